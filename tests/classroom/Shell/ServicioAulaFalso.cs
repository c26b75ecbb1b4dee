using Nuvaro.Classroom.Shell;

namespace Nuvaro.Classroom.Tests.Shell;

/// <summary>The back end's two classroom calls, answered from the test; the token check may be held back.</summary>
internal sealed class ServicioAulaFalso : IServicioAula
{
    public List<(string Uid, float Segundos)> Entregas { get; } = [];

    public List<string> Consultas { get; } = [];

    /// <summary>The reply of the token check; null makes it fail.</summary>
    public Func<string, RespuestaToken?> Responder { get; set; } = t => new RespuestaToken(t == "bueno", "maestra@escuela.test");

    /// <summary>While set, the token check waits until it completes.</summary>
    public TaskCompletionSource? Retener { get; set; }

    public async Task<RespuestaToken> ConsultarTokenZP(string token)
    {
        Consultas.Add(token);
        if (Retener is { } retener)
            await retener.Task;
        return Responder(token) ?? throw new HttpRequestException("connection refused");
    }

    /// <summary>While set, every hand-over of use time fails.</summary>
    public bool FallarEntregas { get; set; }

    public Task<bool> GuardarTiempoUsoTT(string teacherUserUID, float tiempoUso)
    {
        Entregas.Add((teacherUserUID, tiempoUso));
        return FallarEntregas ? Task.FromException<bool>(new HttpRequestException("no route")) : Task.FromResult(true);
    }
}
