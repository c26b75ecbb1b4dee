namespace Nuvaro.Tutor.Tests.Evaluacion;

/// <summary>A result sink that keeps what it was handed and answers as told.</summary>
internal sealed class GuardadoFalso(Func<Tutor.Evaluacion, Task<bool>>? responder = null) : IGuardadoEvaluacion
{
    public List<Tutor.Evaluacion> Recibidas { get; } = [];

    public Task<bool> GuardarEvaluacion(Tutor.Evaluacion evaluacion)
    {
        Recibidas.Add(evaluacion);
        return responder?.Invoke(evaluacion) ?? Task.FromResult(true);
    }
}
