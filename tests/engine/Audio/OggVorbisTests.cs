/*
 * Checks both ways of reading an Ogg Vorbis file: DecodeClip, which gives a clip of known length,
 * and ReadMusic, which gives a track that is decoded as it plays. Most checks listen through a
 * mixer driven by Mix, since what matters is what a device would hear. The fixtures are a mono
 * tone of a tenth of a second at the mixer's rate and a stereo one of a fifth of a second at half
 * of it, so the second also goes through resampling.
 */
using Nuvaro.Engine.Audio;

namespace Nuvaro.Engine.Tests.Audio;

public class OggVorbisTests
{
    /// <summary>
    /// The count must be exact, since a frame more or less would shift each later lap of a looped
    /// clip: 4,410 frames at 44,100 a second are 0.1 seconds.
    /// </summary>
    [Fact]
    public void A_decoded_clip_has_exactly_the_frames_the_file_declares()
    {
        var clip = OggVorbis.DecodeClip("tone", new MemoryStream(OggFixtures.MonoTenth));

        Assert.Equal(4_410, clip.Frames);
        Assert.Equal(0.1, clip.Length, 9);
    }

    [Fact]
    public void A_mono_file_is_kept_as_one_channel_and_plays_the_same_on_both_sides()
    {
        var clip = OggVorbis.DecodeClip("tone", new MemoryStream(OggFixtures.MonoTenth));
        var mixer = new Mixer(byGameClock: false);
        mixer.Play(clip, SoundGroup.Effects, loop: true);

        // Past the end, so the copy also wraps around the loop.
        var output = new float[2 * (clip.Frames + 500)];
        mixer.Mix(output);

        Assert.Equal(1, clip.Channels);
        Assert.InRange(output.Max(), 0.3f, 0.6f);
        Assert.All(Enumerable.Range(0, output.Length / 2), i => Assert.Equal(output[2 * i], output[2 * i + 1]));
        // The thousand floats after the end of the clip are 500 frames of the second lap, and must
        // equal the first 500 of the clip.
        Assert.Equal(output.AsSpan(0, 1_000).ToArray(), output.AsSpan(2 * clip.Frames, 1_000).ToArray());
    }

    [Fact]
    public void Half_rate_stereo_is_resampled_to_the_mixer_rate()
    {
        var clip = OggVorbis.DecodeClip("tone", new MemoryStream(OggFixtures.StereoFifthAtHalfRate));

        // The clip's frames are counted at the mixer's rate. The length gets a millisecond of room
        // here, unlike that of the file already at that rate.
        Assert.InRange(clip.Length, 0.199, 0.201);
        var output = new float[2 * clip.Frames];
        var mixer = new Mixer(byGameClock: false);
        mixer.Play(clip, SoundGroup.Effects);
        mixer.Mix(output);
        Assert.InRange(output.Max(), 0.3f, 0.6f);
        Assert.InRange(output.Min(), -0.6f, -0.3f);
    }

    [Fact]
    public void Music_loops_from_its_compressed_file()
    {
        var track = OggVorbis.ReadMusic("tone", new MemoryStream(OggFixtures.MonoTenth));
        var mixer = new Mixer(byGameClock: false);
        var sound = mixer.Play(track, SoundGroup.Music, loop: true);

        // 10,000 frames go more than twice round a file of 4,410. The last thousand, checked
        // below, lie in the third lap, so a track that went silent after its first lap would be
        // caught.
        var output = new float[2 * 10_000];
        mixer.Mix(output);

        Assert.Equal(0.1, track.Length, 9);
        Assert.Equal(0.2, OggVorbis.ReadMusic("tone", new MemoryStream(OggFixtures.StereoFifthAtHalfRate)).Length, 3);
        Assert.True(sound.IsPlaying);
        Assert.InRange(output.AsSpan(2 * 9_000).ToArray().Max(), 0.3f, 0.6f);
    }

    // Music is decoded a block ahead of the device: however the device cuts its periods, it hears
    // the same samples, loop after loop: those of the file itself at the mixer's rate, and the same
    // interpolation of a track at another rate.
    [Theory]
    [InlineData(512)]
    [InlineData(441)]
    [InlineData(7)]
    public void Music_sounds_the_same_however_the_device_cuts_its_periods(int period)
    {
        const int loops = 5;
        foreach (var file in new[] { OggFixtures.MonoTenth, OggFixtures.StereoFifthAtHalfRate })
        {
            var frames = (int)OggVorbis.ReadMusic("tone", new MemoryStream(file)).Frames;
            // The reference takes all five laps in a single Mix. A period of 512 does not divide
            // 4,410 (eight periods leave 314 frames), so the cut version meets the loop's seam in
            // the middle of a period.
            var whole = Heard(file, loops * frames, loops * frames);
            var cut = Heard(file, period, loops * frames);
            Assert.Equal(whole, cut);
        }

        // Reads the same file directly with the decoding library, as a reference that owes nothing
        // to the mixer. The file is mono, so TotalSamples is also the number of floats, and each
        // one must come out twice, left and right.
        using var reader = new NVorbis.VorbisReader(new MemoryStream(OggFixtures.MonoTenth), closeOnDispose: true);
        var straight = new float[reader.TotalSamples];
        Assert.Equal(straight.Length, reader.ReadSamples(straight, 0, straight.Length));
        var heard = Heard(OggFixtures.MonoTenth, period, straight.Length);
        Assert.All(Enumerable.Range(0, heard.Length), i => Assert.Equal(straight[i / 2], heard[i]));
    }

    /// <summary>
    /// Plays a looping track on a new mixer and returns what it gives in periods of the given
    /// number of frames. The last period is cut to what is left, so the result has exactly the
    /// frames asked for.
    /// </summary>
    static float[] Heard(byte[] file, int period, int frames)
    {
        var mixer = new Mixer(byGameClock: false);
        mixer.Play(OggVorbis.ReadMusic("tone", new MemoryStream(file)), SoundGroup.Music, loop: true);
        var heard = new float[2 * frames];
        for (var at = 0; at < frames; at += period)
            mixer.Mix(heard.AsSpan(2 * at, 2 * Math.Min(period, frames - at)));
        return heard;
    }

    [Fact]
    public void A_file_that_is_not_ogg_vorbis_is_refused_by_name()
    {
        // Four bytes cannot hold an Ogg page. The name passed in has to appear in the message, as
        // it is what tells which sound failed.
        var error = Assert.Throws<InvalidDataException>(() => OggVorbis.DecodeClip("SFX_Roto", new MemoryStream([1, 2, 3, 4])));

        Assert.Contains("SFX_Roto", error.Message, StringComparison.Ordinal);
    }
}
