/*
 * Checks that the mouth in the letter films follows the sound: it samples the mouth shot at times
 * worked out from the cues and clip lengths, and pins the shapes Mouths gives for a few words.
 */
using Nuvaro.Engine.Video;
using Nuvaro.Media.Films;

namespace Nuvaro.Media.Tests.Films;

public class LetterMouthTests
{
    public static TheoryData<string> LetterPaths() =>
        [.. LetterFilm.All.SelectMany(l => Enumerable.Range(0, 3).Select(cut => FilmPaths.Letter(l.Key, cut)))];

    // The mouth is the shot that starts at rest; it must shape every sound while it is heard and rest in the silences.
    [Theory]
    [MemberData(nameof(LetterPaths))]
    public void A_letter_films_mouth_moves_while_its_sounds_play_and_rests_between_them(string path)
    {
        var film = EmbeddedFilms.Of(path)!;
        var mouth = Assert.Single(film.Shots, s => s.Picture == Mouths.Rest);
        var said = film.Cues.Select(c => (c.At, End: c.At + EmbeddedFilms.ClipSeconds(c.Clip)!.Value)).ToList();

        foreach (var (at, end) in said)
        {
            // Ten samples at the middles of ten equal slices: a sound from 1.0 to 2.0 is looked at
            // from 1.05 to 1.95, away from its edges.
            var shapes = Enumerable.Range(0, 10).Select(i => mouth.PictureAt(at + ((end - at) * (i + 0.5) / 10))).ToList();
            Assert.DoesNotContain(Mouths.Rest, shapes);
            // The mouth has to be at rest 0.01 seconds after a sound, so the next one may not
            // follow closer than that.
            Assert.Equal(Mouths.Rest, mouth.PictureAt(end + 0.01));
        }
        Assert.Equal(Mouths.Rest, mouth.PictureAt(said[0].At - 0.01));
        Assert.Contains(film.Cues, c => c.Clip.StartsWith("LET_", StringComparison.Ordinal));
    }

    /// <summary>
    /// In CEBOLLA the C gives s and the LL gives the single shape ch; the H of HELADO gives none.
    /// </summary>
    [Theory]
    [InlineData("PAL_CEBOLLA", "s e labios o ch a")]
    [InlineData("PAL_N3ANDU1", "lengua a lengua u")]
    [InlineData("PAL_QUESO", "k e s o")]
    [InlineData("PAL_HELADO", "e lengua a lengua o")]
    public void A_key_word_moves_the_mouth_through_its_sounds_not_its_letters(string clip, string shapes) =>
        Assert.Equal(shapes, string.Join(' ', Mouths.OfWord(clip)));
}
