using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Utilities;
using Nuvaro.Widgets.Match;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// Stage 1, game 1: one noun picture at a time is dragged onto the box of its noun type, among
/// four boxes labelled with the round's four nouns' types; each right placement says the noun
/// and its type and fills the word panel. A mistake plays the lose voice instead of the cue.
/// </summary>
public sealed class M7E1Juego1Controlador() : JuegoTableroM7(Juegos.Juego1, Etapas.Etapa1)
{
    public const int Nouns = 4;

    public List<ICOUPalabra> palabrasOpcionesDrop { get; private set; } = [];

    public List<ICOUPalabra> palabrasDrag { get; private set; } = [];

    public int IndiceOpcionesParaMostrar { get; private set; }

    public Label? tipoSustantivoModal { get; private set; }

    public Label? palabraModal { get; private set; }

    public Picture? imagenModal { get; private set; }

    Node? panel;

    /// <summary>The noun's picture on the left above the word panel, the four type boxes on the right; the boxes show their label only.</summary>
    public static Node Escena(SceneContext contexto) => EscenaMision7.Practica(contexto, new M7E1Juego1Controlador(), theme =>
    [
        TableroEmparejar.Crear(theme,
            [new(new(-400, 90), new(250, 250), Texto: false, Figura: true)],
            [.. Cuadricula().Select(en => new TableroEmparejar.Item(en, new(340, 190), AlLado: true))]),
        PanelPalabra.Crear(theme, new(-400, -190)),
    ]);

    static IEnumerable<System.Numerics.Vector2> Cuadricula() => [new(60, 110), new(420, 110), new(60, -110), new(420, -110)];

    protected override IdSonido VozPresentacion => IdSonido.Voz_M7E1_Ubica_figura_sustantivo;

    ICOUPalabra Ofrecido => palabrasDrag[IndiceOpcionesParaMostrar];

    protected override void OnCreate()
    {
        base.OnCreate();
        panel = Node.Find(PanelPalabra.Nombre);
        tipoSustantivoModal = panel?.Find(PanelPalabra.Tipo)?.Get<Label>();
        palabraModal = panel?.Find(PanelPalabra.Palabra)?.Get<Label>();
        imagenModal = panel?.Find(PanelPalabra.Figura)?.Get<Picture>();
    }

    protected override void LlenarTablero()
    {
        palabrasOpcionesDrop = aTutor.GenerarDatosMiniJuegoListaIComponente(Nouns);
        palabrasDrag = [.. palabrasOpcionesDrop];
        Aleatorio.desordenarAleatorioLista(palabrasDrag, NuevoGenerador());
        for (var i = 0; i < palabrasOpcionesDrop.Count; i++)
        {
            DragDropController.EstablecerDatosLlegada(ClasesPalabra.Etiqueta(palabrasOpcionesDrop[i]), null, i, null);
            FiguraAlLado(DragDropController.CajasLlegada[i], null);
        }
        DragDropController.OcultarElementos(Nouns);
        if (panel is not null)
            panel.Active = false;
        IndiceOpcionesParaMostrar = 0;
        MostrarPalabraDrag();
    }

    /// <summary>Offers the next noun's picture in the one start item.</summary>
    public void MostrarPalabraDrag()
    {
        DragDropController.MostrarCajasDrag(true);
        DragDropController.EstablecerDatosInicio(null, ClasesPalabra.Figura(Ofrecido), 0, null);
        DragDropController.ObtenerSizePromedio();
    }

    protected override int PalabrasRonda => palabrasDrag.Count;

    protected override bool EsPareja(int inicio, int llegada) =>
        ClasesPalabra.TipoSustantivo(Ofrecido) == ClasesPalabra.TipoSustantivo(palabrasOpcionesDrop[llegada]);

    protected override bool VerificarResultado(int IndiceInicio, int IndiceLlegada)
    {
        var sustantivo = Ofrecido;
        var desde = AnclaDrop;
        return Juzgar(EsPareja(IndiceInicio, IndiceLlegada), premio => ProcesoAcertoPalabra(premio, IndiceLlegada, sustantivo, desde), sustantivo);
    }

    protected override void Fallar()
    {
        PararSonidos();
        VozPierde();
        aTutor.AlumnoEnergia -= quitarEnergia;
        cuadroPuntaje.QuitarEnergia(quitarEnergia, AnclaDrop);
    }

    IEnumerable<Wait> ProcesoAcertoPalabra(PremioRespuesta premio, int IndiceLlegada, ICOUPalabra n, System.Numerics.Vector2 desde)
    {
        // The box may already hold another noun of the same type.
        FiguraAlLado(DragDropController.CajasLlegada[IndiceLlegada], n);
        var voz = ClasesPalabra.Voz(n);
        yield return Wait.While(() => n.EstaReproduciendoSonido || (voz is { } v && Suena(v)));
        VozGana();
        yield return Wait.Seconds(1.5);
        Pagar(premio, desde);
        yield return Wait.Seconds(0.5);
        if (tipoSustantivoModal is not null)
            tipoSustantivoModal.Text = ClasesPalabra.Etiqueta(n);
        if (palabraModal is not null)
            palabraModal.Text = n.Escritura;
        CargarFigura(imagenModal, ClasesPalabra.Figura(n));
        if (panel is not null)
            panel.Active = true;
        yield return StartRoutine(Decir(n));
        yield return StartRoutine(DecirSonido(voz));
        IndiceOpcionesParaMostrar++;
        if (IndiceOpcionesParaMostrar >= palabrasDrag.Count)
            yield break;
        yield return Wait.Seconds(0.5);
        MostrarPalabraDrag();
    }

    /// <summary>A press on the offered picture says the noun, then its noun type.</summary>
    protected override void ReproducirOpcion(int Indice, Elemento.TipoElemento tipo)
    {
        if (tipo == Elemento.TipoElemento.Inicio && palabrasDrag.Count > IndiceOpcionesParaMostrar)
            StartRoutine(ReproducirDerecha());
    }

    // Always the noun offered: the board has one start item.
    IEnumerable<Wait> ReproducirDerecha()
    {
        var n = Ofrecido;
        PararSonidos();
        yield return StartRoutine(Decir(n));
        if (ClasesPalabra.Voz(n) is { } voz)
            Sonar(voz);
    }
}
