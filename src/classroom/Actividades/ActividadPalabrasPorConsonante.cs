using Nuvaro.Classroom.Controles;
using Nuvaro.Classroom.Shell.Packs;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;
using Nuvaro.Framework.Sound;
using Nuvaro.Framework.Utilities;
using Nuvaro.Widgets.Layout;
using Nuvaro.Widgets.Players;
using static Nuvaro.Widgets.Players.ReproductorPizarra;

namespace Nuvaro.Classroom.Actividades;

/// <summary>
/// The words page of missions 3 and 5: a consonant row lists the consonant's words on the word
/// buttons; a word plays on the blackboard, pass by pass as the counts say, and then its picture
/// shows for three seconds of unpaused time. The media bar steps through the words, consonant
/// after consonant, in list or random order, and plays on in continuous mode. One word plays at
/// a time, and of the presses waiting for it only the newest plays.
/// </summary>
public abstract partial class ActividadPalabrasPorConsonante : ActividadZP
{
    public const float tiempoAparicionImagen = 3;

    readonly TurnoReproduccion turno = new();
    readonly List<BotonRipplePresionado> todosBotonesLetras = [];
    readonly MisionPalabras pagina;

    protected ActividadPalabrasPorConsonante(MisionPalabras pagina, PaginaPalabrasVista.Partes partes)
        : base(pagina.Mision)
    {
        this.pagina = pagina;
        PageJuego = partes.PageJuego;
        VentanaJuego = partes.VentanaJuego;
        barraMultimedia = partes.Barra;
        BotonTEKS = partes.BotonTEKS;
        ContenedorBotonesLetras = partes.ContenedorBotonesLetras;
        ItemBotonesLetraParaCopiar = partes.Copia;
        ListaBotones = partes.Palabras;
        ReproductorPizarra = partes.Pizarra;
        LayoutDinamicoImagen = partes.Imagen;
        ImagenFigura = partes.Figura;
        TGReproducirPausa = partes.Pausa;
        TGMostrarFiguraPalabra = partes.ConFigura;
    }

    public Node ContenedorBotonesLetras { get; }

    /// <summary>Makes one more consonant button when the holder has fewer than the row's consonants.</summary>
    public Func<Node> ItemBotonesLetraParaCopiar { get; }

    /// <summary>The word buttons, as many as a consonant lists words at the most.</summary>
    public IReadOnlyList<Node> ListaBotones { get; }

    public ReproductorPizarra ReproductorPizarra { get; }

    public LayoutDinamico LayoutDinamicoImagen { get; }

    public Picture ImagenFigura { get; }

    // Only the word started last may put its picture up, however late an earlier one's arrives.
    readonly AvatarPedido figuraPedida = new();

    public ToggleGroupConEvento TGReproducirPausa { get; }

    public ToggleGroupConEvento TGMostrarFiguraPalabra { get; }

    public RecorridoPorConsonante Recorrido { get; private set; } = null!;

    public PalabrasPorConsonante Fila { get; private set; } = null!;

    /// <summary>A word run holds the board.</summary>
    public bool estaReproduciendo => turno.Ocupado;

    /// <summary>The page's options.</summary>
    protected abstract PackPalabras Pack { get; }

    int Imagen => Pack.Imagen;

    int TipoPausaReproduccion => Pack.TipoPausaReproduccion;

    protected RepositorioUA Repositorio => Game.Services.GetOrAdd(() => new RepositorioUA());

    /// <summary>Sets the board's count of the pass that only this page plays, from its options.</summary>
    protected abstract void ContarPasePropio(ReproductorPizarraCommand comando);

    /// <summary>The count selector of the page's own pass.</summary>
    protected abstract PaginaPalabrasVista.Cuenta CuentaPropia { get; }

    /// <summary>The count selectors, top down: the syllable and whole-word passes, with the page's own where it plays.</summary>
    public IReadOnlyList<PaginaPalabrasVista.Cuenta> Cuentas()
    {
        List<PaginaPalabrasVista.Cuenta> cuentas =
        [
            new("SelectorSilabeo", "Sílabas", Pack.NumReproduccionSilabeo, CambiarNumRepSilabas),
            new("SelectorPalabras", "Palabra", Pack.NumReproduccionPalabras, CambiarNumRepPalabras),
        ];
        cuentas.Insert(pagina.PosicionCuentaPropia, CuentaPropia);
        return cuentas;
    }

    public void MostrarFiguraDePalabra(int opcion) => Pack.Imagen = opcion;

    public void CambiarPausaReproduccion(int opcion) => Pack.TipoPausaReproduccion = opcion;

    public void CambiarNumRepSonidosSilabas(int numRep) => Pack.NumReproduccionDeletreo = numRep;

    public void CambiarNumRepSilabas(int numRep) => Pack.NumReproduccionSilabeo = numRep;

    public void CambiarNumRepPalabras(int numRep) => Pack.NumReproduccionPalabras = numRep;

    public void AudioVolumen(int vol) => OnChangeVolumen(vol / 100f);

    protected override void OnCreate()
    {
        base.OnCreate();
        Fila = pagina.Fila(Repositorio, ListaBotones.Count);
        Recorrido = new RecorridoPorConsonante(Fila, randomizer);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TGReproducirPausa.OnChangeGroup += CambiarPausaReproduccion;
        TGMostrarFiguraPalabra.OnChangeGroup += MostrarFiguraDePalabra;
        foreach (var boton in ListaBotones)
        {
            var etiqueta = boton.Require<Label>();
            boton.Require<Button>().Clicked.Add(_ => ClickReproducirPalabra(etiqueta.Text));
            Game.Log.Message("Agregado boton:" + boton.Name);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TGReproducirPausa.OnChangeGroup -= CambiarPausaReproduccion;
        TGMostrarFiguraPalabra.OnChangeGroup -= MostrarFiguraDePalabra;
        foreach (var boton in ListaBotones)
            boton.Require<Button>().Clicked.Clear();
    }

    protected override void Preparar()
    {
        ReproductorPizarra.DetenerParaMostrarImagen = true;
        LlenarBotonesSilabasPalabras();
        Game.Single<LoadSoundsManager>().CargarMisionNuevo(pagina.Contenido, Repositorio);
    }

    /// <summary>Consonant button <paramref name="indice"/>: its words listed, none chosen yet; a word playing is cut off.</summary>
    public void ClickBotonLetra(int indice)
    {
        turno.Descartar();
        ReproductorPizarra.StopReproduccion();
        Recorrido.ElegirConsonante(indice);
        MostrarConsonante();
    }

    /// <summary>A word button, given its label.</summary>
    public void ClickReproducirPalabra(string texto)
    {
        var palabra = Repositorio.DiccionarioUPalabras[texto.ToUpperInvariant().ToEnum<Palabra>(false)];
        ReproductorPizarra.StopReproduccion();
        barraMultimedia.StopMultimedia();
        Iniciar(palabra);
        Recorrido.Ubicar(palabra);
    }

    // A run stopped but still winding down has nothing left to resume: play starts the word again.
    protected override void OnPlay()
    {
        if (turno.EnCurso)
            ReproductorPizarra.PlayReproduccion();
        else
            ReproducirPalabraSiguiente();
    }

    protected override void OnPausa()
    {
        if (estaReproduciendo)
            ReproductorPizarra.PausaReproduccion();
    }

    protected override void OnStop()
    {
        turno.Descartar();
        ReproductorPizarra.StopReproduccion();
    }

    protected override void OnSiguiente()
    {
        Cortar();
        Recorrido.SiguientePalabra();
        MostrarConsonante();
        ReproducirPalabraSiguiente();
    }

    protected override void OnAnterior()
    {
        Cortar();
        Recorrido.AnteriorPalabra();
        MostrarConsonante();
        ReproducirPalabraSiguiente();
    }

    protected override void OnAleatorio()
    {
        if (barraMultimedia.AleatorioMultimedia)
            Recorrido.CambiarAleatorio(true);
        else
            Recorrido.CambiarAleatorio(false);
    }

    // The voices start at the bar's volume, whatever an earlier session left.
    protected override void DespuesDeSuscribir() => OnChangeVolumen(barraMultimedia.GetVolumenMultimedia());

    protected override void OnChangeVolumen(float volumen) => Game.Services.Get<SoundPlayer>().SetEffectsVolumeForThisRun(volumen);
}
