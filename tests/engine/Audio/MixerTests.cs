/*
 * Checks how the mixer adds up, moves and ends sounds, with short clips whose output can be worked
 * out by hand. A mixer made with byGameClock false is driven by Mix, as a sound device would pull
 * from it; one made with it true is driven by Advance, which passes game time. Mix fills
 * interleaved left and right samples, so a buffer of 2n floats moves a playing sound on by n
 * frames, at 44,100 frames a second. Each test builds its own mixer, and the last one shares it
 * between two threads.
 */
using Nuvaro.Engine.Audio;

namespace Nuvaro.Engine.Tests.Audio;

public class MixerTests
{
    // Clips keep 16-bit samples: what comes back is within one step of what went in.
    static void Near(IEnumerable<float> expected, IEnumerable<float> actual)
    {
        // Copied to arrays first, since callers pass lazy queries that would run again at each
        // index. The lengths are compared before the loop so that neither array is read past its
        // end. The tolerance is one 16-bit step, about 0.00003, plus a little for float rounding.
        var (want, got) = (expected.ToArray(), actual.ToArray());
        Assert.Equal(want.Length, got.Length);
        for (var i = 0; i < want.Length; i++)
            Assert.True(Math.Abs(want[i] - got[i]) <= 1 / 32_768f + 1e-6f, $"sample {i}: {got[i]}, not {want[i]}");
    }

    /// <summary>
    /// Eight floats are four frames: the two-frame clip lasts half the buffer, so 0.25 + 0.5 gives
    /// 0.75 for four floats and 0.5 is left for the other four.
    /// </summary>
    [Fact]
    public void Overlapping_sounds_add_up_and_each_ends_with_its_clip()
    {
        var mixer = new Mixer(byGameClock: false);
        var shortOne = mixer.Play(PcmClips.Constant("short", 2, 0.25f), SoundGroup.Effects);
        var longOne = mixer.Play(PcmClips.Constant("long", 4, 0.5f), SoundGroup.Effects);
        Assert.True(shortOne.IsPlaying);
        Assert.True(mixer.IsSounding);
        // A sound counts as begun when it is first mixed, not when Play returns, so the count is
        // still zero here although both sounds already count as playing.
        Assert.Equal(0, mixer.SoundsBegun);

        var output = new float[8];
        mixer.Mix(output);

        Assert.Equal([0.75f, 0.75f, 0.75f, 0.75f, 0.5f, 0.5f, 0.5f, 0.5f], output);
        Assert.False(shortOne.IsPlaying);
        Assert.False(longOne.IsPlaying);
        Assert.False(mixer.IsSounding);
        Assert.Equal(2, mixer.SoundsBegun);
    }

    /// <summary>
    /// The music gives 0.5 at a group volume of 0.5, so 0.25 is heard; the paused effect adds
    /// nothing and its position stays at zero.
    /// </summary>
    [Fact]
    public void Group_volume_pause_and_stop_reach_only_their_group()
    {
        var mixer = new Mixer(byGameClock: false);
        var effect = mixer.Play(PcmClips.Constant("effect", 100, 0.5f), SoundGroup.Effects);
        var music = mixer.Play(PcmClips.Constant("music", 100, 0.5f), SoundGroup.Music, loop: true);
        mixer.SetVolume(SoundGroup.Music, 0.5f);
        mixer.Pause(SoundGroup.Effects);

        // One frame, mixed twice into the same buffer: the result stays at 0.25 and not 0.5
        // because Mix overwrites what the buffer held.
        var output = new float[2];
        mixer.Mix(output);
        mixer.Mix(output);
        Assert.Equal([0.25f, 0.25f], output);
        Assert.True(effect.IsPlaying);
        Assert.Equal(0, effect.Position);
        Assert.Equal(1, mixer.SoundsBegun);   // the music, once; the paused effect has not begun

        // Stopping a group also ends its paused sounds, which would otherwise go on counting as
        // playing.
        mixer.Stop(SoundGroup.Effects);
        Assert.False(effect.IsPlaying);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Music_held_while_the_window_is_unseen_stays_where_it_was_lets_the_device_rest_and_then_goes_on()
    {
        var mixer = new Mixer(byGameClock: false);
        // Four mono frames with different levels, so the output tells which frame the music has
        // reached. Each Mix below takes two frames.
        var music = mixer.Play(AudioClip.FromPcm("music", [0.1f, 0.2f, 0.3f, 0.4f], 1, 44_100), SoundGroup.Music, loop: true);
        var effect = mixer.Play(PcmClips.Constant("effect", 4, 0.5f), SoundGroup.Effects);
        var output = new float[4];
        mixer.Mix(output);

        mixer.HoldMusic(true);
        mixer.Mix(output);
        Assert.Equal([0.5f, 0.5f, 0.5f, 0.5f], output);   // the effect plays on alone and ends
        // Held music keeps IsPlaying true but does not count for IsSounding, so the two must not
        // be used for one another.
        Assert.False(mixer.IsSounding);
        Assert.True(music.IsPlaying);

        mixer.HoldMusic(false);
        Assert.True(mixer.IsSounding);
        // The music had played 0.1 and 0.2 before it was held. It goes on at 0.3, so the period
        // mixed in between did not move it.
        mixer.Mix(output);
        Near([0.3f, 0.3f, 0.4f, 0.4f], output);
        Assert.False(effect.IsPlaying);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_long_clip_plays_back_every_sample_in_order_across_its_blocks(int channels)
    {
        // The level rises by 1/40,000 a frame, which is less than the tolerance of Near, so a slip
        // of a single frame could pass; a lost or repeated block would not.
        const int frames = 40_000;
        // The first division is between integers and gives the frame number, so both channels of a
        // stereo frame get the same level: with two channels, samples 6 and 7 are both frame 3.
        var ramp = Enumerable.Range(0, frames * channels).Select(i => i / channels / (float)frames).ToArray();
        var clip = AudioClip.FromPcm("ramp", ramp, channels, 44_100);
        var mixer = new Mixer(byGameClock: false);
        mixer.Play(clip, SoundGroup.Effects);

        var output = new float[2 * frames];
        mixer.Mix(output);

        Assert.Equal(frames, clip.Frames);
        // Even floats are the left side and odd ones the right. The mono case must fill both, so
        // the two sides are checked against the same ramp.
        Near(Enumerable.Range(0, frames).Select(i => i / (float)frames), output.Where((_, i) => i % 2 == 0));
        Near(Enumerable.Range(0, frames).Select(i => i / (float)frames), output.Where((_, i) => i % 2 == 1));
    }

    [Fact]
    public void A_clip_at_half_the_mixer_rate_is_interpolated_as_it_plays_and_holds_its_last_sample()
    {
        // Four samples at half the rate make eight frames. Those in between are the mean of their
        // neighbours, as 0.125 lies between 0 and 0.25. The last has no neighbour to lean towards
        // and repeats 0.75, and the two frames past the end are silent.
        var clip = AudioClip.FromPcm("ramp", [0f, 0.25f, 0.5f, 0.75f], 1, 22_050);
        var mixer = new Mixer(byGameClock: false);
        mixer.Play(clip, SoundGroup.Effects);

        var output = new float[2 * 10];
        mixer.Mix(output);

        Assert.Equal(8, clip.Frames);
        Assert.Equal([0f, 0.125f, 0.25f, 0.375f, 0.5f, 0.625f, 0.75f, 0.75f, 0f, 0f], output.Where((_, i) => i % 2 == 0));
    }

    [Fact]
    public void A_looping_clip_wraps_around_without_a_gap()
    {
        var mixer = new Mixer(byGameClock: false);
        var clip = AudioClip.FromPcm("ramp", [0.1f, 0.1f, 0.2f, 0.2f, 0.3f, 0.3f], 2, 44_100);
        mixer.Play(clip, SoundGroup.Music, loop: true);

        // Seven frames of a three-frame clip: two whole laps and the first frame of a third, so
        // the wrap is crossed twice inside one Mix.
        var output = new float[14];
        mixer.Mix(output);

        Near([0.1f, 0.2f, 0.3f, 0.1f, 0.2f, 0.3f, 0.1f], output.Where((_, i) => i % 2 == 0));
    }

    [Fact]
    public void A_fade_out_ramps_to_silence_and_ends_the_sound()
    {
        var mixer = new Mixer(byGameClock: false);
        var sound = mixer.Play(PcmClips.Constant("tone", 44_100, 1f), SoundGroup.Music);
        // A fade of four frames takes a quarter off the gain at each one, starting from full: 1,
        // 0.75, 0.5, 0.25. The clip lasts a second, so only the fade can have ended it within
        // these six frames.
        sound.FadeOut(4.0 / 44_100);

        var output = new float[12];
        mixer.Mix(output);

        Near([1f, 0.75f, 0.5f, 0.25f, 0, 0], output.Where((_, i) => i % 2 == 0));
        Assert.False(sound.IsPlaying);
    }

    /// <summary>
    /// No time has passed since Play, so the fade-in still has the gain at zero. The 0.01 seconds
    /// advanced are shorter than both the fade-out and the 0.1-second track, so the sound ends
    /// because there is nothing left to fade.
    /// </summary>
    [Fact]
    public void Fading_out_a_sound_that_is_still_silent_ends_it_too()
    {
        var mixer = new Mixer(byGameClock: true);
        var track = mixer.Play(OggVorbis.ReadMusic("tone", new MemoryStream(OggFixtures.MonoTenth)), SoundGroup.Music, fadeIn: 1);

        track.FadeOut(0.5);
        mixer.Advance(TimeSpan.FromSeconds(0.01));

        Assert.False(track.IsPlaying);
    }

    [Fact]
    public void On_the_game_clock_a_clip_plays_for_exactly_its_length()
    {
        var mixer = new Mixer(byGameClock: true);
        // 22,050 frames last 0.5 seconds, which is five steps of 0.1: after four the sound is at
        // 0.4 and still playing, and the fifth lands exactly on its end.
        var sound = mixer.Play(PcmClips.Constant("half second", 22_050, 1f), SoundGroup.Effects);
        var frame = TimeSpan.FromSeconds(0.1);

        for (var i = 0; i < 4; i++)
            mixer.Advance(frame);
        Assert.True(sound.IsPlaying);
        Assert.Equal(0.4, sound.Position, 9);

        mixer.Advance(frame);
        Assert.False(sound.IsPlaying);

        var output = new float[4];
        mixer.Mix(output);
        Assert.All(output, s => Assert.Equal(0, s));
    }

    /// <summary>
    /// The clip lasts 0.1 seconds and is paused for ten times that. After Resume it needs its whole
    /// length to end, so none of the paused time was counted.
    /// </summary>
    [Fact]
    public void Paused_sounds_do_not_move_on_the_game_clock()
    {
        var mixer = new Mixer(byGameClock: true);
        var sound = mixer.Play(PcmClips.Constant("tenth", 4_410, 1f), SoundGroup.Effects);
        sound.Pause();
        mixer.Advance(TimeSpan.FromSeconds(1));
        Assert.True(sound.IsPlaying);

        sound.Resume();
        mixer.Advance(TimeSpan.FromSeconds(0.1));
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public async Task The_audio_thread_mixes_while_the_game_starts_and_stops_sounds()
    {
        var mixer = new Mixer(byGameClock: false);
        var clip = PcmClips.Constant("tick", 300, 0.01f);
        // Plays the part of the device's thread. An exception thrown in here is kept in the task
        // and comes out only when it is awaited, so the await at the end is what makes the test
        // fail.
        var audio = Task.Run(() =>
        {
            var buffer = new float[512];
            for (var i = 0; i < 3_000; i++)
                mixer.Mix(buffer);
        }, TestContext.Current.CancellationToken);

        for (var i = 0; i < 3_000; i++)
        {
            // A clip of 300 frames outlasts one buffer of 256, so sounds are carried from one Mix
            // to the next while this loop adds some, stops every third by itself and every
            // hundredth time stops the whole group.
            var sound = mixer.Play(clip, SoundGroup.Effects);
            if (i % 3 == 0)
                sound.Stop();
            if (i % 100 == 0)
                mixer.Stop(SoundGroup.Effects);
        }
        // A race on the list of sounds would throw here.
        await audio;
    }
}
