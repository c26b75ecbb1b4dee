using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Composer;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>
/// Game 2's board: under the main card, the word composer with one slot per part of the unit.
/// Only the authority's replies fill its slots; the composer itself takes no drop.
/// </summary>
public sealed class MPJ2PanelPizarra(PiezasPizarra piezas, CompositorPalabrasControlador compositorPalabras, Node? bParlante) : MPPanelPizarra(piezas)
{
    public CompositorPalabrasControlador CompositorPalabras { get; } = compositorPalabras;

    /// <summary>The speaker button beside the main card; may be absent.</summary>
    public Node? BParlante { get; } = bParlante;

    protected override Juegos Juego => Juegos.Juego2;

    Ventana VentanaCompositor => CompositorPalabras.Node.Require<Ventana>();

    public override void Inicializar(bool usaParlante_, Misiones mi, int cantJugadas, int cantidadVidasParaJugar)
    {
        base.Inicializar(usaParlante_, mi, cantJugadas, cantidadVidasParaJugar);
        if (!usaParlante)
            CajaLetraPrincipalVista.DeshabilitarClick = false;
    }

    /// <summary>Closes the composer, draws the next card (or keeps the same unit), and opens the composer again with empty slots.</summary>
    public override IEnumerable<Wait> EstablecerUnidadECartillaPrincipal(bool sacarPila)
    {
        if (CompositorPalabras.Node.Active)
            VentanaCompositor.Mostrar(false);
        if (sacarPila)
        {
            var destino = cartillaPrincipalVista.Cara.WorldCentre;
            PilaCartillas.ExtraerCartilla(destino.X, destino.Y);
            UnidadEscrituraActual = UnidadEscrituraSiguiente;
        }

        yield return Wait.Seconds(tiempoMovimiento);
        if (Mision == Misiones.Mision4 && UnidadEscrituraActual is USilaba silaba)
            CompositorPalabras.InicializarComoSilabaSubSilaba(silaba);
        else if (UnidadEscrituraActual is { } unidad)
            CompositorPalabras.Inicializar(unidad);
        CajaLetraPrincipalVista.UnidadEscritura = UnidadEscrituraActual;
        cartillaPrincipalVista.EstablecerCara(!usaParlante);
        yield return Wait.Seconds(0.1);
        VentanaCompositor.Mostrar(true);
        PrimeraCartaPuesta = true;
    }

    /// <summary>A part that did not complete the unit passes no next unit, and nothing happens here then.</summary>
    public override IEnumerable<Wait> AnimarAcierto(UnidadEscritura? unidadESiguiente)
    {
        if (unidadESiguiente is null)
            yield break;
        PreCargarCartilla(unidadESiguiente);
        yield return Wait.Seconds(0.4);
        if (UnidadEscrituraActual is { } actual)
            yield return StartRoutine(Escuchar(actual, acierto: true));
        yield return StartRoutine(Celebrar());
        yield return Wait.Seconds(0.6);
        yield return StartRoutine(Siguiente());
    }

    public override IEnumerable<Wait> AnimarFallo(UnidadEscritura unidadEscritura)
    {
        yield return StartRoutine(Escuchar(unidadEscritura, acierto: false));
        yield return StartRoutine(Penalizar());
        yield return StartRoutine(OtraVez());
    }

    /// <summary>A tap on the main card, its box or the speaker button plays the unit, unless it is playing already.</summary>
    public void ClickParlante()
    {
        if (UnidadEscrituraActual is { EstaReproduciendoSonido: false } unidad)
            unidad.ReproducirUnidadE(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        CompositorPalabras.EventosDropHabilitados = false;
    }

    protected override void OnEnable()
    {
        CajaLetraPrincipalVista.OnSingleClick += ClickCaja;
        cartillaPrincipalVista.OnSingleClick += ClickCartilla;
        BParlante?.Get<Engine.Controls.Button>()?.Clicked.Add(ClickBoton);
    }

    protected override void OnDisable()
    {
        CajaLetraPrincipalVista.OnSingleClick -= ClickCaja;
        cartillaPrincipalVista.OnSingleClick -= ClickCartilla;
        BParlante?.Get<Engine.Controls.Button>()?.Clicked.Clear();
    }

    void ClickCaja(CajaLetra caja) => ClickParlante();

    void ClickCartilla(Cartilla cartilla) => ClickParlante();

    void ClickBoton(Engine.Controls.Button boton) => ClickParlante();
}
