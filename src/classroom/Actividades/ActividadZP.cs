using Nuvaro.Classroom.Barra;
using Nuvaro.Classroom.Shell;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Utilities;
using Nuvaro.Framework.Windows;

namespace Nuvaro.Classroom.Actividades;

/// <summary>
/// What every classroom activity shares: it tells the shell its mission and registers its media
/// bar, shows the TEKS button only when the shell asks, opens its window once its page is up,
/// and hands the bar's events to the activity. The bar's handlers are subscribed for the
/// activity's life; the activity reads the bar's state from its own routines.
/// </summary>
public abstract class ActividadZP(ZPMision mision) : Component
{
    protected GestorZP Gestor { get; private set; } = null!;

    /// <summary>The generator of every random order of the activity.</summary>
    protected Random randomizer { get; private set; } = null!;

    public ZPMision Mision { get; } = mision;

    public Page PageJuego { get; init; } = null!;

    public Ventana VentanaJuego { get; init; } = null!;

    public BarraMultimedia barraMultimedia { get; init; } = null!;

    /// <summary>Shown only while the shell's <see cref="GestorZP.mostrarTEKS"/> is set.</summary>
    public Node? BotonTEKS { get; init; }

    /// <summary>Set at set-up and kept for the activity's life.</summary>
    public bool isJugando { get; private set; }

    protected override void OnCreate()
    {
        Gestor = GestorZP.Instance(Game);
        Gestor.ZPMisionActual = Mision;
        Gestor.ZPActividadActual = ZPActividad.ZPA1;
        randomizer = Aleatorio.GetRandomizer(Game);
    }

    protected override void OnEnable()
    {
        if (BotonTEKS is not null)
            BotonTEKS.Active = Gestor.mostrarTEKS;
    }

    /// <summary>
    /// Leaving the page silences it: a voice still sounding, or held by a pause that the page's
    /// routines lift as they end, would otherwise go on under the next page.
    /// </summary>
    protected override void OnDisable() => Game.Services.Find<SoundPlayer>()?.StopAll();

    protected override void OnStart()
    {
        isJugando = true;
        StopRoutine("flujo");
        StartRoutine(FlujoDelJuego(), "flujo");
        Preparar();
        var barra = barraMultimedia;
        barra.OnPlay += OnPlay;
        barra.OnPausa += OnPausa;
        barra.OnStop += OnStop;
        barra.OnSiguiente += OnSiguiente;
        barra.OnAnterior += OnAnterior;
        barra.OnAleatorio += OnAleatorio;
        barra.OnChangeVolumen += OnChangeVolumen;
        DespuesDeSuscribir();
        Gestor.IBMultimediaReproduccionActual = barra;
    }

    /// <summary>The set-up of the first frame, before the bar's events are subscribed.</summary>
    protected virtual void Preparar()
    {
    }

    /// <summary>The set-up that comes after the bar's events are subscribed.</summary>
    protected virtual void DespuesDeSuscribir()
    {
    }

    /// <summary>Runs once the activity's window is fully shown.</summary>
    protected virtual void VentanaMostrada()
    {
    }

    IEnumerable<Wait> FlujoDelJuego()
    {
        yield return Wait.Until(() => PageJuego.IsOn);
        VentanaJuego.Mostrar(true);
        yield return Wait.Until(() => VentanaJuego.isOn);
        VentanaMostrada();
        yield return Wait.While(() => isJugando);
    }

    protected abstract void OnPlay();

    protected abstract void OnPausa();

    protected abstract void OnStop();

    protected abstract void OnSiguiente();

    protected abstract void OnAnterior();

    protected abstract void OnAleatorio();

    protected abstract void OnChangeVolumen(float volumen);

    /// <summary>
    /// Holds while the bar is paused and not stopped: a pause pressed between two items of a
    /// continuous pass keeps the next item back until play, as it would have held the item itself.
    /// </summary>
    protected Wait EsperaDePausa() => Wait.While(() => EnPausa);

    /// <summary>The bar is paused and not stopped.</summary>
    protected bool EnPausa => barraMultimedia.EstaEnReproduccion && barraMultimedia.EstaPausado;

    /// <summary>A wait of game time that the bar's pause freezes, ended early once <paramref name="seguir"/> is false.</summary>
    protected IEnumerable<Wait> EsperaPausable(double segundos, Func<bool>? seguir = null) =>
        Esperas.Pausable(this, segundos, () => barraMultimedia.EstaPausado, seguir);
}
