using Nuvaro.Content;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Score;

namespace Nuvaro.Missions.Mission4;

/// <summary>What mission 4's final map knows of a mini-game.</summary>
public interface IM4JuegoFinalMiniJuego
{
    event EventFinJuego EventoFinJuego;

    /// <summary>Hands over the tutor, the score box and the round's coins and energy; nothing else happens.</summary>
    void InicializarMinijuego(ITutorM4 aTutor, CuadroPuntajeControlador cuadro, int agregarMonedas, int quitarEnergia);

    /// <summary>Starts one round: a syllable with syllable options, or a word with word options (what is not used is null).</summary>
    void IniciarJuego(USilaba? silabaRespuesta, UPalabra? palabraRespuesta, UPalabra[]? palabrasOpciones, USilaba[]? silabasOpciones);
}
