/*
 * Builds the command that renders tunes to Ogg files. Its action fills in the defaults and hands
 * over to Run, which checks the soundfont and the requested names before it creates the folder or
 * renders anything. A failed check returns 2, a failed render 1 and success 0.
 */
using System.CommandLine;

namespace Nuvaro.Media.Sound;

/// <summary>"music": plays the effects and the menu loops through the soundfont into assets/sounds.</summary>
static class MusicCommand
{
    const string DebianSoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    public static Command Create()
    {
        var soundFont = new Option<FileInfo>("--soundfont") { Description = $"the General MIDI soundfont (default: {DebianSoundFont})" };
        var only = OnlyOption.Create("effects and loops");
        var output = new Option<DirectoryInfo>("--out") { Description = "where the Ogg files go (default: assets/sounds)" };
        var command = new Command("music", "Plays the effects and the music loops.") { soundFont, only, output };
        // The project root is searched for only when --out is absent.
        command.SetAction(parse => Run(
            parse.GetValue(soundFont)?.FullName ?? DebianSoundFont,
            parse.GetValue(only) ?? [],
            parse.GetValue(output)?.FullName ?? RepositoryPaths.Sounds));
        return command;
    }

    static int Run(string soundFont, string[] only, string outputFolder)
    {
        if (!File.Exists(soundFont))
        {
            Console.Error.WriteLine($"no soundfont at {soundFont} (Debian: apt-get install fluid-soundfont-gm)");
            return 2;
        }
        // No names selects everything; an unknown name gives null, after Select has already
        // printed the message.
        var tunes = OnlyOption.Select([.. Effects.All, .. MusicLoops.All], t => t.Name, only, "an effect or a loop");
        if (tunes is null)
            return 2;

        Directory.CreateDirectory(outputFolder);
        var renderer = new MusicRenderer(soundFont);
        // The first failure ends the run, and files finished before it stay in the folder.
        try
        {
            foreach (var tune in tunes)
                renderer.Render(tune, outputFolder);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or IOException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        Console.WriteLine($"{tunes.Count} effects and loops played into {outputFolder}");
        return 0;
    }
}
