using System.Globalization;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Tutor;

/// <summary>
/// Runs one placement test: hands out the bank's questions in order, scores each answer, stops
/// after the first group below the pass mark, and hands the result to the cloud client. The
/// learner record is not given to it: the test never moves the learner or changes what is
/// stored about them. A demo account gets two questions a group, its first row and its last.
/// </summary>
public sealed class ATutorEvaluacion
{
    private const float PorcentajeMinPreguntasAcertadas = 0.7f;

    private readonly Random randomizer;
    private readonly IGuardadoEvaluacion gestorFirebase;
    private readonly ContextoAprendizaje contexto;
    private Evaluacion? evaluacion;
    private List<List<PreguntaEvaluacion>> preguntasEvaluacion = [];
    private int indiceMision;
    private int indiceMisionPregunta;
    private PreguntaEvaluacion? preguntaEvaluacionActual;
    private bool finalizarEvaluacionPorPuntajeMinimo;

    /// <param name="randomizer">The tutor agent's one generator; it shuffles the options.</param>
    /// <param name="gFirebase">Where the result is stored at the end.</param>
    /// <param name="contexto">The running game's catalogue, whose shared units the questions hold, and its log.</param>
    public ATutorEvaluacion(Random randomizer, IGuardadoEvaluacion gFirebase, ContextoAprendizaje contexto)
    {
        (this.randomizer, gestorFirebase, this.contexto) = (randomizer, gFirebase, contexto);
    }

    /// <summary>True while another question follows; false before the test starts and once it is over.</summary>
    public bool HayMasMiniJuegos => !finalizarEvaluacionPorPuntajeMinimo && indiceMision < preguntasEvaluacion.Count;

    /// <summary>Starts a test on a freshly loaded bank, with every option list shuffled once.</summary>
    public void InicializarEvaluacion()
    {
        evaluacion = new Evaluacion();
        evaluacion.Inicializar();
        (indiceMision, indiceMisionPregunta, finalizarEvaluacionPorPuntajeMinimo) = (0, 0, false);
        preguntaEvaluacionActual = null;
        preguntasEvaluacion = CargaPreguntasEvaluacion.CargarDatos(contexto.Repositorio);
        foreach (var pregunta in preguntasEvaluacion.SelectMany(g => g))
        {
            Aleatorio.desordenarAleatorioLista(pregunta.UEOpciones, randomizer);
        }
    }

    /// <summary>The next question, its options in a new random order. Pass the same <paramref name="esDemo"/> throughout a test.</summary>
    public PreguntaEvaluacion ObtenerDatosPrueba(bool esDemo)
    {
        if (!HayMasMiniJuegos)
        {
            throw new InvalidOperationException("No question follows: the placement test has not started or is over.");
        }

        var grupo = preguntasEvaluacion[indiceMision];
        if (esDemo && indiceMisionPregunta == 1)
        {
            indiceMisionPregunta = grupo.Count - 1;
        }

        var pregunta = grupo[indiceMisionPregunta];
        Aleatorio.desordenarAleatorioLista(pregunta.UEOpciones, randomizer);
        preguntaEvaluacionActual = pregunta;
        return pregunta;
    }

    /// <summary>Scores the question handed out last; at a group's last question, applies the pass mark.</summary>
    public void AgregarEstadistica(bool acierto, bool isDemo)
    {
        if (preguntaEvaluacionActual is null || evaluacion is null)
        {
            throw new InvalidOperationException("No question is waiting for its answer: each answer follows one question handed out.");
        }

        preguntaEvaluacionActual = null;
        evaluacion.AgregarEstadistica(indiceMision, acierto);
        var filas = preguntasEvaluacion[indiceMision].Count;
        indiceMisionPregunta++;
        if (indiceMisionPregunta < filas)
        {
            return;
        }

        var aciertos = evaluacion.EvaluacionMisionEtapa![indiceMision].NumAciertos;
        contexto.Log(string.Create(CultureInfo.InvariantCulture, $" +++ {filas} * {PorcentajeMinPreguntasAcertadas} > {aciertos}"));

        // In single precision 20 × 0.7 and 10 × 0.7 are exactly 14 and 7: those many right pass.
        var preguntas = isDemo ? 2 : filas;
        if ((float)(preguntas * PorcentajeMinPreguntasAcertadas) > aciertos)
        {
            finalizarEvaluacionPorPuntajeMinimo = true;
        }

        (indiceMision, indiceMisionPregunta) = (indiceMision + 1, 0);
    }

    /// <summary>Hands the result to the cloud client; completes with its answer, or faults when the save throws.</summary>
    public async Task<bool> GuardarEvaluacionInicial()
    {
        var resultado = evaluacion ?? throw new InvalidOperationException("No placement test has been started, so there is nothing to store.");
        return await gestorFirebase.GuardarEvaluacion(resultado).ConfigureAwait(false);
    }
}
