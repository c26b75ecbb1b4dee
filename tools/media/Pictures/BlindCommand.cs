using System.CommandLine;
using SkiaSharp;

namespace Nuvaro.Media.Pictures;

/// <summary>
/// "blind DIR --seed N --count N": a blind check's pictures. A random sample of the word pictures
/// and every sentence picture, each alone on a card at 256 px under a number that says nothing
/// ("w-017.png", "s-05.png"), and the answers in a key file outside the folder, so the folder can
/// be handed over as it is.
/// </summary>
public static class BlindCommand
{
    public const int Size = 256;
    static readonly SKColor CardColour = SKColor.Parse("FFFDF7");

    public static Command Create()
    {
        var count = new Option<int>("--count") { Description = "How many word pictures to draw.", DefaultValueFactory = _ => 60 };
        return ReviewFolder.Check(
            "blind", "Draws a random sample of word pictures and all sentence pictures for naming blind, with the answers apart.",
            "pictures", "Picks the sample and its order",
            (result, folder, keyFile, seed) =>
            {
                var (words, sentences) = Run(folder, keyFile, seed, result.GetValue(count));
                return [$"{words} word pictures and {sentences} sentence pictures in {folder.FullName}; the answers are in {keyFile.FullName}."];
            },
            count);
    }

    /// <summary>One picture of the check: what it shows, and which kind of drawing shows it.</summary>
    public sealed record Entry(string File, string Answer, string Class, string Kind, string Drawing);

    /// <summary>Draws the check and writes its key; returns how many word and sentence pictures it drew.</summary>
    public static (int Words, int Sentences) Run(DirectoryInfo dir, FileInfo key, int seed, int count)
    {
        ReviewFolder.KeepKeyOut(dir, key);
        var pictures = new AssetPictures();
        var entries = Sample(pictures, StageWord.Catalogue(), seed, count);
        ReviewFolder.OpenEmpty(dir);
        foreach (var entry in entries)
        {
            using var bitmap = Card(pictures.Compose(entry.Drawing), entry.Kind == "sentence");
            ReviewFolder.Save(bitmap, Path.Combine(dir.FullName, entry.File));
        }
        ReviewFolder.WriteKey(key,
            ["file\tanswer\tclass\tkind\tdrawing", .. entries.Select(e => $"{e.File}\t{e.Answer}\t{e.Class}\t{e.Kind}\t{e.Drawing}")]);
        return (entries.Count(e => e.Kind != "sentence"), entries.Count(e => e.Kind == "sentence"));
    }

    /// <summary>
    /// The sample: <paramref name="count"/> distinct word drawings picked by the seed (a drawing that
    /// two words share is named by either), then every sentence, each group in an order of its own.
    /// </summary>
    public static List<Entry> Sample(AssetPictures pictures, IReadOnlyList<StageWord> catalogue, int seed, int count)
    {
        var words = catalogue.Where(w => !w.IsSentence)
            .GroupBy(w => pictures.Table.DrawingFor(w.Key) ?? throw new ArgumentException($"No drawing shows \"{w.Text}\" ({w.Key})."))
            .OrderBy(g => g.Key, StringComparer.Ordinal)
            .ToArray();
        if (count < 1 || count > words.Length)
            throw new ArgumentException($"--count must be between 1 and {words.Length}, the number of word pictures.");
        var random = new Random(seed);
        random.Shuffle(words);
        var sentences = catalogue.Where(w => w.IsSentence)
            .DistinctBy(w => w.Key)
            .OrderBy(w => w.Key, StringComparer.Ordinal)
            .ToArray();
        random.Shuffle(sentences);
        var entries = new List<Entry>();
        foreach (var (group, i) in words.Take(count).Select((g, i) => (g, i)))
        {
            var source = AssetPictures.Read($"pictures/{group.Key}.svg") ?? "";
            entries.Add(new Entry(
                $"w-{i + 1:000}.png",
                string.Join(" / ", group.Select(w => w.Text).Distinct()),
                group.Select(w => w.Class).FirstOrDefault(c => c is not null) ?? "",
                KindOf(source),
                group.Key));
        }
        foreach (var (sentence, i) in sentences.Select((s, i) => (s, i)))
        {
            entries.Add(new Entry($"s-{i + 1:00}.png", sentence.Text, "", "sentence", pictures.Table.DrawingFor(sentence.Key)!));
        }
        return entries;
    }

    /// <summary>
    /// "stock" for a drawing that is one stock piece and nothing else, "own" for one drawn from our
    /// shapes and parts alone, "composed" for stock pieces with bodies, arrows or props.
    /// </summary>
    public static string KindOf(string source)
    {
        var stock = CountOf(source, "href=\"#e-");
        var own = CountOf(source, "href=\"#p-") + CountOf(source, "<path") + CountOf(source, "<circle")
            + CountOf(source, "<ellipse") + CountOf(source, "<rect") + CountOf(source, "<polygon");
        return (stock, own) switch
        {
            (0, _) => "own",
            (1, 0) => "stock",
            _ => "composed",
        };
    }

    static int CountOf(string text, string part)
    {
        var n = 0;
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
            n++;
        return n;
    }

    /// <summary>The picture on a plain card, as a card shows it: 256 px high, half as wide again for a sentence.</summary>
    public static SKBitmap Card(string svg, bool sentence)
    {
        var width = sentence ? Size * 3 / 2 : Size;
        var bitmap = new SKBitmap(new SKImageInfo(width, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        DrawCard(canvas, svg, new SKRect(0, 0, width, Size));
        return bitmap;
    }

    /// <summary>The card into <paramref name="box"/> of a larger page, 256 px high: its face, and the picture a card's inset in from its edge.</summary>
    public static void DrawCard(SKCanvas canvas, string svg, SKRect box)
    {
        using var face = new SKPaint { Color = CardColour };
        canvas.DrawRect(box, face);
        var inset = Size * 10f / ContactSheet.Card;
        PictureRaster.Draw(canvas, svg, SKRect.Inflate(box, -inset, -inset));
    }
}
