using NVorbis;

namespace Nuvaro.Engine.Audio;

/// <summary>
/// A piece of music kept compressed and decoded while it plays, so that a long track costs
/// little memory. Each playback opens its own decoder, which works a block ahead of what is heard.
/// </summary>
public sealed class MusicTrack
{
    readonly byte[] file;

    internal MusicTrack(string name, byte[] file, long frames)
    {
        Name = name;
        this.file = file;
        Frames = frames;
    }

    public string Name { get; }

    /// <summary>Sample frames of one pass at the mixer's rate; <see cref="long.MaxValue"/> when the file does not tell.</summary>
    public long Frames { get; }

    public double Length => (double)Frames / Hosting.AudioFormat.SampleRate;

    /// <summary>A decoder over the track; looping starts again from the first sample at the end.</summary>
    internal StereoResampler OpenStream(bool loop)
    {
        var reader = OggVorbis.Open(Name, new MemoryStream(file, writable: false));
        // The mixer limits what it hands the device; the decoder need not test every sample first.
        reader.ClipSamples = false;
        var remaining = OggVorbis.TotalSamples(reader);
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
}
