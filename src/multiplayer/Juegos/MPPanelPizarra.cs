using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>
/// The board of a card game: the pile, the main card, the shared hearts and the effects. It
/// plays the hit and the miss, draws the next card, and says when the match is over. While an
/// animation runs it is locked, and this device then sends every drop as a drop on nothing.
/// </summary>
public abstract class MPPanelPizarra : Component
{
    public delegate void EventoFinJuego(bool exitoJuego);

    protected MPPanelPizarra(PiezasPizarra piezas)
    {
        PilaCartillas = piezas.PilaCartillas;
        PanelVidas = piezas.PanelVidas;
        cartillaPrincipalVista = piezas.cartillaPrincipalVista;
        VFX_Confeti = piezas.VFX_Confeti;
        VFX_Fallo = piezas.VFX_Fallo;
        CajaLetraPrincipalVista = piezas.CajaLetraPrincipalVista;
    }

    public MPPanelPilaCartillas PilaCartillas { get; }

    public MPPanelVidas PanelVidas { get; }

    public Cartilla cartillaPrincipalVista { get; }

    public Node VFX_Confeti { get; }

    public Node VFX_Fallo { get; }

    /// <summary>The box on the main card.</summary>
    public CajaLetra CajaLetraPrincipalVista { get; }

    public UnidadEscritura? UnidadEscrituraActual { get; set; }

    /// <summary>The unit on the pile's top card, drawn next.</summary>
    public UnidadEscritura? UnidadEscrituraSiguiente { get; set; }

    public Misiones Mision { get; protected set; }

    public float tiempoMovimiento { get; set; } = 0.7f;

    public bool EventosBloqueados { get; set; }

    /// <summary>The match's first card is on the board; until then no hit or miss is played here.</summary>
    public bool PrimeraCartaPuesta { get; protected set; }

    /// <summary>The match is over: true when the pile is used up, false when no heart is left.</summary>
    public event EventoFinJuego? FinJuego;

    protected bool usaParlante { get; private set; }

    protected abstract Juegos Juego { get; }

    public virtual void Inicializar(bool usaParlante_, Misiones mi, int cantJugadas, int cantidadVidasParaJugar)
    {
        usaParlante = usaParlante_;
        Mision = mi;
        PilaCartillas.Inicializar(usaParlante, cantJugadas);
        PanelVidas.Inicializar(cantidadVidasParaJugar);
        PilaCartillas.EstablecerVectorEscalaExtraerCartilla(cartillaPrincipalVista.Cara);
    }

    public void PreCargarCartilla(UnidadEscritura? unidadESiguiente)
    {
        if (!PilaCartillas.HayCartas || unidadESiguiente is null)
            return;
        PilaCartillas.EstablecerCartilla(unidadESiguiente);
        UnidadEscrituraSiguiente = unidadESiguiente;
    }

    /// <summary>Draws the pile's top card onto the main card, or with false sets the main card up again.</summary>
    public abstract IEnumerable<Wait> EstablecerUnidadECartillaPrincipal(bool sacarPila);

    public abstract IEnumerable<Wait> AnimarAcierto(UnidadEscritura? unidadESiguiente);

    public abstract IEnumerable<Wait> AnimarFallo(UnidadEscritura unidadEscritura);

    protected override void OnStart()
    {
        VFX_Confeti.Active = false;
        VFX_Fallo.Active = false;
        EventosBloqueados = false;
    }

    /// <summary>Plays a unit by the board's table and waits until it has sounded.</summary>
    protected IEnumerable<Wait> Escuchar(UnidadEscritura unidad, bool acierto)
    {
        if (ReproduccionCartas.Reproducir(this, unidad, Mision, Juego, acierto))
            yield return Wait.While(() => unidad.EstaReproduciendoSonido);
    }

    /// <summary>The confetti, the cheer and the winning voice that follow a completed unit.</summary>
    protected IEnumerable<Wait> Celebrar()
    {
        VFX_Confeti.Active = true;
        yield return Wait.Seconds(0.6);
        this.Efecto(IdSonido.SFX_Logro, IdSonido.SFX_N2Logro);
        yield return Wait.Seconds(0.6);
        this.Efecto(IdSonido.Voz_J_Ganaste, IdSonido.N2_Voz_J_Ganaste);
        yield return Wait.Seconds(1.4);
        VFX_Confeti.Active = false;
    }

    /// <summary>The miss effect, one heart less and the miss sound.</summary>
    protected IEnumerable<Wait> Penalizar()
    {
        VFX_Fallo.Active = true;
        yield return Wait.Seconds(0.3);
        PanelVidas.QuitarVida();
        this.Efecto(IdSonido.SFX_OtroIntento, IdSonido.SFX_N2OtroIntento);
        yield return Wait.Seconds(0.8);
    }

    /// <summary>After a hit: the next card, or the match won when the pile is used up.</summary>
    protected IEnumerable<Wait> Siguiente()
    {
        if (PilaCartillas.HayCartas)
            yield return StartRoutine(EstablecerUnidadECartillaPrincipal(true));
        else
            FinJuego?.Invoke(true);
        EventosBloqueados = false;
    }

    /// <summary>After a miss: the try-again voice, or the match lost when no heart is left.</summary>
    protected IEnumerable<Wait> OtraVez()
    {
        VFX_Fallo.Active = false;
        if (PanelVidas.HayVidasDisponibles)
        {
            this.Efecto(IdSonido.Voz_J_Perdiste, IdSonido.N2_Voz_J_Perdiste);
            yield return Wait.Seconds(1);
        }
        else
        {
            FinJuego?.Invoke(false);
        }

        EventosBloqueados = false;
    }
}
