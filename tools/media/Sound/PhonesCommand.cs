/*
 * Builds a command that loads the script rows and prints each one's name, a tab and its
 * transcription without making any sound; a table that cannot be read or parsed ends it with exit
 * code 2.
 */
using System.CommandLine;

namespace Nuvaro.Media.Sound;

/// <summary>"phones": prints how the voice will read each script row and learning unit, for reading through before a render.</summary>
static class PhonesCommand
{
    public static Command Create()
    {
        var script = new Option<FileInfo>("--script") { Description = "the script table (default: assets/voice/script.tsv)" };
        var command = new Command("phones", "Prints the phones of every script row and learning unit, in the bracketed notation.") { script };
        command.SetAction(parse =>
        {
            List<ScriptRow> rows;
            try
            {
                // --script replaces just the script table; the unit readings still come from the
                // project's own folder, so the tool has to be started inside the project either
                // way.
                rows = SpokenClips.Load(parse.GetValue(script)?.FullName ?? RepositoryPaths.Script, RepositoryPaths.UnitReadings);
            }
            catch (Exception e) when (e is FormatException or IOException)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
            foreach (var row in rows)
                Console.WriteLine($"{row.Name}\t{row.Transcription}");
            return 0;
        });
        return command;
    }
}
