namespace Nuvaro.App.Gestor;

/// <summary>
/// What the program tells the game manager, among the game's services, before it is made:
/// whether the cloud client is used (off for a look around without an account) and the coins of
/// a new learner record. Without it the manager keeps its own defaults.
/// </summary>
public sealed record AjustesGestorJuego(bool UsarFirebase = true, int MonedasInicialesAlumno = 0);
