using System.Globalization;
using System.Text;

namespace Nuvaro.Media.Pictures;

/// <summary>A word or sentence that a stage shows with a picture, and the picture key the game asks for.</summary>
public sealed record StageWord(int Mission, int Stage, string Text)
{
    static readonly (string From, string To)[] AssetLetters =
        [("Ü", "U2"), ("Ñ", "N3"), ("Á", "A1"), ("É", "E1"), ("Í", "I1"), ("Ó", "O1"), ("Ú", "U1")];

    public bool IsSentence => Text.EndsWith('.');

    public string Key => IsSentence
        ? "Media/Figuras/FigurasM7/Oraciones/" + AssetName(Text.TrimEnd('.').Replace(' ', '_'))
        : $"Media/Figuras/FigurasM{Mission}/" + AssetName(Text);

    public string StageName => $"{Mission}.{Stage}";

    /// <summary>The game's asset form of a text: upper case, with accents and Ñ, Ü written as letter and digit.</summary>
    public static string AssetName(string text)
    {
        var name = new StringBuilder(text.ToUpper(CultureInfo.InvariantCulture));
        foreach (var (from, to) in AssetLetters)
            name.Replace(from, to);
        return name.ToString();
    }

    /// <summary>Reads the lines "mission.stage&lt;tab&gt;text" of the stage list.</summary>
    public static List<StageWord> Parse(string text)
    {
        var words = new List<StageWord>();
        foreach (var line in text.Split('\n'))
        {
            if (line.Length == 0 || line[0] == '#')
                continue;
            var cells = line.Split('\t');
            var stage = cells[0].Split('.');
            if (cells.Length != 2 || stage.Length != 2
                || !int.TryParse(stage[0], CultureInfo.InvariantCulture, out var mission)
                || !int.TryParse(stage[1], CultureInfo.InvariantCulture, out var number))
                throw new InvalidDataException($"The stage list has a line that is not \"mission.stage<tab>text\": \"{line}\".");
            words.Add(new StageWord(mission, number, cells[1]));
        }
        return words;
    }

    public static List<StageWord> Embedded() =>
        Parse(AssetPictures.Read("pictures/stages.tsv") ?? throw new InvalidDataException("The stage list is not embedded."));
}
