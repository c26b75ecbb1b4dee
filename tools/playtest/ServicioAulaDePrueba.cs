using Nuvaro.Classroom.Shell;

namespace Nuvaro.Playtest;

/// <summary>The classroom's two back-end calls, answered at once: one teacher's token is good, every other is refused.</summary>
internal sealed class ServicioAulaDePrueba : IServicioAula
{
    public const string Token = "playtest-teacher";

    public Task<RespuestaToken> ConsultarTokenZP(string token) => Task.FromResult(new RespuestaToken(token == Token, "maestra@playtest"));

    public Task<bool> GuardarTiempoUsoTT(string teacherUserUID, float tiempoUso) => Task.FromResult(true);
}
