using System.Globalization;
using System.Numerics;
using Nuvaro.Classroom.Controles;
using Nuvaro.Classroom.Shell;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Sound;
using Nuvaro.Widgets.Layout;
using Nuvaro.Widgets.Players;
using static Nuvaro.Widgets.Players.ReproductorPizarra;

namespace Nuvaro.Classroom.Actividades;

/// <summary>
/// The syllables-and-words page of missions 4 and 6: stage tabs, a choice of the stage's
/// syllables or words, a button per unit, and the blackboard that splits compound syllables and
/// plays a unit pass by pass as the offered counts say. Starting a unit stops the one before
/// outright; when every offered count is 0 a notice asks for one and the options stay open.
/// </summary>
public abstract partial class ActividadSilabasPalabras(ZPMision mision, Misiones contenido, PaginaSilabasPalabrasVista.Partes partes) : ActividadZP(mision)
{
    /// <summary>A unit button's cell in the list.</summary>
    public static readonly Vector2 Celda = new(140, 44);

    readonly CursorReproduccion cursor = new();
    ListaDeBotones lista = null!;
    Routine? UltimaCorutinaReproducir;

    public Node ContenedorBotones { get; } = partes.ContenedorBotones;

    public LayoutDinamico PanelTabla { get; } = partes.PanelTabla;

    public MenuTabsBotones menuTabsBotones { get; } = partes.Tabs;

    public ReproductorPizarra ReproductorPizarra { get; } = partes.Pizarra;

    public ToggleGroupConEvento TGMostrarLista { get; } = partes.MostrarLista;

    public ToggleGroupConEvento TGOpcionSonidoPalabra { get; } = partes.SilabasPalabras;

    public ToggleGroupConEvento TGReproducirPausa { get; } = partes.Pausa;

    /// <summary>The options column, which the notice leaves open.</summary>
    public Node PanelOpciones { get; } = partes.Opciones;

    /// <summary>The last notice shown when nothing could be played.</summary>
    public ModalWindow? ventanaAvisoReproduccion { get; private set; }

    /// <summary>The listed units: the play list.</summary>
    public IReadOnlyList<IUnidadEscritura> todasIUnidades { get; private set; } = [];

    public bool estaReproduciendo { get; private set; }

    public int indiceReproduccion => cursor.Posicion;

    public CursorReproduccion Cursor => cursor;

    public ListaDeBotones Lista => lista;

    protected RepositorioUA Repositorio => Game.Services.GetOrAdd(() => new RepositorioUA());

    protected abstract Etapas EtapaActual { get; set; }

    protected abstract TipoUnidades TipoUnidadesSilabasPalabras { get; set; }

    protected abstract int TipoPausaReproduccion { get; set; }

    protected abstract IReadOnlyList<IUnidadEscritura> Unidades();

    /// <summary>Shows the count selectors the stage and unit choice offer.</summary>
    protected abstract void MostrarSelectores();

    /// <summary>Sets the board's counts of a unit from the offered counts; their sum.</summary>
    protected abstract int Contar(ReproductorPizarraCommand comando);

    /// <summary>Prepares the board for a unit before its run starts (a picture, the picture stop).</summary>
    protected virtual void PrepararUnidad(IUnidadEscritura unidad)
    {
    }

    /// <summary>While the board plays the unit: by default, until it has finished.</summary>
    protected virtual IEnumerable<Wait> MientrasTablero(IUnidadEscritura unidad)
    {
        yield return Wait.While(() => ReproductorPizarra.EstaEnReproduccion);
    }

    public void CambiarPausaReproduccion(int opcion) => TipoPausaReproduccion = opcion;

    public void MostrarListaDeSilabasPalabras(int mostrar) => PanelTabla.Activar(mostrar != 0);

    public void CambiarOpcionSilabaPalabra(int opcion)
    {
        Game.Log.Message("Opcion*** " + opcion.ToString(CultureInfo.InvariantCulture));
        TipoUnidadesSilabasPalabras = (TipoUnidades)opcion;
        Refrescar();
    }

    /// <summary>Stage tab <paramref name="etapa"/>, from 0.</summary>
    public void CambiarEtapaActual(int etapa)
    {
        if (EtapaActual == (Etapas)(etapa + 1))
            return;
        EtapaActual = (Etapas)(etapa + 1);
        Refrescar();
    }

    public void AudioVolumen(int vol) => OnChangeVolumen(vol / 100f);

    /// <summary>Logs a count a selector set.</summary>
    protected int Cuenta(int numRep)
    {
        Game.Log.Message("num: " + numRep.ToString(CultureInfo.InvariantCulture));
        return numRep;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TGMostrarLista.OnChangeGroup += MostrarListaDeSilabasPalabras;
        TGOpcionSonidoPalabra.OnChangeGroup += CambiarOpcionSilabaPalabra;
        TGReproducirPausa.OnChangeGroup += CambiarPausaReproduccion;
        menuTabsBotones.OnChangeTab += CambiarEtapaActual;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TGMostrarLista.OnChangeGroup -= MostrarListaDeSilabasPalabras;
        TGOpcionSonidoPalabra.OnChangeGroup -= CambiarOpcionSilabaPalabra;
        TGReproducirPausa.OnChangeGroup -= CambiarPausaReproduccion;
        menuTabsBotones.OnChangeTab -= CambiarEtapaActual;
    }

    protected override void Preparar()
    {
        lista = new ListaDeBotones(ContenedorBotones, partes.Copia);
        LlenarBotonesSilabasPalabras();
        estaReproduciendo = false;
        Game.Single<LoadSoundsManager>().CargarMisionNuevo(contenido, Repositorio);
        MostrarSelectores();
        DespuesDeSelectores();
    }

    void LlenarBotonesSilabasPalabras()
    {
        todasIUnidades = Unidades();
        lista.Llenar(todasIUnidades, Celda, ClickBoton);
        cursor.Reiniciar(todasIUnidades.Count);
        lista.Marcar(0);
    }

    // A unit or stage change: everything stops and the first unit of the new list is selected.
    // A unit still waiting for the board is dropped, as its index is the old list's.
    void Refrescar()
    {
        MostrarSelectores();
        DespuesDeSelectores();
        barraMultimedia.StopMultimedia();
        ReproductorPizarra.StopReproduccion();
        UltimaCorutinaReproducir?.Stop();
        UltimaCorutinaReproducir = null;
        estaReproduciendo = false;
        Game.Log.Message("Parar TODO");
        LlenarBotonesSilabasPalabras();
        OnAleatorio();
    }

    // The options column lays its shown blocks out again, and a unit left on the board fades.
    void DespuesDeSelectores()
    {
        PanelOpciones.GetInChildren<Engine.Layout.Row>()?.Rebuild();
        if (ReproductorPizarra.EstaMostradoTextoPrincipal)
            ReproductorPizarra.MostrarTextoPrincipal(false);
    }

    // The voices start at the bar's volume, whatever an earlier session left.
    protected override void DespuesDeSuscribir() => OnChangeVolumen(barraMultimedia.GetVolumenMultimedia());

    protected override void OnChangeVolumen(float volumen) => Game.Services.Get<SoundPlayer>().SetEffectsVolumeForThisRun(volumen);
}
