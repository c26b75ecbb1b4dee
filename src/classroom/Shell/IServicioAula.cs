namespace Nuvaro.Classroom.Shell;

/// <summary>
/// The two calls of the classroom edition to the hosted back end, implemented by the program
/// (the classroom edition does not reach the back end itself).
/// </summary>
public interface IServicioAula
{
    /// <summary>
    /// The access check of a teacher's token. Raises when the request fails or its reply
    /// cannot be read; a refused token is a reply with <see cref="RespuestaToken.respuesta"/> false.
    /// </summary>
    Task<RespuestaToken> ConsultarTokenZP(string token);

    /// <summary>Hands over seconds of active use of a teacher's session; the result is not examined.</summary>
    Task<bool> GuardarTiempoUsoTT(string teacherUserUID, float tiempoUso);
}

/// <summary>The token check's reply: access granted, and the teacher's e-mail (only logged).</summary>
public sealed record RespuestaToken(bool respuesta, string email);
