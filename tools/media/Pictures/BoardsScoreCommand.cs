using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Nuvaro.Media.Pictures;

/// <summary>
/// "boards-score KEY ANSWERS": scores a board check. The answers are a reviewer's lines
/// "b-001: A=palabra, B=palabra, C=palabra, D=palabra", written by hand, so words are compared
/// with accents and case folded, and whatever cannot be read is said rather than guessed.
/// </summary>
public static partial class BoardsScoreCommand
{
    public static Command Create()
    {
        var key = new Argument<FileInfo>("KEY") { Description = "The key the boards command wrote." };
        var answers = new Argument<FileInfo>("ANSWERS") { Description = "The reviewer's answers, a line a board." };
        var command = new Command("boards-score", "Scores a reviewer's answers to a board check against its key.") { key, answers };
        command.SetAction(result =>
        {
            try
            {
                var score = Mark(ReadKey(File.ReadAllLines(result.GetRequiredValue(key).FullName)),
                    File.ReadAllLines(result.GetRequiredValue(answers).FullName));
                foreach (var line in Report(score))
                    Console.WriteLine(line);
                return 0;
            }
            catch (Exception e) when (e is InvalidDataException or IOException)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
        });
        return command;
    }

    /// <summary>A word of a board's key: the word under a letter and its class ("" when the catalogue gives none).</summary>
    public sealed record KeyCard(string Word, string Class)
    {
        public bool IsVerbOrAdjective => Class is "Verbo" or "Adjetivo";
    }

    /// <summary>A board as its key gives it: its cards in letter order.</summary>
    public sealed record KeyBoard(string Name, string Stage, IReadOnlyList<KeyCard> Cards);

    /// <summary>The counts and the lines the report is made of.</summary>
    public sealed record Score(
        int Words, int WordsRight, int Boards, int BoardsRight, int VerbsAndAdjectives, int VerbsAndAdjectivesRight,
        IReadOnlyList<string> Misplaced, IReadOnlyList<string> Swapped, IReadOnlyList<string> Unread);

    /// <summary>The key's boards, its header line aside.</summary>
    public static List<KeyBoard> ReadKey(IReadOnlyList<string> lines)
    {
        var boards = new List<KeyBoard>();
        var fields = 2 + (2 * BoardsCommand.Letters.Length);
        for (var n = 0; n < lines.Count; n++)
        {
            if (lines[n].Length == 0 || lines[n].StartsWith("board\t", StringComparison.Ordinal))
                continue;
            var cells = lines[n].Split('\t');
            if (cells.Length != fields)
                throw new InvalidDataException($"Line {n + 1} of the key has {cells.Length} fields, not {fields}; is it a board check's key?");
            boards.Add(new KeyBoard(cells[0], cells[1],
                [.. Enumerable.Range(0, BoardsCommand.Letters.Length).Select(i => new KeyCard(cells[2 + (2 * i)], cells[3 + (2 * i)]))]));
        }
        return boards;
    }

    /// <summary>Marks the answers against the key.</summary>
    public static Score Mark(IReadOnlyList<KeyBoard> key, IReadOnlyList<string> answers)
    {
        var unread = new List<string>();
        var boards = key.ToDictionary(b => b.Name, StringComparer.Ordinal);
        var given = new Dictionary<string, int?[]>(StringComparer.Ordinal);
        for (var n = 0; n < answers.Count; n++)
        {
            var text = answers[n].Trim();
            if (text.Length == 0)
                continue;
            // The reviewer's notes close the answers.
            if (text.StartsWith('#'))
                break;
            var line = AnswerLine().Match(text);
            if (!line.Success)
            {
                unread.Add($"line {n + 1}: \"{text}\" names no board");
                continue;
            }
            var name = $"b-{int.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture):000}";
            if (!boards.TryGetValue(name, out var board))
            {
                unread.Add($"line {n + 1}: there is no board {name}");
                continue;
            }
            if (given.ContainsKey(name))
            {
                unread.Add($"{name}: answered again on line {n + 1}; the first answer is scored");
                continue;
            }
            // After " | " a reviewer says which cards were uncertain, and why.
            var placements = line.Groups[2].Value.Split('|', 2)[0];
            given[name] = Read(board, placements, unread);
        }

        int right = 0, wholly = 0, verbsAndAdjectives = 0, verbsAndAdjectivesRight = 0;
        var misplaced = new List<string>();
        var swapped = new List<string>();
        foreach (var board in key)
        {
            if (!given.TryGetValue(board.Name, out var placed))
            {
                unread.Add($"{board.Name}: no answer");
                placed = new int?[board.Cards.Count];
            }
            var where = $"{board.Name} stage {board.Stage}";
            for (var i = 0; i < board.Cards.Count; i++)
            {
                var card = board.Cards[i];
                var isRight = placed[i] == i;
                right += isRight ? 1 : 0;
                if (card.IsVerbOrAdjective)
                {
                    verbsAndAdjectives++;
                    verbsAndAdjectivesRight += isRight ? 1 : 0;
                }
                if (placed[i] is int j && j != i)
                {
                    misplaced.Add($"{where}: \"{board.Cards[j].Word}\" put on the picture of \"{card.Word}\"");
                    if (j > i && placed[j] == i)
                        swapped.Add($"{where}: \"{card.Word}\" and \"{board.Cards[j].Word}\"");
                }
            }
            wholly += Enumerable.Range(0, board.Cards.Count).All(i => placed[i] == i) ? 1 : 0;
        }
        return new Score(key.Sum(b => b.Cards.Count), right, key.Count, wholly, verbsAndAdjectives, verbsAndAdjectivesRight,
            misplaced, swapped, unread);
    }

    /// <summary>
    /// One board's answers: for each letter, the index of the board's word written there, or null
    /// where none was written or it could not be read (said in <paramref name="unread"/>).
    /// </summary>
    static int?[] Read(KeyBoard board, string answers, List<string> unread)
    {
        var placed = new int?[board.Cards.Count];
        var seen = new bool[board.Cards.Count];
        foreach (var part in answers.Split([',', ';'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var answer = LetterAnswer().Match(part);
            if (!answer.Success)
            {
                unread.Add($"{board.Name}: \"{part}\" gives no letter");
                continue;
            }
            var letter = BoardsCommand.Letters.IndexOf(char.ToUpperInvariant(answer.Groups[1].Value[0]), StringComparison.Ordinal);
            if (letter >= board.Cards.Count)
            {
                unread.Add($"{board.Name}: the board has no letter {answer.Groups[1].Value}");
                continue;
            }
            if (seen[letter])
            {
                unread.Add($"{board.Name}: {BoardsCommand.Letters[letter]} answered twice; the first is scored");
                continue;
            }
            seen[letter] = true;
            var word = answer.Groups[2].Value.Trim(' ', '"', '\'', '\u201C', '\u201D', '\u00AB', '\u00BB', '.');
            placed[letter] = Find(board, word);
            if (placed[letter] is null && word.Length > 0)
                unread.Add($"{board.Name}: {BoardsCommand.Letters[letter]}=\"{word}\" is none of the board's words");
        }
        for (var i = 0; i < placed.Length; i++)
        {
            if (!seen[i])
                unread.Add($"{board.Name}: no answer for {BoardsCommand.Letters[i]}");
        }
        return placed;
    }

    /// <summary>The board's word a written word is, by case alone first and then with accents folded too; null for none or two.</summary>
    static int? Find(KeyBoard board, string word)
    {
        foreach (var fold in new Func<string, string>[] { s => s.ToLowerInvariant(), Fold })
        {
            var matches = Enumerable.Range(0, board.Cards.Count).Where(i => fold(board.Cards[i].Word) == fold(word)).ToList();
            if (matches.Count == 1)
                return matches[0];
        }
        return null;
    }

    const string Marked = "áàâäãéèêëíìîïóòôöõúùûüñç", Plain = "aaaaaeeeeiiiiooooouuuunc";

    /// <summary>
    /// The word in lower case with its accents, tildes and diaereses taken off, by a table: the
    /// tools run without culture data, so Unicode decomposition is not to be had.
    /// </summary>
    public static string Fold(string word) =>
        string.Concat(word.ToLowerInvariant().Select(c => Marked.IndexOf(c, StringComparison.Ordinal) is var i and >= 0 ? Plain[i] : c));

    /// <summary>The report, as printed.</summary>
    public static IEnumerable<string> Report(Score score)
    {
        yield return $"Words placed right: {score.WordsRight} of {score.Words}{Share(score.WordsRight, score.Words)}";
        yield return $"Boards wholly right: {score.BoardsRight} of {score.Boards}{Share(score.BoardsRight, score.Boards)}";
        yield return $"Verbs and adjectives placed right: {score.VerbsAndAdjectivesRight} of {score.VerbsAndAdjectives}";
        foreach (var (title, lines) in new[] { ("Misplaced", score.Misplaced), ("Swapped", score.Swapped), ("Could not be read", score.Unread) })
        {
            yield return $"{title}: {(lines.Count == 0 ? "none" : lines.Count.ToString(CultureInfo.InvariantCulture))}";
            foreach (var line in lines)
                yield return "  " + line;
        }
    }

    static string Share(int part, int whole) =>
        whole == 0 ? "" : string.Create(CultureInfo.InvariantCulture, $" ({part * 100.0 / whole:0}%)");

    [GeneratedRegex(@"^b\s*-?\s*(\d+)\s*[:.)]?\s*(.*)$", RegexOptions.IgnoreCase)]
    private static partial Regex AnswerLine();

    [GeneratedRegex(@"^([A-Za-z])\s*[=:]\s*(.*)$")]
    private static partial Regex LetterAnswer();
}
