using NVorbis;

namespace Nuvaro.Engine.Audio;

/// <summary>
/// A piece of music kept compressed, so that a long track costs little memory. Each playback
/// opens its own decoder, which works a block ahead of what is heard; a playback may also have
/// one pass decoded whole off the audio thread (<see cref="DecodePass"/>) and play it over and
/// over from there.
/// </summary>
public sealed class MusicTrack
{
    readonly byte[] file;

    internal MusicTrack(string name, byte[] file, long frames, bool atMixerRate)
    {
        Name = name;
        this.file = file;
        Frames = frames;
        AtMixerRate = atMixerRate;
    }

    public string Name { get; }

    /// <summary>Sample frames of one pass at the mixer's rate; <see cref="long.MaxValue"/> when the file does not tell.</summary>
    public long Frames { get; }

    public double Length => (double)Frames / Hosting.AudioFormat.SampleRate;

    /// <summary>
    /// Whether a pass can be decoded whole and played from its samples exactly as the decoder
    /// would play it: at the mixer's rate, where a pass is the file's frames as they stand, and of
    /// a length the file tells.
    /// </summary>
    internal bool CanDecodePass => AtMixerRate && Frames > 0 && Frames < int.MaxValue / 2;

    bool AtMixerRate { get; }

    /// <summary>A decoder over the track from <paramref name="frame"/> (at the mixer's rate, for a track at that rate); looping starts again from the first sample at the end.</summary>
    internal StereoResampler OpenStream(bool loop, long frame = 0)
    {
        var reader = OggVorbis.Open(Name, new MemoryStream(file, writable: false));
        // The mixer limits what it hands the device; the decoder need not test every sample first.
        reader.ClipSamples = false;
        var remaining = OggVorbis.TotalSamples(reader);
        if (frame > 0)
        {
            reader.SamplePosition = frame;
            remaining -= frame * reader.Channels;
        }
        return new StereoResampler(reader.Channels, reader.SampleRate, buffer =>
        {
            var read = OggVorbis.ReadCapped(reader, buffer, ref remaining);
            if (read == 0 && loop)
            {
                reader.SamplePosition = 0;
                remaining = OggVorbis.TotalSamples(reader);
                read = OggVorbis.ReadCapped(reader, buffer, ref remaining);
            }
            if (read == 0)
                reader.Dispose();
            return read;
        });
    }

    /// <summary>
    /// One pass decoded whole, as stereo at the mixer's rate, the very samples the decoder plays;
    /// null if <paramref name="stop"/> says, between blocks, that it is no longer wanted.
    /// </summary>
    internal float[]? DecodePass(Func<bool> stop)
    {
        var stream = OpenStream(loop: false);
        var pass = new float[2 * Frames];
        var done = 0;
        while (done < pass.Length)
        {
            if (stop())
                return null;
            var read = stream.Read(pass.AsSpan(done, Math.Min(pass.Length - done, 2 * StereoResampler.BlockFrames)));
            if (read == 0)
                break;
            done += 2 * read;
        }
        // A file that holds fewer frames than it tells loops after those it holds, as its decoder does.
        return done == pass.Length ? pass : done > 0 ? pass[..done] : null;
    }
}
