namespace Nuvaro.App.Gestor;

/// <summary>The tuning of one practice game: right answers that end it, coins per right answer, energy per wrong one.</summary>
public sealed record JuegoSettings(int CantidadDeJugadas, int CantidadAgregarMonedas, int CantidadQuitarEnergia);
