namespace Nuvaro.Tutor;

/// <summary>The result of one question group, stored under these property names.</summary>
public sealed class EvaluacionMisionEtapa
{
    public int NumAciertos { get; set; }

    /// <summary>One letter per question asked, in asking order: "T" right, "F" wrong.</summary>
    public string PreguntasAcierto_T_F { get; set; } = "";

    public void AgregarEvalucionPregunta(bool acierto)
    {
        if (acierto)
        {
            NumAciertos++;
        }

        PreguntasAcierto_T_F += acierto ? "T" : "F";
    }
}
