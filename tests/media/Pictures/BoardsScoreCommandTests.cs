/*
 * Checks how answers to a board check are marked. ReadKey turns tab-separated rows into boards,
 * Mark sets the answer lines against them, and Report turns the score into lines of text. One
 * answer sheet mixes accepted spellings with unreadable entries and is checked against a report
 * counted by hand; the theory then tries single bad lines against the first board alone.
 */
using Nuvaro.Media.Pictures;

namespace Nuvaro.Media.Tests.Pictures;

public sealed class BoardsScoreCommandTests
{
    /// <summary>
    /// Board b-002 holds both "papa" and "papá", so folding accents there would make two words the
    /// same. Words with an empty class count as words, but not among the verbs and adjectives.
    /// </summary>
    static readonly string[] Key =
    [
        "board\tstage\tA\tA class\tB\tB class\tC\tC class\tD\tD class",
        "b-001\t5.2\tpino\tSustantivo\tcedro\tSustantivo\tcorrer\tVerbo\trojo\tAdjetivo",
        "b-002\t3.1\tpapa\t\tpapá\t\tniño\tSustantivo\tsaltar\tVerbo",
        "b-003\t3.4\tzanco\t\txolo\t\tzorra\t\tcaza\t",
        "b-004\t7.3\talto\tAdjetivo\tbajo\tAdjetivo\tlleno\tAdjetivo\tfrío\tAdjetivo",
    ];

    [Fact]
    public void Counts_a_swap_a_missing_board_and_words_written_with_their_accents_and_case_left_off()
    {
        string[] answers =
        [
            "b-001: A=cedro, B=pino, C=correr, D=rojo",
            // Case alone tells "papa" from "papá"; the accents are folded only where it must.
            "B-2: a=Papa, b=PAPÁ, c=nino, d = Saltar.",
            "",
            "b-009: A=sol",
            "b-004: A=alto, B=vacío, C=LLENO | B and D: two cold things, a guess",
            "# notes",
            "- b-003 was hard: A=zorra, maybe",
        ];

        var score = BoardsScoreCommand.Mark(BoardsScoreCommand.ReadKey(Key), answers);

        Assert.Equal(
            [
                "Words placed right: 8 of 16 (50%)",
                "Boards wholly right: 1 of 4 (25%)",
                "Verbs and adjectives placed right: 5 of 7",
                "Misplaced: 2",
                "  b-001 stage 5.2: \"cedro\" put on the picture of \"pino\"",
                "  b-001 stage 5.2: \"pino\" put on the picture of \"cedro\"",
                "Swapped: 1",
                "  b-001 stage 5.2: \"pino\" and \"cedro\"",
                "Could not be read: 4",
                "  line 4: there is no board b-009",
                "  b-004: B=\"vacío\" is none of the board's words",
                "  b-004: no answer for D",
                "  b-003: no answer",
            ],
            BoardsScoreCommand.Report(score));
    }

    [Theory]
    [InlineData("b-001: pino, cedro", "gives no letter")]
    [InlineData("b-001: A=pino, A=cedro", "A answered twice")]
    [InlineData("A=pino, B=cedro", "names no board")]
    public void Says_which_answers_it_could_not_read(string line, string reason)
    {
        var score = BoardsScoreCommand.Mark(BoardsScoreCommand.ReadKey(Key[..2]), [line]);

        Assert.Contains(score.Unread, u => u.Contains(reason, StringComparison.Ordinal));
    }
}
