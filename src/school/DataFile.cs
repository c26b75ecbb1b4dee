using System.Globalization;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Storage;

namespace Nuvaro.School;

/// <summary>The data file the commands work on: the one given, else the game's own in the player's profile.</summary>
public static class DataFile
{
    /// <param name="given">The --data option's value; null when it was left out.</param>
    /// <exception cref="CommandException">It was given and names no file, as "--data $FILE" with FILE unset does.</exception>
    public static string Resolve(string? given)
    {
        if (given is not null)
        {
            return string.IsNullOrWhiteSpace(given)
                ? throw new CommandException("--data names no file; give the data file's path, or leave --data out for this computer's own")
                : Path.GetFullPath(given);
        }

        var data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(data)
            ? throw new CommandException("no per-user data folder is known here; choose a data file with --data FILE")
            : Path.Combine(data, "Nuvaro", Backends.DataFileName);
    }

    /// <summary>
    /// The one line that refuses a damaged data file, or a missing one whose last good copy holds
    /// accounts: which file, what is wrong, and how to put its last good copy in its place by hand.
    /// The file itself is left as it was found, and a missing one is not made.
    /// </summary>
    public static string Refusal(DamagedDataFileException damaged)
    {
        var file = damaged.File;
        var backup = DataFiles.BackupOf(file);
        var made = DataFiles.BackupTime(file);
        string Restore(string moving) =>
            $"to restore its last good copy, of {made!.Value.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)} UTC, stop every program that uses it, "
            + $"{moving}, and copy {backup} to {file}";
        string NoCopy(string moving) => $"there is no good copy of it ({backup} is missing): {moving}, and start on a new file";

        if (damaged.Missing)
        {
            // Most often a restore by hand half done: the file moved aside, its copy not yet put back.
            var log = $"move any {file}-wal and {file}-shm aside, keep them";
            return $"the data file {file} is missing ({damaged.Reason}), so no new file was made and nothing was served or changed; "
                + (made is null ? NoCopy(log) : Restore(log) + $"; to start a new school instead, move {backup} aside too");
        }

        return $"the data file {file} is damaged ({damaged.Reason}), so it was not opened and nothing was served or changed; "
            + (made is null ? NoCopy("move it aside, keep it") : Restore($"move {file} aside, with any -wal and -shm file beside it, keep them"));
    }
}
