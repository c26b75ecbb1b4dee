using System.Globalization;
using Nuvaro.Classroom.Controles;
using Nuvaro.Classroom.Shell;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;
using Nuvaro.Framework.Sound;
using Nuvaro.Widgets.Layout;
using Nuvaro.Widgets.Players;

namespace Nuvaro.Classroom.Actividades.Mision7;

/// <summary>
/// Mission 7's page: stage tabs for nouns, verbs, adjectives and sentences, a button for each
/// item of the stage, and a presentation of the chosen item. A word shows under its class, the
/// class is spoken, then the word, then its picture; a sentence is read with its grammar
/// underlined, then its picture shows. One run presents at a time, and of the presses waiting
/// for it only the newest goes on.
/// </summary>
public sealed partial class ZPAM7Controlador() : ActividadZP(ZPMision.ZPMision7)
{
    public const float tiempoAparicionImagen = 3, tiempoPausa = 5;

    readonly TurnoReproduccion turno = new();
    readonly CursorReproduccion cursor = new();
    ListaDeBotones lista = null!;

    public required Node ContenedorBotones { get; init; }

    public required Func<Node> ItemBotonesParaCopiar { get; init; }

    public required LayoutDinamico PanelTabla { get; init; }

    public required MenuTabsBotones menuTabsBotones { get; init; }

    public required ReproductorOraciones ReproductorPizarraOraciones { get; init; }

    public required LayoutDinamico LayoutDinamicoPalabra { get; init; }

    public required LayoutDinamico LayoutDinamicoOracion { get; init; }

    public required LayoutDinamico LayoutDinamicoImagen { get; init; }

    public required LayoutDinamico LayoutDinamicoTitulo { get; init; }

    public required Picture ImagenFigura { get; init; }

    // Only the word or sentence started last may put its picture up, however late an earlier one's arrives.
    readonly AvatarPedido figuraPedida = new();

    public required Label TextPalabra { get; init; }

    public required Label TextTitulo { get; init; }

    public required Node GOTablero { get; init; }

    public required Node GOTitulo { get; init; }

    public required ToggleGroupConEvento TGMostrarFiguraPalabra { get; init; }

    public required ToggleGroupConEvento TGMostrarLista { get; init; }

    public required ToggleGroupConEvento TGOpcionesSustantivos { get; init; }

    public required ToggleGroupConEvento TGReproducirPausa { get; init; }

    public required Toggle ToggleSubSujetoPredicado { get; init; }

    public required Toggle ToggleSubSustantivos { get; init; }

    public required Toggle ToggleSubVerbos { get; init; }

    public required Toggle ToggleSubAdjetivos { get; init; }

    public required Node SelectorOpcionesSustantivos { get; init; }

    public required Node SelectorSubrayadoOraciones { get; init; }

    public M7PackParametros MAPackParametros { get; private set; } = new();

    /// <summary>The items of the current stage, in list order.</summary>
    public IReadOnlyList<IUnidadEscritura> todasIUnidades { get; private set; } = [];

    /// <summary>A run presents an item.</summary>
    public bool estaReproduciendo => turno.Ocupado;

    public int indiceReproduccion => cursor.Posicion;

    public CursorReproduccion Cursor => cursor;

    RepositorioUA Repositorio => Game.Services.GetOrAdd(() => new RepositorioUA());

    SoundPlayer Sonidos => Game.Services.Get<SoundPlayer>();

    public void CambiarNumRepeticiones(int numRep) => MAPackParametros.NumReproducciones = numRep + 1;

    public void MostrarFiguraDePalabra(int opcion) => MAPackParametros.Imagen = opcion == 1;

    public void MostrarListaDeSilabasPalabras(int opcion) => PanelTabla.Activar(opcion != 0);

    public void CambiarPausaReproduccion(int opcion) => MAPackParametros.TipoPausaReproduccion = opcion == 1;

    public void AudioVolumen(int vol) => OnChangeVolumen(vol / 100f);

    protected override void OnEnable()
    {
        base.OnEnable();
        TGMostrarFiguraPalabra.OnChangeGroup += MostrarFiguraDePalabra;
        TGMostrarLista.OnChangeGroup += MostrarListaDeSilabasPalabras;
        TGOpcionesSustantivos.OnChangeGroup += CambiarOpcionesSustantivos;
        TGReproducirPausa.OnChangeGroup += CambiarPausaReproduccion;
        ToggleSubSujetoPredicado.Changed.Add(t => MAPackParametros.MostrarSujetoPredicado = t.IsOn);
        ToggleSubSustantivos.Changed.Add(t => MAPackParametros.MostrarSustantivos = t.IsOn);
        ToggleSubVerbos.Changed.Add(t => MAPackParametros.MostrarVerbos = t.IsOn);
        ToggleSubAdjetivos.Changed.Add(t => MAPackParametros.MostrarAjetivos = t.IsOn);
        menuTabsBotones.OnChangeTab += CambiarEtapaActual;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TGMostrarFiguraPalabra.OnChangeGroup -= MostrarFiguraDePalabra;
        TGMostrarLista.OnChangeGroup -= MostrarListaDeSilabasPalabras;
        TGOpcionesSustantivos.OnChangeGroup -= CambiarOpcionesSustantivos;
        TGReproducirPausa.OnChangeGroup -= CambiarPausaReproduccion;
        foreach (var toggle in new[] { ToggleSubSujetoPredicado, ToggleSubSustantivos, ToggleSubVerbos, ToggleSubAdjetivos })
            toggle.Changed.Clear();
        menuTabsBotones.OnChangeTab -= CambiarEtapaActual;
    }

    protected override void Preparar()
    {
        MAPackParametros = new M7PackParametros();
        lista = new ListaDeBotones(ContenedorBotones, ItemBotonesParaCopiar, RepartoM7.HuecoCeldas);
        LlenarBotones();
        Game.Single<LoadSoundsManager>().CargarMisionNuevo(Misiones.Mision7, Repositorio);
        MostrarSelectores();
    }

    /// <summary>Stage tab <paramref name="etapa"/> (0 to 3): stages 1 to 4.</summary>
    public void CambiarEtapaActual(int etapa)
    {
        var nueva = (Etapas)(etapa + 1);
        if (nueva == MAPackParametros.EtapaActual)
            return;
        if (MAPackParametros.EtapaActual == Etapas.Etapa4)
        {
            StartRoutine(Cambiar([LayoutDinamicoOracion], [LayoutDinamicoTitulo, LayoutDinamicoPalabra]));
            ReproductorPizarraOraciones.PararPizarra();
        }
        else if (nueva == Etapas.Etapa4)
        {
            StartRoutine(Cambiar([LayoutDinamicoPalabra, LayoutDinamicoTitulo], [LayoutDinamicoOracion]));
        }
        MAPackParametros.EtapaActual = nueva;
        MostrarSelectores();
        TextPalabra.Text = "";
        Ajustar(TextPalabra, GOTablero);
        TextTitulo.Text = "";
        Ajustar(TextTitulo, GOTitulo);
        NuevaLista();
    }

    /// <summary>The noun filter of stage 1.</summary>
    public void CambiarOpcionesSustantivos(int opcion)
    {
        Game.Log.Message("Opcion*** " + opcion.ToString(CultureInfo.InvariantCulture));
        MAPackParametros.OpcionSustantivos = (OpcionesSustantivos)opcion;
        NuevaLista();
    }

    // A stage or filter change: the bar stops, a waiting run is dropped, the list is rebuilt from its first item.
    void NuevaLista()
    {
        turno.Descartar();
        barraMultimedia.StopMultimedia();
        LlenarBotones();
        if (barraMultimedia.AleatorioMultimedia)
            cursor.Barajar(randomizer);
    }

    void MostrarSelectores()
    {
        SelectorSubrayadoOraciones.Active = MAPackParametros.EtapaActual == Etapas.Etapa4;
        SelectorOpcionesSustantivos.Active = MAPackParametros.EtapaActual == Etapas.Etapa1;
    }

    // The boards of one kind of item give way to the other's once they have faded.
    static IEnumerable<Wait> Cambiar(LayoutDinamico[] ocultar, LayoutDinamico[] mostrar)
    {
        foreach (var nodo in ocultar)
            nodo.Activar(false);
        yield return Wait.While(() => ocultar.Any(n => n.EstaActivando));
        foreach (var nodo in mostrar)
            nodo.Activar(true);
    }

    // The voices start at the bar's volume, whatever an earlier session left.
    protected override void DespuesDeSuscribir() => OnChangeVolumen(barraMultimedia.GetVolumenMultimedia());

    protected override void OnChangeVolumen(float volumen) => Sonidos.SetEffectsVolumeForThisRun(volumen);
}
