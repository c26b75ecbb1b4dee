using Nuvaro.Backend.Client;

namespace Nuvaro.School;

/// <summary>The data file the commands work on: the one given, else the game's own in the player's profile.</summary>
public static class DataFile
{
    public static string Resolve(string? given)
    {
        if (!string.IsNullOrEmpty(given))
        {
            return Path.GetFullPath(given);
        }

        var data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(data)
            ? throw new CommandException("no per-user data folder is known here; choose a data file with --data FILE")
            : Path.Combine(data, "Nuvaro", Backends.DataFileName);
    }
}
