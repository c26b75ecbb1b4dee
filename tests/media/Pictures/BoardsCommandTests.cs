/*
 * Checks a command that deals pictured words onto boards of four cards and lists the words of each
 * board beside its name. Two tests call Deal on small catalogues built by Stage, so that filling,
 * repeatability and refusal can be counted by hand. The third runs the whole command into a
 * temporary folder and passes the written key to BoardsScoreCommand, so the columns of the key
 * must change on the writing and the reading side together.
 */
using Nuvaro.Media.Pictures;
using SkiaSharp;

namespace Nuvaro.Media.Tests.Pictures;

public sealed class BoardsCommandTests : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("boards-");

    /// <summary>
    /// The mission is fixed at 3, so Stage(2, 6) gives the words w2-1 to w2-6, which belong to the
    /// stage named "3.2".
    /// </summary>
    static List<StageWord> Stage(int stage, int count) =>
        [.. Enumerable.Range(1, count).Select(i => new StageWord(3, stage, $"w{stage}-{i}") { Key = $"k{stage}-{i}" })];

    [Fact]
    public void Every_word_of_a_stage_is_on_one_board_and_a_short_last_board_is_filled_from_its_own_stage()
    {
        // Stage 1 fills its boards exactly; stage 2 leaves two places and stage 3 three to fill.
        List<StageWord> catalogue = [.. Stage(1, 8), .. Stage(2, 6), .. Stage(3, 5)];

        var boards = BoardsCommand.Deal(catalogue, seed: 11);

        Assert.Equal(["b-001", "b-002", "b-003", "b-004", "b-005", "b-006"], boards.Select(b => b.Name));
        Assert.All(boards, b =>
        {
            // A word used to fill a board may come from another board of its stage, but must not
            // repeat one already on this board.
            Assert.Equal(4, b.Cards.Distinct().Count());
            Assert.All(b.Cards, c => Assert.Equal(b.Stage, c.StageName));
            // Sorting both sides leaves the order of the list free while requiring the same words
            // as on the cards.
            Assert.Equal(b.Cards.Select(c => c.Text).Order(), b.Listed.Order());
        });
        foreach (var (stage, words, boardCount) in new[] { ("3.1", 8, 2), ("3.2", 6, 2), ("3.3", 5, 2) })
        {
            var cards = boards.Where(b => b.Stage == stage).SelectMany(b => b.Cards).ToList();
            // With at least four distinct cards on each board, a total of exactly four per board
            // rules out a fifth. For stage 3.3, five words on two boards make 8 cards, of which 5
            // are distinct, so no word was left out.
            Assert.Equal(boardCount * 4, cards.Count);
            Assert.Equal(words, cards.Distinct().Count());
        }
        Assert.Equal(Shown(boards), Shown(BoardsCommand.Deal(catalogue, seed: 11)));
        Assert.NotEqual(boards.Select(b => b.Cards[0]), BoardsCommand.Deal(catalogue, seed: 12).Select(b => b.Cards[0]));
    }

    [Fact]
    public void Refuses_a_stage_too_small_to_fill_a_board_without_repeating_a_word()
    {
        // Stage 3.1 has just the four words one board needs and passes; stage 3.2 has three, which
        // cannot give four different cards.
        var error = Assert.Throws<ArgumentException>(() => BoardsCommand.Deal([.. Stage(1, 4), .. Stage(2, 3)], 1));

        Assert.Contains("Stage 3.2 has 3 pictured words", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Draws_every_stage_of_the_catalogue_into_the_folder_with_a_key_the_scorer_reads_apart()
    {
        var folder = new DirectoryInfo(Path.Combine(root.FullName, "check"));
        var key = new FileInfo(Path.Combine(root.FullName, "key.tsv"));

        var boards = BoardsCommand.Run(folder, key, seed: 5);

        var stages = StageWord.Catalogue().Where(w => !w.IsSentence).GroupBy(w => w.StageName).ToList();
        // Adding 3 before the integer division rounds up: 5 words give 8 / 4 = 2 boards, and 8
        // words give 11 / 4 = 2.
        Assert.Equal(stages.Sum(s => (s.Count() + 3) / 4), boards.Count);
        Assert.Equal(stages.Select(s => s.Key).Order(), boards.Select(b => b.Stage).Distinct().Order());
        var files = folder.GetFiles().Select(f => f.Name).Order(StringComparer.Ordinal).ToList();
        // boards.txt comes last because the hyphen of "b-001.png" sorts before the letter "o" in
        // ordinal order.
        Assert.Equal([.. boards.Select(b => b.Name + ".png"), "boards.txt"], files);
        // The range leaves room for two pictures side by side and some spacing, without fixing the
        // exact layout.
        using (var board = SKBitmap.Decode(Path.Combine(folder.FullName, "b-001.png")))
            Assert.InRange(board.Width, 2 * BlindCommand.Size, 3 * BlindCommand.Size);

        var listed = File.ReadAllLines(Path.Combine(folder.FullName, "boards.txt"));
        var keyed = BoardsScoreCommand.ReadKey(File.ReadAllLines(key.FullName));
        Assert.Equal(boards.Select(b => $"{b.Name}: {string.Join(", ", b.Listed)}"), listed);
        Assert.Equal(
            boards.Select(b => $"{b.Name} {b.Stage} {string.Join(",", b.Cards.Select(c => c.Text))}"),
            keyed.Select(b => $"{b.Name} {b.Stage} {string.Join(",", b.Cards.Select(c => c.Word))}"));
        Assert.Contains(keyed.SelectMany(b => b.Cards), c => c.Class == "Verbo");

        // A perfect answer sheet is made from the key itself, with the position of each card
        // choosing its letter, so anything short of full marks means that the key and the marking
        // disagree.
        var answers = keyed.Select(b => $"{b.Name}: " + string.Join(", ", b.Cards.Select((c, i) => $"{BoardsCommand.Letters[i]}={c.Word}"))).ToList();
        var score = BoardsScoreCommand.Mark(keyed, answers);
        Assert.Equal((4 * boards.Count, boards.Count), (score.WordsRight, score.BoardsRight));
        Assert.Empty(score.Unread);
    }

    /// <summary>
    /// Flattens each board to one string with its name, stage, card order and list order, so that
    /// two deals are compared by their content.
    /// </summary>
    static IEnumerable<string> Shown(IEnumerable<BoardsCommand.Board> boards) =>
        boards.Select(b => $"{b.Name} {b.Stage} {string.Join(",", b.Cards.Select(c => c.Text))} / {string.Join(",", b.Listed)}");

    public void Dispose() => root.Delete(recursive: true);
}
