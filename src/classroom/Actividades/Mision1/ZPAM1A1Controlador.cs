using Nuvaro.Classroom.Controles;
using Nuvaro.Classroom.Shell;
using Nuvaro.Classroom.Shell.Packs;
using Nuvaro.Content;
using Nuvaro.Framework.Lists;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Layout;
using Nuvaro.Widgets.Video;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Actividades.Mision1;

/// <summary>
/// Mission 1's letters for the class: the phonetic chart (every letter at once), the paged
/// letter cards and the current letter's articulation video, each panel shown or hidden by an
/// option. The bar plays the current letter's video; continuous play goes on letter by letter,
/// random play walks a shuffled order, and a click on the chart jumps to a letter and plays it.
/// The current letter is the card on the scroller's page.
/// </summary>
public partial class ZPAM1A1Controlador() : ActividadZP(ZPMision.ZPMision1)
{
    protected readonly List<CajaLetra> todasCajasLetraScrollD = [];
    protected readonly List<CajaLetra> todasCajasLetraCartillaFonetica = [];
    readonly CursorReproduccion aleatorio = new() { Aleatorio = true };

    public Node CartillaFoneticaLetras { get; init; } = null!;

    public Node ContenedorCajaLetra { get; init; } = null!;

    /// <summary>Makes one letter card for the scroller.</summary>
    public Func<Node> PlantillaTarjeta { get; init; } = null!;

    public LayoutDinamico CartillaFonetica { get; init; } = null!;

    public LayoutDinamico TarjetaFonetica { get; init; } = null!;

    public LayoutDinamico VideoArticulacion { get; init; } = null!;

    public M1A1PackParametros MAPackParametros { get; init; } = new();

    public ReproductorVideoLetra reproductorVideoLetra { get; init; } = null!;

    public MenuTabsBotones? menuTabsBotones { get; init; }

    public ToggleGroupConEvento TGCartillaFonetica { get; init; } = null!;

    public ToggleGroupConEvento TGTarjetaFonetica { get; init; } = null!;

    public ToggleGroupConEvento TGVideoArticulacion { get; init; } = null!;

    public ToggleGroupConEvento TGTipoReproduccion { get; init; } = null!;

    public ToggleGroupConEvento TGPausaReproduccion { get; init; } = null!;

    public ScrollObjsDinamico scrollObjsDinamico { get; init; } = null!;

    public IReadOnlyList<ULetra> TodasLetras { get; private set; } = [];

    public IReadOnlyList<CajaLetra> Tarjetas => todasCajasLetraScrollD;

    public IReadOnlyList<CajaLetra> Cartilla => todasCajasLetraCartillaFonetica;

    public int indiceCajaCartillaFResaltado { get; private set; }

    /// <summary>The random order and the position in it.</summary>
    public IReadOnlyList<int> arrayAleatorioIndiceLetras => aleatorio.Orden;

    public int indiceArrayAleatorio => aleatorio.PosicionAleatoria;

    /// <summary>The letter of the card on the scroller's page.</summary>
    public ULetra LetraActual => todasCajasLetraScrollD[scrollObjsDinamico.CurrentPage].ULetra!;

    /// <summary>The video key of the current letter.</summary>
    protected string Clave => LetraActual.NombreFuente.ToLowerInvariant();

    protected override void OnCreate()
    {
        base.OnCreate();
        todasCajasLetraCartillaFonetica.AddRange(CajasDeLaCartilla());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        scrollObjsDinamico.OnChange += CambiaScrollObjDinamico;
        foreach (var caja in CajasDeLaCartilla())
        {
            caja.OnSingleClick += OnClickCartillaFoneticaCajaLetra;
            caja.DeshabilitarClick = false;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        scrollObjsDinamico.OnChange -= CambiaScrollObjDinamico;
        if (CartillaFoneticaLetras is { IsDestroyed: false })
        {
            foreach (var caja in CajasDeLaCartilla())
                caja.OnSingleClick -= OnClickCartillaFoneticaCajaLetra;
        }
    }

    protected override void Preparar()
    {
        InicioTodasLasLetras();
        scrollObjsDinamico.InicializarComponente();
        reproductorVideoLetra.FinReproduccion += FinReproduccion;
        if (menuTabsBotones is not null && SuscribeTabs)
            menuTabsBotones.OnChangeTab += CambiarActividad;
        TGCartillaFonetica.OnChangeGroup += CambioCartillaOpcion;
        TGTarjetaFonetica.OnChangeGroup += CambioTarjetaOpcion;
        TGVideoArticulacion.OnChangeGroup += CambioVideoOpcion;
        TGTipoReproduccion.OnChangeGroup += CambioTipoReproduccion;
        TGPausaReproduccion.OnChangeGroup += CambioTipoPausa;
    }

    protected override void DespuesDeSuscribir() => CambiarActividad(0);

    /// <summary>Whether the activity tabs change the activity (the first generation's).</summary>
    protected virtual bool SuscribeTabs => true;

    /// <summary>The dress a new card and chart box get before their letter, or null to keep their own.</summary>
    protected virtual CajaLetraTipo? TipoInicial => null;

    void InicioTodasLasLetras()
    {
        var repositorio = Game.Services.GetOrAdd(() => new RepositorioUA());
        TodasLetras = repositorio.RepositorioUAM1.M1TodasLetras;
        for (var i = 0; i < TodasLetras.Count; i++)
        {
            var tarjeta = PlantillaTarjeta();
            tarjeta.Name = "Tarjeta" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var caja = tarjeta.Require<CajaLetra>();
            ContenedorCajaLetra.Add(tarjeta);
            if (TipoInicial is { } tipo)
                caja.TipoDeCajaLetra = tipo;
            caja.ULetra = TodasLetras[i];
            todasCajasLetraScrollD.Add(caja);
            if (i < todasCajasLetraCartillaFonetica.Count)
            {
                var cuadro = todasCajasLetraCartillaFonetica[i];
                if (TipoInicial is { } tipoCartilla)
                    cuadro.TipoDeCajaLetra = tipoCartilla;
                cuadro.ULetra = TodasLetras[i];
            }
        }
        aleatorio.Reiniciar(TodasLetras.Count);
    }

    IEnumerable<CajaLetra> CajasDeLaCartilla() =>
        CartillaFoneticaLetras.Descendants().Where(n => n.ActiveInHierarchy).Select(n => n.Get<CajaLetra>()).OfType<CajaLetra>();

    /// <summary>Gives the current letter's chart box the strong highlight, taking it from the last one.</summary>
    void ResaltarCajaLetraActual()
    {
        var actual = scrollObjsDinamico.CurrentPage;
        if (indiceCajaCartillaFResaltado < todasCajasLetraCartillaFonetica.Count)
            todasCajasLetraCartillaFonetica[indiceCajaCartillaFResaltado].ResaltarColor(CajaLetra.TipoResaltadoColor.SinResaltado);
        if (actual < todasCajasLetraCartillaFonetica.Count)
            todasCajasLetraCartillaFonetica[actual].ResaltarColor(CajaLetra.TipoResaltadoColor.ResaltadoFuerte);
        indiceCajaCartillaFResaltado = actual;
    }

    void CambiaScrollObjDinamico()
    {
        ResaltarCajaLetraActual();
        if (!barraMultimedia.BPlayPausa.Presionado)
            return;
        // A swipe to another letter leaves the one before as next does, an end still to be announced included.
        if (reproductorVideoLetra.letraAReproducir != Clave)
            reproductorVideoLetra.Stop();
        reproductorVideoLetra.PlayLetra(Clave, MAPackParametros.TipoReproduccion);
    }

    void OnClickCartillaFoneticaCajaLetra(CajaLetra caja)
    {
        var i = todasCajasLetraCartillaFonetica.FindIndex(c => c.ULetra == caja.ULetra);
        if (i < 0)
            return;
        Game.Log.Message(" :" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + caja.ULetra!.NombreFuente);
        // The letter before is left as next leaves it, an end still to be announced included.
        StopRoutine(RutinaFin);
        reproductorVideoLetra.Stop();
        scrollObjsDinamico.LerpToPage(i);
        reproductorVideoLetra.PlayLetra(Clave, MAPackParametros.TipoReproduccion);
        barraMultimedia.PlayMultimedia();
        ResaltarCajaLetraActual();
    }
}
