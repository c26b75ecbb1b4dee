/*
 * Judges which word tile completes a sentence. The DragDrogPalabraOracion found in OnCreate holds
 * the sentence and its tiles, and is listened to only between OnEnable and OnDisable.
 * LlenarOpciones loads it for each question, and VerificarRespuesta answers its event with a bool:
 * true when the drop is accepted, false when it is wrong or the question is already decided.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Sentences;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission7;

/// <summary>Mini-game 5: a sentence with a missing noun, verb or adjective, and four word tiles; one drop decides.</summary>
public sealed class M7JuegoFMJ5Controlador : MiniJuegoM7
{
    public UOracion oracion { get; private set; } = null!;

    public ICOUPalabra palabraRespuesta { get; private set; } = null!;

    public List<ICOUPalabra> palabrasOpciones { get; private set; } = [];

    public DragDrogPalabraOracion DragDropOracion { get; private set; } = null!;

    protected override IdSonido VozInstruccion => IdSonido.Voz_M7E4_Ubica_palabra_falta_en_oracion;

    public static IEnumerable<Node> Tablero(Theme theme) => M7E4Juego3Controlador.Tablero(theme);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Has to be found before OnEnable, which subscribes to it without a null check.
        DragDropOracion = Node.GetInChildren<DragDrogPalabraOracion>()!;
    }

    protected override void OnEnable() => DragDropOracion.OnVerifyAnswer += VerificarRespuesta;

    protected override void OnDisable() => DragDropOracion.OnVerifyAnswer -= VerificarRespuesta;

    protected override void Guardar(UOracion? oracionRespuesta, List<UOracion>? oracionesOpciones, ICOUPalabra? palabraRespuesta,
        List<ICOUPalabra>? palabrasOpciones, USustantivo? sustantivo, IReadOnlyList<TipoGramaticalSustantivo>? gramaticaSustantivo)
    {
        oracion = oracionRespuesta!;
        this.palabraRespuesta = palabraRespuesta!;
        this.palabrasOpciones = palabrasOpciones!;
    }

    protected override void LlenarOpciones()
    {
        Game.Log.Message(oracion.Escritura);
        var palabras = oracion.UPalabras.Count;
        // Up to 4 words keep full size, 5 or 6 take 0.9 and 7 or more take 0.8. At 0.8 the width
        // below becomes 1.25 times AnchoPantalla, which the scaling brings back to exactly one
        // screen.
        var escala = palabras <= 4 ? 1 : palabras <= 6 ? 0.9f : 0.8f;
        // The words fill the screen's width once the scroll is scaled down.
        DragDropOracion.AnchoOracion = DragDrogPalabraOracion.AnchoPantalla / escala;
        // Clears the last question's sentence, so it has to come before InicializarDatos loads the
        // new one.
        DragDropOracion.LimpiarOracion();
        DragDropOracion.InicializarDatos(oracion, PiezasOracion.ResetPalabrasOpciones(oracion.UPalabras, palabraRespuesta), palabrasOpciones);
        // Sentence and tiles take the same factor, so a tile keeps the size of the words around
        // the gap.
        DragDropOracion.OracionRollo.Scale = new(escala, escala);
        DragDropOracion.PalabrasContenedor.Scale = new(escala, escala);
    }

    bool VerificarRespuesta(int IndiceOracion, int IndicePalabra)
    {
        // IndicePalabra points into palabrasOpciones, the list given to InicializarDatos. The
        // place in the sentence is not checked, as a single word is missing.
        if (palabrasOpciones[IndicePalabra] != palabraRespuesta)
        {
            Errar();
            return false;
        }
        return Acertar(Celebracion());
    }

    IEnumerable<Wait> Celebracion()
    {
        DragDropOracion.MostrarOracionLetra();
        DragDropOracion.LimpiarOracion();
        // Each yield waits for its voice to end, so the word and the sentence do not overlap.
        yield return StartRoutine(Decir(palabraRespuesta));
        yield return StartRoutine(Leer(oracion));
    }

    protected override void RegistrarEstadistica(bool acierto) => TutorM7.AgregarEstadisticaPracticaOracion(oracion, acierto);

    protected override Vector2 Ancla(bool acierto) => DragDropOracion.OracionRollo.WorldCentre;

    protected override void BloquearTablero(bool bloquear)
    {
        // The fallback to an empty list lets a lock request pass while the widget or its tiles do
        // not exist yet.
        foreach (var ficha in DragDropOracion?.opcionesDrag ?? [])
            ficha.Drag.HabilitarEventos = !bloquear;
    }

    /// <summary>
    /// Uses the same comparison as VerificarRespuesta, through the tile's indiceArreglo, so a
    /// proposed move and its judging agree.
    /// </summary>
    protected override Jugada? JugadaDelTablero(bool correcta) =>
        Abierta ? PiezasOracion.Jugada(DragDropOracion, f => palabrasOpciones[f.indiceArreglo] == palabraRespuesta, correcta) : null;
}
