using System.Text.Json;
using System.Text.Json.Serialization;

namespace Nuvaro.Desktop.Startup;

/// <summary>
/// The settings kept in the profile's <c>settings.json</c>; every key is described in the
/// program's README. A missing file means the defaults.
/// </summary>
internal sealed record DesktopSettings
{
    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    public bool Fullscreen { get; init; }

    /// <summary>"auto" (GL on a real GPU, else raster), "gl" or "raster".</summary>
    public string Renderer { get; init; } = "auto";

    /// <summary>The web portal's start page, which the parent zone opens; empty leaves its buttons disabled.</summary>
    public string PortalUrl { get; init; } = "";

    /// <summary>The school-login service, which the sign-in page opens; empty leaves its button disabled.</summary>
    public string SchoolLoginUrl { get; init; } = "";

    /// <summary>The coins of a learner record made on this computer (0 for a real family; more to try the shop).</summary>
    public int StartingCoins { get; init; }

    /// <summary>The port a classroom room's host listens on.</summary>
    public int MultiplayerPort { get; init; } = Multiplayer.Red.NetworkSettings.Default.Port;

    /// <summary>The address a host announces to its room; empty finds this computer's own.</summary>
    public string AnnouncedAddress { get; init; } = "";

    /// <summary>The classroom edition's menu: "Ambos" (the teacher picks), "ZR" (treasure hunt) or "ZM" (space voyage).</summary>
    public string ClassroomVariant { get; init; } = "Ambos";

    /// <summary>Whether the classroom activities show their TEKS button.</summary>
    public bool ClassroomTeks { get; init; }

    /// <summary>
    /// The certificate file (PEM or DER) that the school server given with <c>--server</c> presents
    /// over HTTPS, trusted besides those the system trusts; empty trusts only the system's.
    /// </summary>
    public string ServerCertificate { get; init; } = "";

    /// <summary>The presses on the parent zone's title, by quarter from the left (0 to 3), that open and close the developers' log viewer.</summary>
    public int[] DebugPattern { get; init; } = DefaultDebugPattern;

    // One array for every default, so that settings left at their defaults stay equal.
    static readonly int[] DefaultDebugPattern = [.. Framework.Debug.AjustesDepuracion.PorDefecto.PatronTruco];

    static readonly string[] Renderers = ["auto", "gl", "raster"];

    static readonly string[] ClassroomVariants = ["Ambos", "ZR", "ZM"];

    static readonly string[] Keys = ["windowWidth", "windowHeight", "fullscreen", "renderer", "portalUrl", "schoolLoginUrl", "multiplayerPort", "announcedAddress", "startingCoins", "classroomVariant", "classroomTeks", "serverCertificate", "debugPattern"];

    static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <exception cref="StartupException">The file exists but cannot be read or is not valid settings.</exception>
    public static DesktopSettings Load(string path)
    {
        // A folder of that name is not "no settings": its owner meant some.
        if (Directory.Exists(path))
        {
            throw new StartupException($"{path} is a folder, not a settings file");
        }

        if (!File.Exists(path))
        {
            return new DesktopSettings();
        }

        DesktopSettings? settings;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            RejectUnknownKeys(document.RootElement, path);
            settings = document.RootElement.Deserialize<DesktopSettings>(Json);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" at line {line + 1}" : "";
            throw new StartupException($"{path} is damaged{where}: {FirstSentence(e.Message)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"cannot read {path}: {e.Message}");
        }

        return (settings ?? throw new StartupException($"{path} is damaged: it holds null, not settings"))
            .Validated(path);
    }

    // A misspelt key would otherwise be ignored without a word.
    static void RejectUnknownKeys(JsonElement root, string path)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new StartupException($"{path} is damaged: it must hold one JSON object");
        }

        foreach (var property in root.EnumerateObject())
        {
            if (!Keys.Contains(property.Name))
            {
                throw new StartupException($"{path}: unknown key '{property.Name}' (known: {string.Join(", ", Keys)})");
            }
        }
    }

    DesktopSettings Validated(string path)
    {
        // The reader takes a JSON null for a text key as it stands.
        foreach (var (text, key) in new[] { (Renderer, "renderer"), (PortalUrl, "portalUrl"), (SchoolLoginUrl, "schoolLoginUrl"), (AnnouncedAddress, "announcedAddress"), (ClassroomVariant, "classroomVariant"), (ServerCertificate, "serverCertificate") })
        {
            if (text is null)
            {
                throw new StartupException($"{path}: {key} must not be null (leave it out for its default)");
            }
        }

        if (WindowWidth is < 320 or > 16384 || WindowHeight is < 240 or > 16384)
        {
            throw new StartupException($"{path}: windowWidth and windowHeight must be from 320x240 to 16384x16384");
        }

        if (!Renderers.Contains(Renderer))
        {
            throw new StartupException($"{path}: renderer must be one of {string.Join(", ", Renderers)}, not '{Renderer}'");
        }

        if (StartingCoins is < 0 or > 100_000)
        {
            throw new StartupException($"{path}: startingCoins must be from 0 to 100000");
        }

        if (MultiplayerPort is < 1 or > 65535)
        {
            throw new StartupException($"{path}: multiplayerPort must be from 1 to 65535");
        }

        if (AnnouncedAddress.Length > 0 && !System.Net.IPAddress.TryParse(AnnouncedAddress, out _))
        {
            throw new StartupException($"{path}: announcedAddress must be an IP address, not '{AnnouncedAddress}'");
        }

        if (!ClassroomVariants.Contains(ClassroomVariant))
        {
            throw new StartupException($"{path}: classroomVariant must be one of {string.Join(", ", ClassroomVariants)}, not '{ClassroomVariant}'");
        }

        if (DebugPattern is null || DebugPattern.Length is < 4 or > 16 || DebugPattern.Any(p => p is < 0 or > 3))
        {
            throw new StartupException($"{path}: debugPattern must hold 4 to 16 presses, each from 0 to 3");
        }

        RequireWebAddress(PortalUrl, "portalUrl", path);
        RequireWebAddress(SchoolLoginUrl, "schoolLoginUrl", path);
        TrustedServerCertificate(path)?.Dispose();
        return this;
    }

    /// <summary>The school server's certificate named by <see cref="ServerCertificate"/>, or null.</summary>
    /// <exception cref="StartupException">The file cannot be read as a certificate.</exception>
    public System.Security.Cryptography.X509Certificates.X509Certificate2? TrustedServerCertificate(string path = "settings.json")
    {
        if (ServerCertificate.Length == 0)
        {
            return null;
        }

        try
        {
            return System.Security.Cryptography.X509Certificates.X509CertificateLoader.LoadCertificateFromFile(ServerCertificate);
        }
        catch (Exception e) when (e is System.Security.Cryptography.CryptographicException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{path}: serverCertificate '{ServerCertificate}' is not a readable certificate: {e.Message}");
        }
    }

    // The address is handed to the system's opener, so only a web page may stand there.
    static void RequireWebAddress(string value, string key, string path)
    {
        if (value.Length > 0
            && !(Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)))
        {
            throw new StartupException($"{path}: {key} must be an http or https address, not '{value}'");
        }
    }

    static string FirstSentence(string message)
    {
        var cut = message.IndexOf(". ", StringComparison.Ordinal);
        return cut < 0 ? message : message[..(cut + 1)];
    }
}
