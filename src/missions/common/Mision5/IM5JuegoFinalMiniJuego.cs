using Nuvaro.Content;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Score;

namespace Nuvaro.Missions.Mission5;

/// <summary>What mission 5's final map knows of a mini-game.</summary>
public interface IM5JuegoFinalMiniJuego
{
    event EventFinJuego EventoFinJuego;

    /// <summary>Hands over the tutor, the score box and the round's coins and energy; nothing else happens.</summary>
    void InicializarMinijuego(ITutorM5 aTutor, CuadroPuntajeControlador cuadro, int agregarMonedas, int quitarEnergia);

    /// <summary>Starts one round; mini-game 3 takes the syllables, the others the words.</summary>
    void IniciarJuego(UPalabra palabraRespuesta, UPalabra[]? palabrasOpciones, USilaba[]? silabasOpciones);
}
