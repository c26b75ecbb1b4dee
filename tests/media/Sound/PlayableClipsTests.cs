using Nuvaro.Content;

namespace Nuvaro.Media.Tests.Sound;

/// <summary>Every name the game can play finds a clip among the embedded sounds, in both generations.</summary>
public class PlayableClipsTests
{
    static readonly HashSet<string> Clips = [.. DecodedClip.Names()];

    // Clips that code names outside the sound list: the menu music and the universal-trophy voice.
    static readonly string[] Named = ["Musica_Happy", "Musica_HappyKLoop1", "Musica_Space", "N2_Voz_Lograste_un_trofeo_universal"];

    /// <summary>
    /// The second generation plays a name's "N2_" twin, or the plain clip where there is none;
    /// a name that already is a twin keeps its prefix once.
    /// </summary>
    static string? SecondGeneration(string name)
    {
        var twin = name.StartsWith("N2_", StringComparison.Ordinal) ? name : "N2_" + name;
        return Clips.Contains(twin) ? twin : Clips.Contains(name) ? name : null;
    }

    [Fact]
    public void Every_member_of_the_sound_list_and_every_named_clip_is_there()
    {
        var names = Enum.GetNames<IdSonido>().Concat(Named);
        Assert.Equal([], names.Where(n => !Clips.Contains(n)).ToArray());
        Assert.Equal([], Clips.Where(c => c.StartsWith("N2_N2_", StringComparison.Ordinal)).ToArray());
    }

    [Fact]
    public void In_the_second_generation_every_voice_plays_its_twin_and_the_rest_their_own_clip()
    {
        var names = Enum.GetNames<IdSonido>();
        var voices = names.Where(n => n.StartsWith("Voz_", StringComparison.Ordinal)).ToList();

        Assert.Equal(168, voices.Count);
        Assert.All(voices, v => Assert.Equal("N2_" + v, SecondGeneration(v)));
        Assert.All(names.Where(n => !n.StartsWith("Voz_", StringComparison.Ordinal)), n => Assert.Equal(n, SecondGeneration(n)));
    }

    [Fact]
    public void Letter_letter_and_syllable_fit_the_two_seconds_that_mission_two_gives_them()
    {
        var syllables = new RepositorioUA().RepositorioUAM2.TodasSilabas;
        Assert.All(syllables, s =>
        {
            double seconds = s.ULetras.Sum(l => Seconds(l.NombreSonido!)) + Seconds(s.NombreSonido!);
            Assert.True(seconds <= 2, $"{s.NombreSonido} and its letters last {seconds:0.00} s");
        });
    }

    [Fact]
    public void A_mission_seven_word_and_the_voice_of_its_type_fit_the_lotterys_four_seconds()
    {
        var words = new RepositorioUA().RepositorioUAM7.TodasPalabras;
        Assert.All(words, w =>
        {
            var types = new[] { w.TipoGramaticalPalabra?.Sonido, (w as USustantivo)?.TipoGramaticalSustantivo?.Sonido }.OfType<IdSonido>();
            foreach (var voice in types.SelectMany(t => new[] { t.ToString(), "N2_" + t }))
            {
                double seconds = Seconds(w.Sonido.ToString()) + Seconds(voice);
                Assert.True(seconds <= 4, $"{w.Escritura} with {voice} lasts {seconds:0.00} s");
            }
        });
    }

    static readonly Dictionary<string, double> Lengths = new(StringComparer.Ordinal);

    static double Seconds(string clip)
    {
        lock (Lengths)
        {
            if (!Lengths.TryGetValue(clip, out double seconds))
                Lengths[clip] = seconds = DecodedClip.Load(clip).Seconds;
            return seconds;
        }
    }
}
