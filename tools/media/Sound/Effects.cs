/*
 * Holds the effects as data: each tune has a name, a pace, a flag and one or more parts built by
 * On. Within a part, notes follow one another as pitch:length, "+" joins pitches into a chord and
 * "r" is a rest. Parts of a tune start together, so a later entry is placed by a leading rest.
 * Apart from the balloon pop, each effect comes as a pair, the second generation's name carrying
 * "N2" after "SFX_".
 */
using static Nuvaro.Media.Sound.Instruments;

namespace Nuvaro.Media.Sound;

/// <summary>
/// The game's effects: short figures on marimba, music box and kalimba, and on celesta,
/// vibraphone and glockenspiel in the second generation. A wrong answer is two soft falling notes.
/// </summary>
public static class Effects
{
    /// <summary>
    /// Puts the arguments in the order TunePart takes and defaults the channel to 0. Program,
    /// velocity and channel are all ints, so swapping two of them still compiles.
    /// </summary>
    static TunePart On(int program, int velocity, string notes, int channel = 0) => new(program, channel, velocity, notes);

    /// <summary>
    /// Parts that sound together get channels of their own, since a MIDI channel plays one program
    /// at a time. When editing a figure, add up the lengths before each shared entry: in
    /// SFX_N2Logro the celesta's three notes of 0.5 make 1.5, matching the vibraphone's "r:1.5", so
    /// its chord lands on the G6. In SFX_N2Victoria each of the three parts adds up to 4.5 before
    /// its closing 3.
    /// </summary>
    public static readonly IReadOnlyList<Tune> All =
    [
        new("SFX_Logro", 150, false, [On(Marimba, 100, "C5:0.5 E5:0.5 G5:0.5 C6:2")]),
        new("SFX_N2Logro", 150, false, [On(Celesta, 100, "G5:0.5 C6:0.5 E6:0.5 G6:2"), On(Vibraphone, 70, "r:1.5 C5+E5+G5:2", 1)]),
        new("SFX_OtroIntento", 100, false, [On(Marimba, 60, "E5:0.75 C5:1.5")]),
        new("SFX_N2OtroIntento", 100, false, [On(Vibraphone, 60, "E5:0.75 C5:1.5")]),
        new("SFX_Seleccion", 120, false, [On(Kalimba, 90, "G5:0.5")]),
        new("SFX_N2Seleccion", 120, false, [On(Celesta, 90, "E6:0.5")]),
        new("SFX_GanaMonedasCorto", 160, false, [On(Xylophone, 90, "B5:0.5 E6:1")]),
        new("SFX_N2GanaMonedasCorto", 160, false, [On(Glockenspiel, 80, "E6:0.5 B6:1"), On(Celesta, 70, "r:0.5 E6:1", 1)]),
        new("SFX_GanaArticulo", 140, false, [On(MusicBox, 100, "C5:0.5 E5:0.5 G5:0.5 C6:0.5 E6:0.5 C5+E5+G5+C6:2")]),
        new("SFX_N2GanaArticulo", 140, false, [On(Celesta, 100, "C5:0.5 E5:0.5 G5:0.5 C6:0.5 E6:0.5 C5+E5+G5+C6:2")]),
        new("SFX_Premio", 130, false,
        [
            On(Marimba, 100, "G4:0.5 C5:0.5 E5:0.5 G5:1 E5:0.5 G5+C6:2.5"),
            On(Pizzicato, 70, "r:2 C4+E4+G4:1 C4+E4+G4:2.5", 1),
        ]),
        new("SFX_N2Premio", 130, false,
        [
            On(Vibraphone, 95, "G4:0.5 C5:0.5 E5:0.5 G5:1 E5:0.5 G5+C6:2.5"),
            On(Glockenspiel, 60, "r:3 C6+G6:2.5", 1),
        ]),
        new("SFX_PremioOculto", 150, false,
        [
            On(Harp, 90, "C5:0.25 D5:0.25 E5:0.25 G5:0.25 A5:0.25 C6:0.25 D6:0.25 E6:0.25 G6:2"),
            On(Glockenspiel, 70, "r:2 C6+E6+G6:2", 1),
        ]),
        new("SFX_N2PremioOculto", 150, false,
        [
            On(Celesta, 95, "C5:0.25 D5:0.25 E5:0.25 G5:0.25 A5:0.25 C6:0.25 D6:0.25 E6:0.25 G6:2"),
            On(WarmPad, 60, "C4+G4+E5:4", 1),
        ]),
        new("SFX_Victoria", 132, false,
        [
            On(Marimba, 105, "C5:0.5 E5:0.5 G5:0.5 C6:1 G5:0.5 C6:0.5 E6:0.5 D6:0.5 C6:3"),
            On(Pizzicato, 75, "C4+E4:1 r:0.5 E4+G4:1 r:1 G4+B4:1 C4+E4+G4:3", 1),
            On(AcousticBass, 85, "C3:1.5 G2:1.5 E3:1.5 G2:1 C3:3", 2),
        ]),
        new("SFX_N2Victoria", 132, false,
        [
            On(Celesta, 105, "C5:0.5 E5:0.5 G5:0.5 C6:1 G5:0.5 C6:0.5 E6:0.5 D6:0.5 C6:3"),
            On(Vibraphone, 70, "C4+E4:1 r:0.5 E4+G4:1 r:1 G4+B4:1 C4+E4+G4:3", 1),
            On(WarmPad, 55, "C3+G3:4.5 C3+G3+E4:3", 2),
        ]),
        new("SFX_Pop_Ballon", 120, false, [On(0, 110, "76:0.25", TunePart.DrumChannel), On(Pizzicato, 90, "C7:0.25", 1)]),
    ];
}
