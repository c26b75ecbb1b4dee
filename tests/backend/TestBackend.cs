using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>Settings for tests: a low round count, so hashing does not dominate the run.</summary>
public static class TestBackend
{
    public const int Rounds = 1_000;
    public const string Password = "secreto1";

    public static BackendOptions Options(string folder, TimeProvider? clock = null, Auth.SessionLimits? sessions = null) => new()
    {
        DataFile = System.IO.Path.Combine(folder, "data.db"),
        PasswordIterations = Rounds,
        Clock = clock ?? TimeProvider.System,
        Sessions = sessions ?? Auth.SessionLimits.None,
    };

    /// <summary>The teacher's commands on a fresh back end in <paramref name="folder"/>.</summary>
    public static TeacherCommands Commands(string folder) => new(new BackendService(Options(folder)));

    /// <summary>A first-grade student of no classroom, with the tests' password; her user id.</summary>
    public static string NewStudent(this TeacherCommands commands, string email = "ana@school.test", string name = "Ana") =>
        commands.CreateStudent(new NewStudent(email, name, "R", "1", "E", "1", null, null), Password);

    /// <summary>Ana, a first-grade student of class c1, in <paramref name="grupo"/>.</summary>
    public static NewStudent Ana(string? grupo = "g1") => new("ana@school.test", "Ana", "Ruiz", "S-1", "Escuela", "1", "c1", grupo);
}
