/*
 * Holds the background music as text scores, in which a token is a key, a chord joined by plus
 * signs or a rest r, followed by its length in beats. MusicCommand picks tunes from All by name,
 * and MusicRenderer parses their parts, plays them three times over and keeps the middle pass. It
 * refuses a loop whose parts differ in length, so a change to one part's total must be made in the
 * others too. The names also matter: they become the file names, and the prefix Musica_ selects
 * the quieter music level.
 */
using static Nuvaro.Media.Sound.Instruments;

namespace Nuvaro.Media.Sound;

/// <summary>
/// The three menu loops, sixteen bars each: a light melody high above soft chords and a plain
/// bass, sparse enough to sit under speech for an hour.
/// </summary>
public static class MusicLoops
{
    /// <summary>A chord on beats two and four of each bar (a bar with two chords takes one each).</summary>
    static string Offbeats(params string[] bars) => string.Join(' ', bars.Select(bar =>
    {
        // A blank parts two chords within a bar: "F3+A3+D4 G3+B3+D4" becomes "r:1 F3+A3+D4:1 r:1
        // G3+B3+D4:1". A bar fills four beats either way, so the number of arguments alone sets
        // the part's length.
        var chords = bar.Split(' ');
        return chords.Length == 1
            ? $"r:1 {chords[0]}:1 r:1 {chords[0]}:1"
            : $"r:1 {chords[0]}:1 r:1 {chords[1]}:1";
    }));

    /// <summary>
    /// These carry no length, because Offbeats appends it.
    /// </summary>
    const string C = "C4+E4+G4", Am = "A3+C4+E4", F = "F3+A3+C4", G = "G3+B3+D4", Dm = "F3+A3+D4", Em = "E3+G3+B3";

    /// <summary>
    /// Every part adds up to 64 beats, sixteen bars of four, which at 100 beats a minute makes a
    /// pass of 38.4 seconds.
    /// </summary>
    static readonly Tune Happy = new("Musica_Happy", 100, true,
    [
        new(Marimba, 0, 78, """
            E5:1 G5:1 E5:0.5 D5:0.5 C5:1  A4:1 C5:1 E5:2  F5:1 E5:0.5 D5:0.5 C5:1 A4:1  G4:1 B4:1 D5:2
            E5:1 G5:1 A5:0.5 G5:0.5 E5:1  C6:1 B5:0.5 A5:0.5 E5:2  F5:1 A5:1 G5:1 B4:1  C5:3 r:1
            A5:1 G5:0.5 F5:0.5 A5:1 C6:1  B5:1 A5:0.5 G5:0.5 D5:2  G5:1 E5:1 A5:1 E5:1  F5:1 D5:1 G5:1 B4:1
            E5:1 G5:1 E5:0.5 D5:0.5 C5:1  A4:1 C5:1 E5:1 A5:1  F5:1 A5:1 G5:1 D5:1  C5:2 G4:1 r:1
            """),
        new(MusicBox, 1, 42, Offbeats(C, Am, F, G, C, Am, $"{Dm} {G}", C, F, G, $"{Em} {Am}", $"{Dm} {G}", C, Am, $"{F} {G}", C)),
        new(AcousticBass, 2, 70, """
            C3:2 G2:2  A2:2 E2:2  F2:2 C3:2  G2:2 D3:2  C3:2 G2:2  A2:2 E2:2  D3:2 G2:2  C3:2 G2:2
            F2:2 C3:2  G2:2 D3:2  E2:2 A2:2  D3:2 G2:2  C3:2 G2:2  A2:2 E2:2  F2:2 G2:2  C3:2 G2:2
            """),
    ]);

    /// <summary>
    /// The shaker matches the other parts' 64 beats with 128 half-beat strokes, written by key
    /// number as "82:0.5"; the blank inside the repeated text keeps the strokes apart.
    /// </summary>
    static readonly Tune HappyKalimba = new("Musica_HappyKLoop1", 96, true,
    [
        new(Kalimba, 0, 80, """
            B4:1 D5:1 G5:1 D5:1  E5:1 G5:1 B4:2  C5:1 E5:1 G5:1 E5:1  D5:1 F#5:1 A5:2
            B5:1 A5:0.5 G5:0.5 D5:1 B4:1  E5:1 D5:0.5 B4:0.5 G4:2  A4:1 C5:1 D5:1 F#5:1  G5:3 r:1
            D5:0.5 E5:0.5 G5:1 E5:0.5 D5:0.5 B4:1  E5:0.5 G5:0.5 B5:1 A5:1 G5:1  C5:1 E5:1 G5:1 C6:1  A5:1 F#5:1 D5:2
            B4:1 D5:1 G5:1 B5:1  E5:1 G5:1 B5:2  A5:1 G5:1 D5:1 F#5:1  G5:2 D5:1 r:1
            """),
        new(Harp, 1, 40, """
            G3+D4:2 B3+D4:2  E3+B3:2 G3+B3:2  C3+G3:2 E3+G3:2  D3+A3:2 F#3+A3:2
            G3+D4:2 B3+D4:2  E3+B3:2 G3+B3:2  A3+C4:2 D3+F#3:2  G3+D4:2 B3+D4:2
            G3+D4:2 B3+D4:2  E3+B3:2 G3+B3:2  C3+G3:2 E3+G3:2  D3+A3:2 F#3+A3:2
            G3+D4:2 B3+D4:2  E3+B3:2 G3+B3:2  A3+C4:2 D3+F#3:2  G3+D4:2 B3+D4:2
            """),
        new(FretlessBass, 2, 66, """
            G2:4  E2:4  C2:4  D2:4  G2:4  E2:4  A2:2 D2:2  G2:4
            G2:4  E2:4  C2:4  D2:4  G2:4  E2:4  A2:2 D2:2  G2:4
            """),
        new(0, TunePart.DrumChannel, 28, string.Concat(Enumerable.Repeat($"{Shaker}:0.5 ", 128))),
    ]);

    /// <summary>
    /// The accompaniment is written as eight bars (32 beats) and repeated twice to match the
    /// melody's 64. Repeated text must end in white space, or its last note would run into the
    /// first of the next copy; the empty line closing the vibraphone score supplies that line
    /// break.
    /// </summary>
    static readonly Tune Space = new("Musica_Space", 80, true,
    [
        new(Celesta, 0, 74, """
            E5:1.5 A5:0.5 C6:1 B5:1  A5:1 F5:1 C5:2  E5:1 G5:1 C6:1 E6:1  D6:2 B5:2
            C6:1.5 B5:0.5 A5:1 E5:1  F5:1 A5:1 C6:2  D6:1 C6:1 A5:1 F5:1  E5:2 G#5:2
            A5:1.5 C6:0.5 E6:1 D6:1  C6:1 A5:1 F5:2  G5:1 E5:1 C5:1 E5:1  D5:2 G5:2
            E5:1.5 A5:0.5 C6:1 B5:1  A5:1 F5:1 D5:2  F5:1 E5:1 D5:1 B4:1  A4:3 r:1
            """),
        new(Vibraphone, 1, 38, string.Concat(Enumerable.Repeat("""
            A3:0.5 E4:0.5 A4:0.5 C5:0.5 A4:0.5 E4:0.5 C4:0.5 E4:0.5
            F3:0.5 C4:0.5 F4:0.5 A4:0.5 F4:0.5 C4:0.5 A3:0.5 C4:0.5
            C4:0.5 G4:0.5 C5:0.5 E5:0.5 C5:0.5 G4:0.5 E4:0.5 G4:0.5
            G3:0.5 D4:0.5 G4:0.5 B4:0.5 G4:0.5 D4:0.5 B3:0.5 D4:0.5
            A3:0.5 E4:0.5 A4:0.5 C5:0.5 A4:0.5 E4:0.5 C4:0.5 E4:0.5
            F3:0.5 C4:0.5 F4:0.5 A4:0.5 F4:0.5 C4:0.5 A3:0.5 C4:0.5
            D4:0.5 A4:0.5 D5:0.5 F5:0.5 D5:0.5 A4:0.5 F4:0.5 A4:0.5
            E4:0.5 B4:0.5 E5:0.5 G#4:0.5 B4:0.5 E4:0.5 G#4:0.5 B3:0.5

            """, 2))),
        new(WarmPad, 2, 44, string.Concat(Enumerable.Repeat("A3+C4+E4:4 F3+A3+C4:4 C4+E4+G4:4 G3+B3+D4:4 A3+C4+E4:4 F3+A3+C4:4 D3+F3+A3:4 E3+G#3+B3:4 ", 2))),
        new(FretlessBass, 3, 60, string.Concat(Enumerable.Repeat("A1:4 F1:4 C2:4 G1:4 A1:4 F1:4 D2:4 E2:4 ", 2))),
    ]);

    /// <summary>
    /// Static fields are initialised in textual order, so this list must stay below the tunes or it
    /// would hold nulls.
    /// </summary>
    public static readonly IReadOnlyList<Tune> All = [Happy, HappyKalimba, Space];
}
