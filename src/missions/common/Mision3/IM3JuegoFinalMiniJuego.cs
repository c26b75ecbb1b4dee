using Nuvaro.Content;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Score;

namespace Nuvaro.Missions.Mission3;

/// <summary>What mission 3's final map knows of a mini-game.</summary>
public interface IM3JuegoFinalMiniJuego
{
    event EventFinJuego EventoFinJuego;

    /// <summary>Hands over the tutor, the score box and the round's coins and energy; nothing else happens.</summary>
    void InicializarMinijuego(ITutorM3 aTutor, CuadroPuntajeControlador cuadro, int agregarMonedas, int quitarEnergia);

    /// <summary>Starts one round on the answer word, with word options or syllable options (the other is null).</summary>
    void IniciarJuego(UPalabra palabraRespuesta, UPalabra[]? palabrasOpciones, USilaba[]? silabasOpciones);
}
