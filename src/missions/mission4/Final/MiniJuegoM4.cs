using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Score;

namespace Nuvaro.Missions.Mission4;

/// <summary>
/// What mission 4's five mini-games share: the map's contract, one question on a syllable (a word
/// in mini-game 4), and the amounts: the map's for mini-game 1, a fixed 2 coins and 2 energy for
/// the others. Every question plays the presentation voice again and holds input for 0.4 s.
/// </summary>
public abstract class MiniJuegoM4 : MiniJuegoBase, IM4JuegoFinalMiniJuego
{
    public const int MonedasPorJuego = 2, EnergiaPorJuego = 2;

    ITutorM4 tutor = null!;

    public event EventFinJuego? EventoFinJuego;

    public int numMonedasPorJuego => MonedasPorJuego;

    public int cantEnergiaPorJuego => EnergiaPorJuego;

    public USilaba silabaRespuesta { get; private set; } = null!;

    public USilaba[] silabasOpciones { get; private set; } = [];

    public UPalabra? palabraRespuesta { get; private set; }

    public UPalabra[] palabrasOpciones { get; private set; } = [];

    /// <summary>Mini-game 1 pays the map's amounts; the others their own.</summary>
    protected virtual bool UsaMontosDelMapa => false;

    /// <summary>The unit asked for: the syllable, or the word of mini-game 4.</summary>
    protected UnidadEscritura Respuesta => (UnidadEscritura?)palabraRespuesta ?? silabaRespuesta;

    protected override double AnticipoRonda => 0.4;

    public void InicializarMinijuego(ITutorM4 aTutor, CuadroPuntajeControlador cuadro, int agregarMonedas, int quitarEnergia)
    {
        tutor = aTutor;
        Inicializar(aTutor, cuadro, UsaMontosDelMapa ? agregarMonedas : numMonedasPorJuego, UsaMontosDelMapa ? quitarEnergia : cantEnergiaPorJuego);
    }

    public void IniciarJuego(USilaba? silabaRespuesta, UPalabra? palabraRespuesta, UPalabra[]? palabrasOpciones, USilaba[]? silabasOpciones)
    {
        this.silabaRespuesta = silabaRespuesta!;
        this.palabraRespuesta = palabraRespuesta;
        this.palabrasOpciones = palabrasOpciones ?? [];
        this.silabasOpciones = silabasOpciones ?? [];
        IniciarRonda();
    }

    protected override void MostrarGanador()
    {
    }

    protected override void ReproducirRespuesta() => Respuesta.ReproducirUnidadE(this);

    protected override void RegistrarEstadistica(bool acierto)
    {
        if (palabraRespuesta is { } palabra)
            tutor.AgregarEstadisticaPractica(palabra, acierto);
        else
            tutor.AgregarEstadisticaPractica(silabaRespuesta, acierto);
    }

    protected override void Reportar(bool exito) => EventoFinJuego?.Invoke(exito);
}
