using Nuvaro.Backend.Client;
using Nuvaro.Classroom.Shell;

namespace Nuvaro.Desktop.Classroom;

/// <summary>
/// The classroom edition's two back-end calls on the back end's client: the teacher's token
/// check (a GET on the school server, or the embedded back end's own check) and the use-time
/// hand-over, which no document holds for a teacher, so it stores nothing.
/// </summary>
internal sealed class ServicioAulaBackend(IBackendClient backend) : IServicioAula
{
    public async Task<RespuestaToken> ConsultarTokenZP(string token)
    {
        var check = await backend.VerifyTeacherTokenAsync(token);
        return new RespuestaToken(check.Respuesta, check.Email);
    }

    public Task<bool> GuardarTiempoUsoTT(string teacherUserUID, float tiempoUso)
    {
        _ = (teacherUserUID, tiempoUso);
        return Task.FromResult(true);
    }
}
