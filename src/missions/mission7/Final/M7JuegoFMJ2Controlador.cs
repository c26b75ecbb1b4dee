/*
 * Runs a round in which one word is dragged to one of three class boxes and judged by its
 * grammatical type. The inherited IniciarJuego passes the round's data to Guardar first, and the
 * filling and presenting steps then read the word kept there. A drop arrives at VerificarResultado
 * through the board's OnVerifyAnswer event, which records the box and then loses the question or
 * starts the celebration. The order of listaGramatica ties the boxes, the judging and the voices
 * together.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Match;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// Mini-game 2: a word, with its picture, is dragged onto the box of its class: noun, verb or
/// adjective. The word is shown afresh at each question.
/// </summary>
public sealed class M7JuegoFMJ2Controlador : MiniJuegoEmparejarM7
{
    public ICOUPalabra palabraRespuesta { get; private set; } = null!;

    /// <summary>
    /// Entry i belongs to arrival box i: it gives the box its label, its voice and its match test.
    /// Tablero builds three boxes, so the count here has to stay in step with it.
    /// </summary>
    public List<TipoGramaticalPalabra> listaGramatica { get; } = [TipoGramaticalPalabra.Sustantivo, TipoGramaticalPalabra.Verbo, TipoGramaticalPalabra.Adjetivo];

    /// <summary>The box of the last judged drop, where the coins fly from.</summary>
    public Elemento? cajaSeleccionada { get; private set; }

    protected override IdSonido VozInstruccion => IdSonido.Voz_M7E3_Ubica_sustantivo_verbo_adjetivo;

    public static IEnumerable<Node> Tablero(Theme theme) =>
    [
        TableroEmparejar.Crear(theme,
            [new(new(0, -190), new(360, 170), AlLado: true)],
            [.. TableroEmparejar.Fila(3, 110, 330).Select(en => new TableroEmparejar.Item(en, new(330, 240), Titulo: true))], igualarLlegadas: false),
    ];

    /// <summary>
    /// The word comes from the first entry of palabrasOpciones, so that list must hold at least
    /// one; the palabraRespuesta argument is not read and only hides the property, hence the
    /// "this".
    /// </summary>
    protected override void Guardar(UOracion? oracionRespuesta, List<UOracion>? oracionesOpciones, ICOUPalabra? palabraRespuesta,
        List<ICOUPalabra>? palabrasOpciones, USustantivo? sustantivo, IReadOnlyList<TipoGramaticalSustantivo>? gramaticaSustantivo) =>
        this.palabraRespuesta = palabrasOpciones![0];

    protected override void LlenarOpciones()
    {
        for (var i = 0; i < listaGramatica.Count; i++)
        {
            DragDropController.EstablecerDatosLlegada(listaGramatica[i].Nombre, null, i, null);
            // A won question leaves the word's picture beside its box, so each box is given null
            // before the next one.
            TableroEmparejar.FiguraAlLado(DragDropController.CajasLlegada[i], null);
        }
        DragDropController.MostrarCajasDrop(true);
    }

    protected override IEnumerable<Wait> Presentar()
    {
        DragDropController.MostrarCajasDrag(true);
        DragDropController.EstablecerDatosInicio(palabraRespuesta.Escritura, null, 0, null);
        TableroEmparejar.FiguraAlLado(DragDropController.CajasInicio[0], palabraRespuesta);
        DragDropController.ObtenerSizePromedio();
        yield break;
    }

    /// <summary>
    /// There is one start item, so inicio does not matter. A verb dropped on box 1 is compared with
    /// Verbo and matches; on box 0 it meets Sustantivo and fails.
    /// </summary>
    protected override bool EsPareja(int inicio, int llegada) => palabraRespuesta.TipoGramaticalPalabra == listaGramatica[llegada];

    protected override bool VerificarResultado(int IndiceInicio, int IndiceLlegada)
    {
        // Set before the judging because Ancla reads it for both outcomes, and Errar passes the
        // loss on at once.
        cajaSeleccionada = DragDropController.CajasLlegada[IndiceLlegada];
        if (!EsPareja(IndiceInicio, IndiceLlegada))
        {
            Game.Log.Message(cajaSeleccionada.Node.Name);
            Errar();
            return false;
        }
        // Celebracion is an iterator, so none of it runs here; Acertar starts it only if the
        // question is still open and otherwise returns false.
        return Acertar(Celebracion(cajaSeleccionada));
    }

    IEnumerable<Wait> Celebracion(Elemento caja)
    {
        TableroEmparejar.FiguraAlLado(caja, palabraRespuesta);
        yield return StartRoutine(Decir(palabraRespuesta));
        yield return StartRoutine(DecirSonido(palabraRespuesta.TipoGramaticalPalabra?.Sonido));
    }

    protected override void ReproducirOpcion(int Indice, Elemento.TipoElemento tipo)
    {
        // The bound keeps a box index beyond the last class from reading past the list; presses on
        // the dragged word stay silent.
        if (tipo == Elemento.TipoElemento.Llegada && Indice < listaGramatica.Count)
            Game.Services.Find<Engine.Audio.SoundPlayer>()?.Play((int)listaGramatica[Indice].Sonido);
    }

    protected override void RegistrarEstadistica(bool acierto) => TutorM7.AgregarEstadisticaPractica(palabraRespuesta, acierto);

    protected override Vector2 Ancla(bool acierto) => cajaSeleccionada?.Node.WorldCentre ?? Vector2.Zero;
}
