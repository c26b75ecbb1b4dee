using Nuvaro.Classroom.Controles;
using Nuvaro.Classroom.Shell;
using Nuvaro.Classroom.Shell.Packs;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Lists;
using Nuvaro.Framework.Sound;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Layout;

namespace Nuvaro.Classroom.Actividades.Mision2;

/// <summary>
/// Mission 2's syllables for the class: the full table of all syllables or the four stage
/// tables (consonant by vowel), and the blending panel that sounds each syllable's letters and
/// joins them. The bar plays the current syllable and steps through the table in use, in
/// order or at random, once or on and on; a syllable, a row or a column plays on a click.
/// Blendings start in one place only, the play-queue consumer, one at a time.
/// </summary>
public sealed partial class ZPAM2A1Controlador() : ActividadZP(ZPMision.ZPMision2)
{
    readonly Queue<CajaLetra> colaCajaLReproduccion = new();
    readonly CursorReproduccion aleatorio = new() { Aleatorio = true };
    readonly TurnoReproduccion turno = new();

    public Node ContenedorCajaLetraTablaCompleta { get; init; } = null!;

    public IReadOnlyList<Node> ContenedorCajaLetraTablaEtapa { get; init; } = [];

    public LayoutDinamico LDTabla { get; init; } = null!;

    public LayoutDinamico LDBlending { get; init; } = null!;

    public Ventana VTablaCompleta { get; init; } = null!;

    public Ventana VTablaEtapas { get; init; } = null!;

    public ScrollObjsDinamico scrollSilabasEtapas { get; init; } = null!;

    public BlendingZP Blending { get; init; } = null!;

    public ToggleGroupConEvento TGMostrarTablaCompletaYEtapas { get; init; } = null!;

    public ToggleGroupConEvento TGMostrarAnimaciones { get; init; } = null!;

    public ToggleGroupConEvento TGTipoReproduccion { get; init; } = null!;

    public ToggleGroupConEvento TGReproPausa { get; init; } = null!;

    public M2A1PackParametros MAPackParametros { get; init; } = new();

    public List<CajaLetra> ListaReproduccionTablaCompleta { get; } = [];

    public List<CajaLetra>[] ListaReproduccionEtapas { get; } = [[], [], [], []];

    public int indiceListaReprodTC { get; private set; }

    public int indiceListaReprodE { get; private set; }

    public IReadOnlyList<int> arrayAleatorioIndiceLetras => aleatorio.Orden;

    public int indiceArrayAleatorio => aleatorio.PosicionAleatoria;

    public ReproduccionColumnaFila reproduccionColumnaFila { get; private set; } = new();

    public bool estaEnReproduccion { get; private set; }

    public int EnCola => colaCajaLReproduccion.Count;

    /// <summary>The stage table of the scroller's page when the stage tables are in use, else the full table.</summary>
    public List<CajaLetra> TablaEnUso => MAPackParametros.CartillaSilabas == 2 ? ListaReproduccionEtapas[scrollSilabasEtapas.CurrentPage] : ListaReproduccionTablaCompleta;

    protected override void OnCreate()
    {
        base.OnCreate();
        InicioTodasLasLetras();
    }

    protected override void Preparar()
    {
        reproduccionColumnaFila = new ReproduccionColumnaFila();
        scrollSilabasEtapas.InicializarComponente();
        scrollSilabasEtapas.OnChange += CambiaScrollObjDinamico;
        TGMostrarTablaCompletaYEtapas.OnChangeGroup += MostrarTablaCompletaYEtapas;
        TGMostrarAnimaciones.OnChangeGroup += CambiarTipoBlending;
        TGTipoReproduccion.OnChangeGroup += CambiarTipoReproduccion;
        TGReproPausa.OnChangeGroup += CambiarTipoPausaReproduccion;
        Game.Single<LoadSoundsManager>().CargarMisionNuevo(Misiones.Mision2, Game.Services.GetOrAdd(() => new RepositorioUA()));
    }

    // The blending's sources play inside the sound player's shared volume, which the other pages' bars set:
    // it goes back to full, so this page's own bar alone governs what is heard.
    protected override void DespuesDeSuscribir()
    {
        Game.Services.Get<SoundPlayer>().SetEffectsVolumeForThisRun(1);
        OnChangeVolumen(barraMultimedia.GetVolumenMultimedia());
        MAPackParametros.CartillaSilabas = 2;
    }

    protected override void VentanaMostrada() => StartRoutine(GestionReproduccionBlending(), "consumidor");

    /// <summary>Dresses the tables from the content: vowel headers, consonant headers and syllables, in scene order.</summary>
    void InicioTodasLasLetras()
    {
        var m2 = Game.Services.GetOrAdd(() => new RepositorioUA()).RepositorioUAM2;
        var etapas = new[] { Etapas.Etapa1, Etapas.Etapa2, Etapas.Etapa3, Etapas.Etapa4 };
        Vestir(ContenedorCajaLetraTablaCompleta, [.. etapas.SelectMany(e => m2.ConsonantesGrafemaPorEtapa[e])], m2.TodasSilabas, ListaReproduccionTablaCompleta);
        for (var k = 0; k < 4; k++)
            Vestir(ContenedorCajaLetraTablaEtapa[k], m2.ConsonantesGrafemaPorEtapa[etapas[k]], m2.SilabasPorEtapas[etapas[k]], ListaReproduccionEtapas[k]);
    }

    void Vestir(Node tabla, IReadOnlyList<Letra> consonantes, IReadOnlyList<USilaba> silabas, List<CajaLetra> lista)
    {
        var (vocal, consonante, silaba) = (0, 0, 0);
        foreach (var caja in tabla.Descendants().Prepend(tabla).Where(n => n.Active).Select(n => n.Get<CajaLetra>()).OfType<CajaLetra>())
        {
            switch (caja.TipoSilaba)
            {
                case CajaTipoSilabaZP.Vocal:
                    caja.Silaba = "aeiou"[vocal++].ToString();
                    caja.OnSingleClick += OnClickCVocal;
                    break;
                case CajaTipoSilabaZP.Grafema:
                    caja.Silaba = consonantes[consonante++].ToString().ToLowerInvariant();
                    caja.OnSingleClick += OnClickCGrafema;
                    break;
                default:
                    caja.indexArray = silaba;
                    caja.USilaba = silabas[silaba++];
                    caja.OnSingleClick += OnClickCSilaba;
                    lista.Add(caja);
                    break;
            }
        }
    }
}
