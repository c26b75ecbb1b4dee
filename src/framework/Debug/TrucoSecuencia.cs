using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Debug;

/// <summary>
/// A hidden sequence of presses on ordinary buttons that shows or hides the log viewer. A wrong
/// press starts the sequence over; it does not count as its first press.
/// </summary>
public sealed class TrucoSecuencia : Component
{
    /// <summary>The buttons of the sequence; a press is worth its button's index here.</summary>
    public IReadOnlyList<Button> botones { get; init; } = [];

    public Node? LogViewer { get; set; }

    /// <summary>The sequence; when the scene gives none, the one of the game's <see cref="AjustesDepuracion"/>.</summary>
    public IReadOnlyList<int>? patronCorrecto { get; set; }

    /// <summary>How many presses of the sequence have been matched so far.</summary>
    public int progresoActual { get; private set; }

    protected override void OnStart()
    {
        patronCorrecto ??= (Game.Services.Find<AjustesDepuracion>() ?? AjustesDepuracion.PorDefecto).PatronTruco;
        for (var i = 0; i < botones.Count; i++)
        {
            var indice = i;
            botones[i].Clicked.Add(_ => VerificarBoton(indice));
        }
    }

    public void VerificarBoton(int botonPresionado)
    {
        var patron = patronCorrecto ?? AjustesDepuracion.PorDefecto.PatronTruco;
        if (progresoActual >= patron.Count || patron[progresoActual] != botonPresionado)
        {
            progresoActual = 0;
            return;
        }

        progresoActual++;
        if (progresoActual < patron.Count)
            return;
        progresoActual = 0;
        Exito();
    }

    /// <summary>Shows the log viewer when hidden, hides it when shown.</summary>
    public void Exito()
    {
        if (LogViewer is { } visor)
            visor.Active = !visor.Active;
        Game.Log.Message("¡Éxito! Patrón completado.");
    }
}
