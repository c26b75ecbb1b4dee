using Nuvaro.Content;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Score;

namespace Nuvaro.Missions.Mission6;

/// <summary>What mission 6's final map knows of a mini-game.</summary>
public interface IM6JuegoFinalMiniJuego
{
    event EventFinJuego EventoFinJuego;

    /// <summary>Hands over the tutor, the score box and the round's coins and energy; nothing else happens.</summary>
    void InicializarMinijuego(ITutorM6 aTutor, CuadroPuntajeControlador cuadro, int agregarMonedas, int quitarEnergia);

    /// <summary>Starts one round: a word with its options or its syllables, or a syllable with its options.</summary>
    void IniciarJuego(UPalabra? palabraRespuesta, UPalabra[]? palabrasOpciones, USilaba? silabaRespuesta, USilaba[]? silabasOpciones);
}
