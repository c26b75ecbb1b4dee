using Nuvaro.Content;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Score;

namespace Nuvaro.Missions.Mission7;

/// <summary>What mission 7's final map knows of a mini-game.</summary>
public interface IM7JuegoFinalMiniJuego
{
    event EventFinJuego EventoFinJuego;

    /// <summary>Hands over the tutor, the score box and the question's coins and energy; nothing else happens.</summary>
    void InicializarMinijuego(ITutorM7 aTutor, CuadroPuntajeControlador cuadro, int agregarMonedas, int quitarEnergia);

    /// <summary>Starts one question on the arguments the mini-game uses; the others are null.</summary>
    void IniciarJuego(UOracion? oracionRespuesta, List<UOracion>? oracionesOpciones, ICOUPalabra? palabraRespuesta,
        List<ICOUPalabra>? palabrasOpciones, USustantivo? sustantivo, IReadOnlyList<TipoGramaticalSustantivo>? gramaticaSustantivo);
}
