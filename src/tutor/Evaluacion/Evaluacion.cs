namespace Nuvaro.Tutor;

/// <summary>
/// The result of one placement test, stored property by property under these names with the
/// student's entry in the classroom's records. Entry k is group k; the cloud client fills in both dates.
/// </summary>
public sealed class Evaluacion
{
    /// <summary>When the test was requested.</summary>
    public Timestamp FechaCreacion { get; set; }

    /// <summary>When the result was saved, by the server's clock.</summary>
    public Timestamp FechaEvaluacion { get; set; }

    /// <summary>One entry per group the child reached, in group order; null until <see cref="Inicializar"/>.</summary>
    public List<EvaluacionMisionEtapa>? EvaluacionMisionEtapa { get; set; }

    /// <summary>Starts the list with group 0's entry.</summary>
    public void Inicializar() => EvaluacionMisionEtapa = [new()];

    /// <summary>Records an answer of group <paramref name="indiceM"/>, opening that group's entry when it is the next one.</summary>
    public void AgregarEstadistica(int indiceM, bool acierto)
    {
        var grupos = EvaluacionMisionEtapa ??= [];
        if (indiceM >= grupos.Count)
        {
            grupos.Add(new());
        }

        if (indiceM >= grupos.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(indiceM), indiceM, $"Group {indiceM} cannot follow group {grupos.Count - 2}: a result keeps its groups without gaps.");
        }

        grupos[indiceM].AgregarEvalucionPregunta(acierto);
    }
}
