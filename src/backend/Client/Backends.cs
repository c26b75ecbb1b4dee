using Nuvaro.Backend.Storage;

namespace Nuvaro.Backend.Client;

/// <summary>Opens the back end the game was told to use.</summary>
public static class Backends
{
    /// <summary>The data file inside a profile folder.</summary>
    public const string DataFileName = "nuvaro-data.db";

    const string SessionFileName = "session.json";

    /// <summary>
    /// The family's own back end: a data file in the profile, nothing else needed. A damaged data
    /// file is kept aside and its last good copy put in its place, as is a missing one whose copy
    /// or kept session says it held accounts; <paramref name="recovered"/> is told,
    /// so that the player can be.
    /// </summary>
    public static BackendClient Embedded(string profileDirectory, ClientOptions? options = null, int? passwordIterations = null, Action<DataFileRecovery>? recovered = null)
    {
        var given = options ?? new ClientOptions();
        var session = given.SessionFile ?? Path.Combine(profileDirectory, SessionFileName);
        var backend = new BackendOptions
        {
            DataFile = Path.Combine(profileDirectory, DataFileName),
            // A kept session names an account, so the file held one.
            DataExpected = new SessionStore(session).Load() is not null,
            KeepBackup = true,
            Warn = given.Log,
        };
        if (passwordIterations is { } rounds)
        {
            backend = backend with { PasswordIterations = rounds };
        }

        BackendService service;
        try
        {
            service = new BackendService(backend);
        }
        catch (DamagedDataFileException damaged)
        {
            var recovery = DataFiles.KeepAndRestore(damaged.File, backend.Clock.GetUtcNow());
            given.Log($"{damaged.Message}; " + (recovery.KeptAs is { } kept ? $"kept as {kept}, " : "")
                + (recovery.RestoredBackupOf is { } made ? $"the last good copy, of {made:u}, put in its place" : "with no good copy to put in its place"));
            service = new BackendService(backend with { DataExpected = false });
            recovered?.Invoke(recovery);
        }

        return Embedded(service, profileDirectory, given);
    }

    public static BackendClient Embedded(BackendService service, string profileDirectory, ClientOptions? options = null)
    {
        var given = options ?? new ClientOptions();
        var settings = given with { SessionFile = given.SessionFile ?? Path.Combine(profileDirectory, SessionFileName) };
        return new BackendClient(new LocalEndpoint(service, e => settings.Log(e.Message)), settings);
    }

    /// <summary>A school server; the session is kept in the profile, one file per server.</summary>
    public static BackendClient Connect(Uri server, string profileDirectory, ClientOptions? options = null)
    {
        var given = options ?? new ClientOptions();
        var name = "session-" + Auth.Secrets.Digest(server.AbsoluteUri)[..12].ToLowerInvariant() + ".json";
        var settings = given with { SessionFile = given.SessionFile ?? Path.Combine(profileDirectory, name) };
        return new BackendClient(new Network.HttpEndpoint(server, e => settings.Log(e.Message), settings.ServerCertificate), settings);
    }
}
