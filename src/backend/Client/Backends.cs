namespace Nuvaro.Backend.Client;

/// <summary>Opens the back end the game was told to use.</summary>
public static class Backends
{
    /// <summary>The data file inside a profile folder.</summary>
    public const string DataFileName = "nuvaro-data.db";

    /// <summary>The family's own back end: a data file in the profile, nothing else needed.</summary>
    public static BackendClient Embedded(string profileDirectory, ClientOptions? options = null, int? passwordIterations = null)
    {
        var backend = new BackendOptions { DataFile = Path.Combine(profileDirectory, DataFileName) };
        if (passwordIterations is { } rounds)
        {
            backend = backend with { PasswordIterations = rounds };
        }

        return Embedded(new BackendService(backend), profileDirectory, options);
    }

    public static BackendClient Embedded(BackendService service, string profileDirectory, ClientOptions? options = null)
    {
        var given = options ?? new ClientOptions();
        var settings = given with { SessionFile = given.SessionFile ?? Path.Combine(profileDirectory, "session.json") };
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
