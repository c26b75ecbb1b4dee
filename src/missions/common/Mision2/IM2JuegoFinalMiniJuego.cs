using Nuvaro.Content;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Score;

namespace Nuvaro.Missions.Mission2;

/// <summary>What mission 2's final map knows of a mini-game.</summary>
public interface IM2JuegoFinalMiniJuego
{
    event EventFinJuego EventoFinJuego;

    /// <summary>Hands over the tutor, the score box and the round's coins and energy; nothing else happens.</summary>
    void InicializarMinijuego(ITutorM2 aTutor, CuadroPuntajeControlador cuadro, int agregarMonedas, int quitarEnergia);

    /// <summary>Starts one round; exactly one of the two option arrays is given.</summary>
    void IniciarJuego(USilaba silabaRespuesta, USilaba[]? silabaOpciones, ULetra[]? letrasOpciones);
}
