using Nuvaro.Engine.Headless;
using Nuvaro.Missions.Common;

namespace Nuvaro.Playtest;

/// <summary>
/// Makes the moves a game names with the pointer, through the real input path, and waits on
/// virtual time between them as a child would.
/// </summary>
public sealed class Jugador(HeadlessGame juego, Random azar)
{
    /// <summary>Frames between a move and the next look at the game.</summary>
    public const int Pausa = 20;

    public int Jugadas { get; private set; }

    /// <summary>Moves asked for as wrong ones (a game with no wrong move gives its only one).</summary>
    public int JugadasErradas { get; private set; }

    /// <summary>How often a move is a wrong one, where the game has one.</summary>
    public double ProbabilidadError { get; set; }

    /// <summary>Called when the game waits on the child and the move is about to be made.</summary>
    public Action? AntesDeJugar { get; set; }

    /// <summary>The game now running: the one move-giving component of the current scene.</summary>
    public IJugable? JuegoActual() =>
        juego.World.Descendants().SelectMany(n => n.Components).OfType<IJugable>().FirstOrDefault();

    /// <summary>Looks at the game once: makes its move if it names one. True when a move was made.</summary>
    public bool Paso()
    {
        if (JuegoActual() is not { } jugable)
        {
            juego.Step(1);
            return false;
        }
        var correcta = azar.NextDouble() >= ProbabilidadError;
        if (jugable.SiguienteJugada(correcta) is not { } jugada)
        {
            juego.Step(1);
            return false;
        }
        AntesDeJugar?.Invoke();
        Hacer(jugada);
        Jugadas++;
        if (!correcta)
            JugadasErradas++;
        juego.Step(Pausa);
        return true;
    }

    public void Hacer(Jugada jugada)
    {
        switch (jugada)
        {
            case Toque { Doble: true } toque:
                juego.DoubleTap(toque.Nodo.WorldCentre);
                break;
            case Toque toque:
                juego.Tap(toque.Nodo);
                break;
            case Arrastre arrastre:
                juego.Drag(arrastre.Desde.WorldCentre, arrastre.Hasta.WorldCentre, steps: 12);
                break;
            default:
                throw new ArgumentException("Unknown move: " + jugada, nameof(jugada));
        }
    }
}
