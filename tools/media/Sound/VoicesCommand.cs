/*
 * Speaks the chosen clips with one voice and reports how many came out within their limits. Create
 * resolves the options to paths and hands them to Run, which loads the rows, narrows them to the
 * requested names and shares one renderer among parallel workers. A failure before rendering ends
 * the run with exit code 2. A failure of a single clip is gathered in a bag while the others go
 * on, and makes the exit code 1.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Nuvaro.Media.Sound;

/// <summary>"voices": speaks the script and the learning units into assets/sounds, or the named clips into another folder.</summary>
static class VoicesCommand
{
    public static Command Create()
    {
        var model = new Option<FileInfo>("--model") { Description = "the voice model file (.htsvoice)", Required = true };
        var only = OnlyOption.Create("clips");
        var output = new Option<DirectoryInfo>("--out") { Description = "where the Ogg files go (default: assets/sounds)" };
        var script = new Option<FileInfo>("--script") { Description = "the script table (default: assets/voice/script.tsv)" };
        var command = new Command("voices", "Speaks the voice script and every learning unit with the synthetic voice.") { model, only, output, script };
        command.SetAction(parse => Run(
            parse.GetValue(model)!,
            parse.GetValue(only) ?? [],
            parse.GetValue(output)?.FullName ?? RepositoryPaths.Sounds,
            parse.GetValue(script)?.FullName ?? RepositoryPaths.Script));
        return command;
    }

    static int Run(FileInfo model, string[] only, string outputFolder, string scriptPath)
    {
        List<ScriptRow>? rows;
        VoiceRenderer renderer;
        try
        {
            // A null result ends the run with exit code 2 before the voice model is loaded or the
            // output folder is created.
            rows = OnlyOption.Select(SpokenClips.Load(scriptPath, RepositoryPaths.UnitReadings), r => r.Name, only, "in the script or the catalogue");
            if (rows is null)
                return 2;
            renderer = new VoiceRenderer(new HtsVoice(model.FullName));
        }
        catch (Exception e) when (e is FormatException or VoiceModelException or IOException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        Directory.CreateDirectory(outputFolder);
        var problems = new ConcurrentBag<string>();
        Parallel.ForEach(rows, new ParallelOptions { MaxDegreeOfParallelism = 3 }, row =>
        {
            try
            {
                double seconds = renderer.Render(row, outputFolder);
                // An overlong clip has already been rendered, yet it is reported as a problem and
                // left out of the spoken count.
                if (seconds > row.LimitSeconds)
                    problems.Add($"{Where(row)}{row.Name} lasts {seconds:0.00} s, longer than its {row.LimitSeconds} s");
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or VoiceModelException)
            {
                problems.Add($"{Where(row)}{row.Name}: {e.Message}");
            }
        });

        foreach (var problem in problems.Order(StringComparer.Ordinal))
            Console.Error.WriteLine(problem);
        // The subtraction holds because a row adds at most one problem, either its length or its
        // exception.
        Console.WriteLine($"{rows.Count - problems.Count} of {rows.Count} clips spoken into {outputFolder}");
        return problems.IsEmpty ? 0 : 1;
    }

    // Units come from the catalogue, not from a line of a table.
    static string Where(ScriptRow row) => row.Line > 0 ? $"line {row.Line}: " : "";
}
