/*
 * Checks a command that draws sampled word pictures and the sentence pictures into a folder under
 * neutral file names, and writes the key that identifies them to a separate file. One test runs it
 * on disk, one calls the sampling step alone to compare seeds, one provokes its refusals and one
 * checks how a drawing's source is classed. xUnit builds a new instance for each test case, so
 * each has its own temporary directory, which Dispose removes.
 */
using Nuvaro.Media.Pictures;
using SkiaSharp;

namespace Nuvaro.Media.Tests.Pictures;

public sealed class BlindCommandTests : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("blind-");

    [Fact]
    public void Draws_the_sample_and_every_sentence_under_names_that_give_nothing_away_with_the_key_apart()
    {
        var folder = new DirectoryInfo(Path.Combine(root.FullName, "check"));
        var key = new FileInfo(Path.Combine(root.FullName, "key.tsv"));

        var (words, sentences) = BlindCommand.Run(folder, key, seed: 7, count: 5);

        // The count of 5 limits the words only; the 30 sentences come on top, which gives the 35
        // files expected below.
        Assert.Equal((5, 30), (words, sentences));
        var files = folder.GetFiles().Select(f => f.Name).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(35, files.Count);
        Assert.All(files, f => Assert.Matches(@"^(w-\d{3}|s-\d{2})\.png$", f));
        // Skip(1) drops the header row. In the rest, column 0 is the file name, column 1 the text
        // and column 3 the kind.
        var lines = File.ReadAllLines(key.FullName).Skip(1).Select(l => l.Split('\t')).ToList();
        // Both sides are sorted, so the key must name exactly the files drawn, in whatever order
        // its rows stand.
        Assert.Equal(files, lines.Select(l => l[0]).Order(StringComparer.Ordinal));
        Assert.Contains(lines, l => l[1] == "Ese pájaro pequeño vuela muy arriba." && l[3] == "sentence");
        using (var word = SKBitmap.Decode(Path.Combine(folder.FullName, "w-001.png")))
            Assert.Equal((256, 256), (word.Width, word.Height));
        using (var sentence = SKBitmap.Decode(Path.Combine(folder.FullName, "s-01.png")))
            Assert.Equal((384, 256), (sentence.Width, sentence.Height));
    }

    [Fact]
    public void The_same_seed_gives_the_same_check_and_another_a_fresh_one()
    {
        var pictures = new AssetPictures();
        var catalogue = StageWord.Catalogue();

        var first = BlindCommand.Sample(pictures, catalogue, 29, 60);

        Assert.Equal(first, BlindCommand.Sample(pictures, catalogue, 29, 60));
        // Sentences are taken out first because the 60 asked for counts the others; 60 distinct
        // drawings then show that the sample was not padded with repeats.
        Assert.Equal(60, first.Where(e => e.Kind != "sentence").DistinctBy(e => e.Drawing).Count());
        Assert.NotEqual(first.Select(e => e.Drawing), BlindCommand.Sample(pictures, catalogue, 30, 60).Select(e => e.Drawing));
    }

    [Theory]
    [InlineData("inside", "inside the folder")]
    [InlineData("count", "--count must be")]
    [InlineData("full", "already holds pictures")]
    public void Refuses_a_key_the_reviewers_would_see_a_count_it_cannot_draw_and_a_used_folder(string fault, string reason)
    {
        var folder = new DirectoryInfo(Path.Combine(root.FullName, "check"));
        folder.Create();
        // A single byte is no picture, so the refusal has to rest on the file being there and not
        // on decoding it.
        if (fault == "full")
            File.WriteAllBytes(Path.Combine(folder.FullName, "w-001.png"), [1]);
        var key = new FileInfo(fault == "inside" ? Path.Combine(folder.FullName, "key.tsv") : Path.Combine(root.FullName, "key.tsv"));

        var error = Assert.Throws<ArgumentException>(() => BlindCommand.Run(folder, key, 1, fault == "count" ? 0 : 3));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        Assert.False(key.Exists);
    }

    /// <summary>
    /// A lone `#e-` piece is stock, a path beside a `#p-` part is own, and an `#e-` piece joined by
    /// a second piece of either prefix is composed.
    /// </summary>
    [Theory]
    [InlineData("""<svg><use href="#e-dog"/></svg>""", "stock")]
    [InlineData("""<svg><path d="M0 0h4"/><use href="#p-body"/></svg>""", "own")]
    [InlineData("""<svg><use href="#e-dog"/><use href="#p-arrow"/></svg>""", "composed")]
    [InlineData("""<svg><use href="#e-dog"/><use href="#e-bone"/></svg>""", "composed")]
    public void Tells_a_stock_picture_from_an_own_and_a_composed_one(string source, string kind) =>
        Assert.Equal(kind, BlindCommand.KindOf(source));

    public void Dispose() => root.Delete(recursive: true);
}
