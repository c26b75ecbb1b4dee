using Nuvaro.Engine.Audio;

namespace Nuvaro.Engine.Tests.Audio;

/// <summary>Looping music played from a pass decoded whole sounds as its decoder plays it, and lets the pass go.</summary>
public class MusicPassTests
{
    static readonly Action<Action> Never = _ => { };
    static readonly Action<Action> AtOnce = decode => decode();

    static MusicTrack Track(string name) =>
        OggVorbis.ReadMusic(name, new MemoryStream(name == "tone" ? OggFixtures.MonoTenth : OggFixtures.MenuMusic()));

    /// <summary>What the device takes in periods of 512 frames, fading in over its first 50 ms unless told; <paramref name="between"/> runs before each period.</summary>
    static float[] Heard(MusicTrack track, Action<Action> decodeOn, long frames, Action<Mixer, long>? between = null, double fadeIn = 0.05, long fadeOutAt = -1)
    {
        var mixer = new Mixer(byGameClock: false, decodeOn);
        var music = mixer.Play(track, SoundGroup.Music, fadeIn: fadeIn);
        var heard = new float[2 * frames];
        for (long at = 0; at < frames; at += 512)
        {
            if (at == fadeOutAt)
                music.FadeOut(2);
            between?.Invoke(mixer, at);
            mixer.Mix(heard.AsSpan((int)(2 * at), (int)(2 * Math.Min(512, frames - at))));
        }
        return heard;
    }

    // The menus' music, from its decoder for ten seconds, then from its pass and over its first
    // seam, and a tenth of a second of tone over several: a decoder that starts such a short file
    // again after its last sample is a little off, where every pass repeats the first.
    [Fact]
    public void Music_played_from_its_pass_is_sample_for_sample_what_its_decoder_plays_pass_after_pass()
    {
        var menus = Track("menus");
        var frames = menus.Frames * 6 / 5;
        var fromPass = 0;

        var decoded = Heard(menus, Never, frames);
        var played = Heard(menus, AtOnce, frames, (mixer, _) => fromPass = Math.Max(fromPass, mixer.PlayingFromPasses));

        Assert.Equal(1, fromPass);
        var differ = Enumerable.Range(0, decoded.Length).Count(i => decoded[i] != played[i]);
        Assert.True(differ == 0, $"{differ} samples differ from the decoder's");

        // Faded out over its seam, as a final map fades it out at its end.
        var fadeOutAt = (menus.Frames - 512 * 40) / 512 * 512;
        decoded = Heard(menus, Never, frames, fadeOutAt: fadeOutAt);
        played = Heard(menus, AtOnce, frames, fadeOutAt: fadeOutAt);
        differ = Enumerable.Range(0, decoded.Length).Count(i => decoded[i] != played[i]);
        Assert.True(differ == 0 && played.AsSpan(2 * (int)fadeOutAt, 2 * 512 * 80).ToArray().Any(v => v != 0), $"{differ} samples differ from the decoder's in a fade");

        var tone = Track("tone");
        var pass = (int)tone.Frames;
        var once = Heard(tone, Never, pass, fadeIn: 0);
        var passes = Heard(tone, AtOnce, Voice.PassAfterFrames + 4 * pass, fadeIn: 0);
        var from = 2 * (Voice.PassAfterFrames + 512);
        Assert.True(Enumerable.Range(from, passes.Length - from).All(i => passes[i] == once[i % (2 * pass)]), "a pass of the tone differs from its first");
    }

    [Fact]
    public void Music_whose_pass_is_let_go_plays_on_from_its_decoder_where_it_was()
    {
        var track = Track("menus");
        var frames = track.Frames * 6 / 5;
        var letGoAt = frames * 2 / 3 / 512 * 512;
        var fromPass = 0;

        var decoded = Heard(track, Never, frames);
        var played = Heard(track, AtOnce, frames, (mixer, at) =>
        {
            if (at == letGoAt)
                mixer.LetGoOfMusicPasses();
            if (at >= letGoAt)
                fromPass = Math.Max(fromPass, mixer.PlayingFromPasses);
        });

        Assert.Equal(0, fromPass);
        var differ = Enumerable.Range(0, decoded.Length).Count(i => decoded[i] != played[i]);
        Assert.True(differ == 0, $"{differ} samples differ from the decoder's after the pass was let go");
    }

    [Fact]
    public void A_pass_decoded_after_it_was_let_go_is_never_played()
    {
        var track = Track("tone");
        Action? late = null;
        var mixer = new Mixer(byGameClock: false, decode => late = decode);
        mixer.Play(track, SoundGroup.Music);
        var period = new float[2 * 512];
        mixer.Mix(new float[2 * Voice.PassAfterFrames]);
        mixer.Mix(period);

        mixer.LetGoOfMusicPasses();
        late!();
        mixer.Mix(period);

        Assert.Equal(0, mixer.PlayingFromPasses);
        Assert.Equal(1, mixer.Playing);
    }

    [Fact]
    public void Music_at_another_rate_than_the_mixers_and_music_played_once_are_only_decoded_as_they_play()
    {
        var period = new float[2 * 512];
        var other = new Mixer(byGameClock: false, AtOnce);
        other.Play(OggVorbis.ReadMusic("tone", new MemoryStream(OggFixtures.StereoFifthAtHalfRate)), SoundGroup.Music);
        other.Play(Track("tone"), SoundGroup.Music, loop: false);
        other.Mix(period);

        Assert.Equal(0, other.PlayingFromPasses);
        Assert.Equal(0.2, OggVorbis.ReadMusic("tone", new MemoryStream(OggFixtures.StereoFifthAtHalfRate)).Length, 3);
    }
}
