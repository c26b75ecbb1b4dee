using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission3;
using Nuvaro.Missions.Mission5;
using Nuvaro.Missions.Mission6;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Score;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// What the final mini-games of missions 3, 5 and 6 share: the three maps' contracts, one round
/// on an answer word or syllable among options, a 0.4 s lead-in in which taps do not count, the
/// answer said as the win dialog opens, and a fixed 2 coins and 2 energy unless the mini-game
/// takes the map's. Mini-games of the same shape in the three missions are one class, given
/// their voice and the mission's own way of saying the word.
/// </summary>
public abstract class MiniJuegoPalabras(IdSonido voz) : MiniJuegoBase, IM3JuegoFinalMiniJuego, IM5JuegoFinalMiniJuego, IM6JuegoFinalMiniJuego
{
    public const int numMonedasPorJuego = 2, cantEnergiaPorJuego = 2;

    TutorPalabras tutor = null!;
    Mission3.EventFinJuego? finM3;
    Mission5.EventFinJuego? finM5;
    Mission6.EventFinJuego? finM6;

    event Mission3.EventFinJuego IM3JuegoFinalMiniJuego.EventoFinJuego
    {
        add => finM3 += value;
        remove => finM3 -= value;
    }

    event Mission5.EventFinJuego IM5JuegoFinalMiniJuego.EventoFinJuego
    {
        add => finM5 += value;
        remove => finM5 -= value;
    }

    event Mission6.EventFinJuego IM6JuegoFinalMiniJuego.EventoFinJuego
    {
        add => finM6 += value;
        remove => finM6 -= value;
    }

    public UPalabra? palabraRespuesta { get; private set; }

    public UPalabra[] palabrasOpciones { get; private set; } = [];

    public USilaba? silabaRespuesta { get; private set; }

    public USilaba[] silabasOpciones { get; private set; } = [];

    /// <summary>The unit the round asks for: the syllable of a syllable round, else the word.</summary>
    public UnidadEscritura Respuesta => (UnidadEscritura?)silabaRespuesta ?? palabraRespuesta!;

    protected override IdSonido VozInstruccion => voz;

    /// <summary>Mini-game 1 pays and charges the map's amounts; the others their own 2 and 2.</summary>
    protected virtual bool UsaMontosDelMapa => false;

    protected override double AnticipoRonda => 0.4;

    /// <summary>The board the mini-game plays on, built into its window by the map's scene; <paramref name="casillas"/> is the composer's slot count.</summary>
    public abstract IEnumerable<Engine.Scene.Node> CrearTablero(Widgets.Themes.Theme theme, int casillas);

    public void InicializarMinijuego(ITutorM3 aTutor, CuadroPuntajeControlador cuadro, int agregarMonedas, int quitarEnergia) =>
        Inicializar(new TutorPalabrasM3(aTutor, NuvaroV2), cuadro, agregarMonedas, quitarEnergia);

    public void InicializarMinijuego(ITutorM5 aTutor, CuadroPuntajeControlador cuadro, int agregarMonedas, int quitarEnergia) =>
        Inicializar(new TutorPalabrasM5(aTutor), cuadro, agregarMonedas, quitarEnergia);

    public void InicializarMinijuego(ITutorM6 aTutor, CuadroPuntajeControlador cuadro, int agregarMonedas, int quitarEnergia) =>
        Inicializar(new TutorPalabrasM6(aTutor), cuadro, agregarMonedas, quitarEnergia);

    public void IniciarJuego(UPalabra palabraRespuesta, UPalabra[]? palabrasOpciones, USilaba[]? silabasOpciones) =>
        Iniciar(palabraRespuesta, palabrasOpciones, null, silabasOpciones);

    public void IniciarJuego(UPalabra? palabraRespuesta, UPalabra[]? palabrasOpciones, USilaba? silabaRespuesta, USilaba[]? silabasOpciones) =>
        Iniciar(palabraRespuesta, palabrasOpciones, silabaRespuesta, silabasOpciones);

    /// <summary>Runs as a round is handed over, before its routine starts.</summary>
    protected virtual void AlIniciar()
    {
    }

    protected override void MostrarGanador()
    {
    }

    protected override void ReproducirRespuesta() => Respuesta.ReproducirUnidadE(this);

    protected override void RegistrarEstadistica(bool acierto) => tutor.Practica(Respuesta, acierto);

    protected override void Reportar(bool exito)
    {
        finM3?.Invoke(exito);
        finM5?.Invoke(exito);
        finM6?.Invoke(exito);
    }

    protected string Figura(UPalabra palabra) => tutor.Figura(palabra);

    protected static Vector2 Centro(Engine.Scene.Component componente) => componente.Node.WorldCentre;

    void Inicializar(TutorPalabras tutorMapa, CuadroPuntajeControlador cuadro, int agregarMonedas, int quitarEnergia)
    {
        tutor = tutorMapa;
        Inicializar(tutorMapa.Alumno, cuadro, UsaMontosDelMapa ? agregarMonedas : numMonedasPorJuego, UsaMontosDelMapa ? quitarEnergia : cantEnergiaPorJuego);
    }

    void Iniciar(UPalabra? palabra, UPalabra[]? palabras, USilaba? silaba, USilaba[]? silabas)
    {
        (palabraRespuesta, palabrasOpciones, silabaRespuesta, silabasOpciones) = (palabra, palabras ?? [], silaba, silabas ?? []);
        AlIniciar();
        IniciarRonda();
    }
}
