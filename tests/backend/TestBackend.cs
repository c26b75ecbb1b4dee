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
}
