/*
 * Runs a match round with several draggable words and a single arrival box that holds the answer's
 * picture. Guardar keeps the answer and the options, LlenarOpciones writes them to the board by
 * index, and a drop comes back to VerificarResultado as those same indexes. A match goes to the
 * inherited Acertar, which runs Celebracion before the question is scored; a mismatch goes to
 * Errar, which loses it at once.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Match;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission7;

/// <summary>Mini-game 3: four written words of one class; the one that names the picture is dragged onto it.</summary>
public sealed class M7JuegoFMJ3Controlador : MiniJuegoEmparejarM7
{
    const float LetraMaxima = 40;

    public ICOUPalabra palabraRespuesta { get; private set; } = null!;

    public List<ICOUPalabra> palabrasOpciones { get; private set; } = [];

    protected override IdSonido VozInstruccion => IdSonido.Voz_M7E3_Ubica_sustantivo_verbo_adjetivo;

    protected override double AnticipoRonda => 1;

    public static IEnumerable<Node> Tablero(Theme theme) =>
    [
        TableroEmparejar.Crear(theme,
            [.. TableroEmparejar.Fila(4, -190, 250).Select(en => new TableroEmparejar.Item(en, new(250, 110), Letra: LetraMaxima))],
            [new(new(0, 110), new(380, 240), Texto: false, AlLado: true)], igualarLlegadas: false),
    ];

    protected override void Guardar(UOracion? oracionRespuesta, List<UOracion>? oracionesOpciones, ICOUPalabra? palabraRespuesta,
        List<ICOUPalabra>? palabrasOpciones, USustantivo? sustantivo, IReadOnlyList<TipoGramaticalSustantivo>? gramaticaSustantivo)
    {
        // The parameters hide the properties of the same name, hence the "this". The list is kept,
        // not copied, and must hold its order during the round, since the board's indexes point
        // into it.
        this.palabraRespuesta = palabraRespuesta!;
        this.palabrasOpciones = palabrasOpciones!;
    }

    protected override void LlenarOpciones()
    {
        // Start box i shows word i, the link EsPareja relies on; Tablero builds four such boxes, 0
        // to 3.
        for (var i = 0; i < palabrasOpciones.Count; i++)
            DragDropController.EstablecerDatosInicio(palabrasOpciones[i].Escritura, null, i, null);
        DragDropController.EstablecerDatosLlegada(palabraRespuesta.Escritura, null, 0, null);
        TableroEmparejar.FiguraAlLado(DragDropController.CajasLlegada[0], palabraRespuesta);
    }

    /// <summary>Every word at one size, the smallest that fits, never above 40.</summary>
    protected override IEnumerable<Wait> Presentar()
    {
        DragDropController.MostrarCajasDrag(true);
        DragDropController.MostrarCajasDrop(true);
        DragDropController.ObtenerSizePromedio();
        yield break;
    }

    /// <summary>
    /// The only arrival box is 0, so llegada does not matter. With the answer at index 2, just
    /// start item 2 matches; an answer absent from the options could not be won.
    /// </summary>
    protected override bool EsPareja(int inicio, int llegada) => palabrasOpciones[inicio] == palabraRespuesta;

    protected override bool VerificarResultado(int IndiceInicio, int IndiceLlegada)
    {
        if (!EsPareja(IndiceInicio, IndiceLlegada))
        {
            Errar();
            return false;
        }
        return Acertar(Celebracion());
    }

    IEnumerable<Wait> Celebracion()
    {
        Game.Log.Message("acerto palabra");
        // The question is already decided during this pause, so another drop gets false from
        // Acertar or Errar and changes nothing.
        yield return Wait.Seconds(1);
        yield return StartRoutine(Decir(palabraRespuesta));
        yield return StartRoutine(DecirSonido(palabraRespuesta.TipoGramaticalPalabra?.Sonido));
    }

    protected override IEnumerable<Wait> RetirarTablero()
    {
        DragDropController.MostrarCajasDrag(false);
        DragDropController.MostrarCajasDrop(false);
        yield break;
    }

    protected override void RegistrarEstadistica(bool acierto) => TutorM7.AgregarEstadisticaPractica(palabraRespuesta, acierto);
}
