using System.CommandLine;
using System.Globalization;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Media.Pictures;

/// <summary>
/// "sheets DIR": one contact sheet a stage ("3.1.png", pictures at card size with their words),
/// and the same pictures shuffled and numbered ("3.1-blind.png") with the stage's words in
/// alphabetical order ("3.1-words.txt") and the answers apart ("3.1-answers.txt"). "--theme
/// espacio" draws them in the second generation's colours.
/// </summary>
public static class SheetsCommand
{
    public static Command Create()
    {
        var dir = new Argument<DirectoryInfo>("DIR") { Description = "Folder for the sheets; made when missing." };
        var theme = new Option<string>("--theme")
        {
            Description = "The generation whose cards and ground the sheets wear: tesoro (the first) or espacio (the second).",
            DefaultValueFactory = _ => "tesoro",
        };
        theme.AcceptOnlyFromAmong("tesoro", "espacio");
        var command = new Command("sheets", "Renders contact sheets of the word and sentence pictures, by mission and stage.") { dir, theme };
        command.SetAction(result => Run(result.GetRequiredValue(dir), Theme.For(nuvaroV2: result.GetValue(theme) == "espacio")));
        return command;
    }

    public static int Run(DirectoryInfo dir, Theme theme)
    {
        dir.Create();
        var pictures = new AssetPictures();
        using var sheet = new ContactSheet(pictures, ContactSheet.Andika(), theme);
        var errors = new List<string>();
        foreach (var stage in StageWord.Catalogue().GroupBy(w => w.StageName))
        {
            var words = stage.ToList();
            var name = stage.Key;
            errors.AddRange(sheet.Draw($"Mission {words[0].Mission}, stage {words[0].Stage}", words, [.. words.Select(w => w.Text)],
                Path.Combine(dir.FullName, $"{name}.png")));

            // A fixed order a stage, so that a blind check can be repeated and compared.
            var shuffled = words.ToArray();
            new Random((words[0].Mission * 10) + words[0].Stage).Shuffle(shuffled);
            var numbers = Enumerable.Range(1, shuffled.Length).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToList();
            sheet.Draw($"Stage {name}, blind", shuffled, numbers, Path.Combine(dir.FullName, $"{name}-blind.png"));
            File.WriteAllLines(Path.Combine(dir.FullName, $"{name}-words.txt"), words.Select(w => w.Text).Order(StringComparer.Ordinal));
            File.WriteAllLines(Path.Combine(dir.FullName, $"{name}-answers.txt"), shuffled.Select((w, i) => $"{i + 1}\t{w.Text}"));
            Console.WriteLine($"{name}: {words.Count} pictures");
        }
        foreach (var error in errors)
            Console.Error.WriteLine(error);
        Console.WriteLine($"{errors.Count} of the pictures could not be drawn.");
        return errors.Count == 0 ? 0 : 1;
    }
}
