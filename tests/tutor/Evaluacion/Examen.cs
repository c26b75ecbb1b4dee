using static Nuvaro.Tutor.PreguntaEvaluacion;

namespace Nuvaro.Tutor.Tests.Evaluacion;

/// <summary>Plays a placement test as the exam screen does: asks while questions follow, picks an option, scores it by identity.</summary>
internal sealed class Examen
{
    private readonly Contexto contexto = new();

    public Examen(int semilla = 11) => Tutor = new ATutorEvaluacion(new Random(semilla), Guardado, contexto.Aprendizaje);

    public GuardadoFalso Guardado { get; } = new();

    public ATutorEvaluacion Tutor { get; }

    public List<string> Log => contexto.Lineas;

    /// <summary>Every question asked, as (group, row).</summary>
    public List<(MisionEtapaPreguntas Grupo, int Fila)> Preguntadas { get; } = [];

    /// <summary>Runs a whole test and its save; <paramref name="acierta"/> says, by group and row, whether the child picks the answer.</summary>
    public async Task<Tutor.Evaluacion> Jugar(bool demo, Func<MisionEtapaPreguntas, int, bool> acierta)
    {
        Tutor.InicializarEvaluacion();
        while (Tutor.HayMasMiniJuegos)
        {
            var pregunta = Tutor.ObtenerDatosPrueba(demo);
            Preguntadas.Add((pregunta.MisionEtapaPregunta, pregunta.NumPregunta));
            var elegida = acierta(pregunta.MisionEtapaPregunta, pregunta.NumPregunta)
                ? pregunta.UEOpciones.Single(o => ReferenceEquals(o, pregunta.UERespuesta))
                : pregunta.UEOpciones.First(o => !ReferenceEquals(o, pregunta.UERespuesta));
            Tutor.AgregarEstadistica(ReferenceEquals(elegida, pregunta.UERespuesta), demo);
        }

        Assert.True(await Tutor.GuardarEvaluacionInicial());
        return Assert.Single(Guardado.Recibidas);
    }
}
