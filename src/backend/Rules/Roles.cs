namespace Nuvaro.Backend.Rules;

/// <summary>The role texts carried in ID tokens; callers search the token for them.</summary>
public static class Roles
{
    public const string Student = "student";
    public const string Parent = "parent";
    public const string Teacher = "teacher";

    public static readonly IReadOnlyList<string> All = [Student, Parent, Teacher];
}
