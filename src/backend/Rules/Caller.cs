namespace Nuvaro.Backend.Rules;

/// <summary>Who asks: an app user (or nobody), or the teacher's commands, which may do anything.</summary>
public sealed record Caller(string? Uid, string? Role, bool Staff, bool Administrator)
{
    public static readonly Caller Anonymous = new(null, null, false, false);
    public static readonly Caller Commands = new(null, null, false, true);

    public bool IsStudent => Uid is not null && Role == Roles.Student;
}
