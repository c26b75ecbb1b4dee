namespace Nuvaro.Tutor;

/// <summary>
/// Where a finished placement test goes: the cloud client, which clears the student's request,
/// fills in the result's dates and appends it to the student's entry in the classroom document.
/// </summary>
public interface IGuardadoEvaluacion
{
    /// <summary>Completes with false when the result could not be stored now; the cloud client keeps it and sends it again.</summary>
    Task<bool> GuardarEvaluacion(Evaluacion evaluacion);
}
