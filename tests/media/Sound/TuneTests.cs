/*
 * Checks the shipped tunes and the note notation they are written in. Tune data goes through the
 * same TunePart.Parse that the small examples pin down, where each item is a pitch or rest, a
 * colon and a length in beats.
 */
using Nuvaro.Media.Sound;

namespace Nuvaro.Media.Tests.Sound;

public class TuneTests
{
    [Fact]
    public void Every_loop_is_whole_bars_and_its_parts_end_together()
    {
        Assert.All(MusicLoops.All, loop =>
        {
            // One distinct length means that no part stops before the others when the loop
            // repeats.
            Assert.Single(loop.Parts.Select(p => p.Beats).Distinct());
            Assert.Equal(0, loop.Beats % 4);
        });
    }

    [Fact]
    public void Every_effect_and_loop_is_written_in_playable_notes()
    {
        var notes = Effects.All.Concat(MusicLoops.All).SelectMany(t => t.Parts).SelectMany(p => p.Parse()).ToList();
        Assert.All(notes, n => Assert.InRange(n.Key, 21, 108));
    }

    /// <summary>
    /// Middle C is 60 and an octave is 12 keys, so F#3 is 60 - 12 + 6 = 54. A rest yields no event
    /// but moves the next start on.
    /// </summary>
    [Theory]
    [InlineData("C4:1", 60, 0, 1)]
    [InlineData("r:0.5 F#3:2", 54, 0.5, 2)]
    [InlineData("Bb5:0.25", 82, 0, 0.25)]
    [InlineData("76:0.5", 76, 0, 0.5)]
    public void A_note_is_read_with_its_key_start_and_length(string notes, int key, double start, double length) =>
        Assert.Equal(new NoteEvent(key, start, length, 80), Assert.Single(new TunePart(0, 0, 80, notes).Parse()));

    [Fact]
    public void A_chord_sounds_its_notes_together_and_the_next_note_follows_it() =>
        Assert.Equal(
            [new(60, 0, 2, 80), new(64, 0, 2, 80), new(67, 0, 2, 80), new(72, 2, 1, 80)],
            new TunePart(0, 0, 80, "C4+E4+G4:2 C5:1").Parse());

    /// <summary>
    /// In order: no length, an unknown letter, no octave, a zero length.
    /// </summary>
    [Theory]
    [InlineData("C4")]
    [InlineData("H4:1")]
    [InlineData("C:1")]
    [InlineData("C4:0")]
    public void A_note_that_cannot_be_read_is_refused(string notes) =>
        Assert.Throws<FormatException>(() => new TunePart(0, 0, 80, notes).Parse());
}
