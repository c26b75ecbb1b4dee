namespace Nuvaro.Backend.Functions;

/// <summary>The answer of the classroom token check: access granted, and the teacher's e-mail.</summary>
public sealed record TeacherTokenCheck(bool Respuesta, string Email);
