using Nuvaro.Content;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Score;

namespace Nuvaro.Missions.Mission1;

/// <summary>What mission 1's final map knows of a mini-game.</summary>
public interface IM1JuegoFinalMiniJuego
{
    event EventFinJuego EventoFinJuego;

    /// <summary>Hands over the tutor, the score box and the round's coins and energy; nothing else happens.</summary>
    void InicializarMinijuego(ATutorM1JF aTutorM1JF, CuadroPuntajeControlador cuadro, int agregarMonedas, int quitarEnergia);

    /// <summary>Starts one round: the answer among three options, one of them the answer.</summary>
    void IniciarJuego(ULetra _letraRespuesta, ULetra[] _letrasOpciones);
}
