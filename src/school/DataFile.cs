using System.Globalization;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Storage;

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

    /// <summary>
    /// The one line that refuses a damaged data file: which file, what is wrong, and how to put its
    /// last good copy in its place by hand. The file itself is left as it was found.
    /// </summary>
    public static string Refusal(DamagedDataFileException damaged)
    {
        var file = damaged.File;
        var said = $"the data file {file} is damaged ({damaged.Reason}), so it was not opened and nothing was served or changed; ";
        return DataFiles.BackupTime(file) is { } made
            ? said + $"to restore its last good copy, of {made.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)} UTC, stop every program that uses it, "
                + $"move {file} aside, with any -wal and -shm file beside it, keep them, and copy {DataFiles.BackupOf(file)} to {file}"
            : said + $"there is no good copy of it ({DataFiles.BackupOf(file)} is missing): move it aside, keep it, and start on a new file";
    }
}
