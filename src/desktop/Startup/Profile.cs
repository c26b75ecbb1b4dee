namespace Nuvaro.Desktop.Startup;

/// <summary>The player's folder: preferences, data, settings, device id and log.</summary>
internal sealed class Profile
{
    public const string SettingsFileName = "settings.json";
    public const string LogFileName = "nuvaro.log";
    const string DeviceIdFileName = "device-id";

    Profile(string directory) => Directory = directory;

    public string Directory { get; }

    public string SettingsPath => Path.Combine(Directory, SettingsFileName);

    public string LogPath => Path.Combine(Directory, LogFileName);

    /// <summary>Opens <paramref name="chosen"/>, or the user's data folder when it is null, creating it.</summary>
    /// <exception cref="StartupException">The folder cannot be found or made.</exception>
    public static Profile Open(string? chosen)
    {
        var directory = chosen ?? DefaultDirectory();
        try
        {
            return new Profile(System.IO.Directory.CreateDirectory(Path.GetFullPath(directory)).FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new StartupException($"cannot use the profile folder '{directory}': {e.Message}");
        }
    }

    /// <summary>
    /// A text that names this device, made once and kept in the profile. A file that is not
    /// one of ours is replaced.
    /// </summary>
    public string DeviceId()
    {
        var path = Path.Combine(Directory, DeviceIdFileName);
        if (File.Exists(path))
        {
            var kept = File.ReadAllText(path).Trim();
            if (Guid.TryParseExact(kept, "N", out _))
            {
                return kept;
            }
        }

        var made = Guid.NewGuid().ToString("N");
        WriteAtomically(path, made + "\n");
        return made;
    }

    /// <summary>Writes through a temporary file, so a crash leaves the old file or the new one.</summary>
    public static void WriteAtomically(string path, string text)
    {
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);
    }

    static string DefaultDirectory()
    {
        var data = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(data))
        {
            throw new StartupException("no per-user data folder is known here; choose one with --profile DIR");
        }

        return Path.Combine(data, "Nuvaro");
    }
}
