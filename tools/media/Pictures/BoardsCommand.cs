using System.CommandLine;
using SkiaSharp;

namespace Nuvaro.Media.Pictures;

/// <summary>
/// "boards DIR --seed N --key FILE": the word pictures checked as the child meets them, four on a
/// board. Every stage's pictured words are dealt four at a time, each on exactly one board; a
/// board is drawn as its four cards lettered A to D ("b-001.png"), "boards.txt" gives each board's
/// four words in another order, and the key, outside the folder, says which letter is which word.
/// </summary>
public static class BoardsCommand
{
    public const string Letters = "ABCD";
    const int Gap = 24, Label = 76;
    static readonly SKColor Ground = SKColor.Parse("D9D3C7");
    static readonly SKColor Ink = SKColor.Parse("2B2A33");

    public static Command Create() => ReviewFolder.Check(
        "boards", "Deals every stage's word pictures onto boards of four, lettered, with the words listed apart and the answers in a key.",
        "boards", "Deals the words and orders the boards",
        (_, folder, keyFile, seed) =>
        {
            var boards = Run(folder, keyFile, seed);
            return boards.GroupBy(b => b.Stage).OrderBy(s => s.Key, StringComparer.Ordinal)
                .Select(stage => $"{stage.Key}: {stage.Count()} boards")
                .Append($"{boards.Count} boards in {folder.FullName}; the answers are in {keyFile.FullName}.");
        });

    /// <summary>One board: its cards in letter order, and the same words as the list gives them.</summary>
    public sealed record Board(string Name, IReadOnlyList<StageWord> Cards, IReadOnlyList<string> Listed)
    {
        public string Stage => Cards[0].StageName;
    }

    /// <summary>Draws the boards, lists their words and writes the key; returns the boards dealt.</summary>
    public static List<Board> Run(DirectoryInfo dir, FileInfo key, int seed)
    {
        ReviewFolder.KeepKeyOut(dir, key);
        var boards = Deal(StageWord.Catalogue(), seed);
        ReviewFolder.OpenEmpty(dir);
        var pictures = new AssetPictures();
        using var font = new SKFont(ContactSheet.Andika(), 60) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
        foreach (var board in boards)
        {
            using var bitmap = Draw(pictures, font, board);
            ReviewFolder.Save(bitmap, Path.Combine(dir.FullName, board.Name + ".png"));
        }
        File.WriteAllLines(Path.Combine(dir.FullName, "boards.txt"), boards.Select(b => $"{b.Name}: {string.Join(", ", b.Listed)}"));
        ReviewFolder.WriteKey(key,
            [
                "board\tstage\t" + string.Join("\t", Letters.Select(l => $"{l}\t{l} class")),
                .. boards.Select(b => $"{b.Name}\t{b.Stage}\t" + string.Join("\t", b.Cards.Select(c => $"{c.Text}\t{c.Class}"))),
            ]);
        return boards;
    }

    /// <summary>
    /// Deals each stage's pictured words, shuffled by the seed, four to a board, so that every word
    /// is on exactly one board; a stage's last board, when short, takes other words of its stage
    /// that it does not hold yet. The boards of all stages are then shuffled together and numbered,
    /// and each board's words listed in an order of their own.
    /// </summary>
    public static List<Board> Deal(IReadOnlyList<StageWord> catalogue, int seed)
    {
        var random = new Random(seed);
        var dealt = new List<StageWord[]>();
        foreach (var stage in catalogue.Where(w => !w.IsSentence).GroupBy(w => w.StageName))
        {
            var words = stage.ToArray();
            if (words.Length < Letters.Length)
                throw new ArgumentException($"Stage {stage.Key} has {words.Length} pictured words, too few to fill a board of {Letters.Length}.");
            random.Shuffle(words);
            foreach (var chunk in words.Chunk(Letters.Length))
            {
                var others = words.Except(chunk).ToArray();
                random.Shuffle(others);
                var cards = chunk.Concat(others.Take(Letters.Length - chunk.Length)).ToArray();
                // The filling words would otherwise always be the last letters.
                random.Shuffle(cards);
                dealt.Add(cards);
            }
        }
        var boards = dealt.ToArray();
        random.Shuffle(boards);
        return [.. boards.Select((cards, i) =>
        {
            var listed = cards.Select(c => c.Text).ToArray();
            random.Shuffle(listed);
            return new Board($"b-{i + 1:000}", cards, listed);
        })];
    }

    /// <summary>The board as the reviewer sees it: its four cards two by two, each with its letter under it.</summary>
    public static SKBitmap Draw(AssetPictures pictures, SKFont font, Board board)
    {
        const int columns = 2, cell = BlindCommand.Size;
        var rows = (board.Cards.Count + columns - 1) / columns;
        var bitmap = new SKBitmap(new SKImageInfo(Gap + (columns * (cell + Gap)), Gap + (rows * (cell + Label + Gap)), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Ground);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        for (var i = 0; i < board.Cards.Count; i++)
        {
            var x = Gap + (i % columns * (cell + Gap));
            var y = Gap + (i / columns * (cell + Label + Gap));
            var drawing = pictures.Table.DrawingFor(board.Cards[i].Key)
                ?? throw new ArgumentException($"No drawing shows \"{board.Cards[i].Text}\" ({board.Cards[i].Key}).");
            BlindCommand.DrawCard(canvas, pictures.Compose(drawing), SKRect.Create(x, y, cell, cell));
            canvas.DrawText(Letters[i].ToString(), x + (cell / 2f), y + cell + Label - 14, SKTextAlign.Center, font, ink);
        }
        return bitmap;
    }
}
