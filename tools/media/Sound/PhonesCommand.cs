using System.CommandLine;

namespace Nuvaro.Media.Sound;

/// <summary>"phones": prints how the voice will read each script row, for reading through before a render.</summary>
static class PhonesCommand
{
    public static Command Create()
    {
        var script = new Option<FileInfo>("--script") { Description = "the script table (default: assets/voice/script.tsv)" };
        var command = new Command("phones", "Prints the phones of every script row, in the bracketed notation.") { script };
        command.SetAction(parse =>
        {
            foreach (var row in ScriptTable.Load(parse.GetValue(script)?.FullName ?? RepositoryPaths.Script))
                Console.WriteLine($"{row.Name}\t{Transcribe(row)}");
            return 0;
        });
        return command;
    }

    /// <summary>Words in brackets, syllables parted by '.', the stressed one marked with an apostrophe.</summary>
    public static string Transcribe(ScriptRow row) => row.Kind == ClipKind.Sound
        ? $"[{row.Spoken}]"
        : string.Join(" | ", SpanishSpelling.Read(row.Spoken).Select(phrase => string.Join(' ', phrase.Select(word =>
            "[" + string.Join('.', word.Syllables.Select(s => (s.Stressed ? "'" : "") + string.Join(' ', s.Phones))) + "]"))));
}
