using NVorbis;

namespace Nuvaro.Engine.Audio;

/// <summary>Reads Ogg Vorbis files into clips, or into music that is decoded as it plays.</summary>
public static class OggVorbis
{
    /// <summary>Decodes a whole file. Throws <see cref="InvalidDataException"/> when it is not Ogg Vorbis.</summary>
    public static AudioClip DecodeClip(string name, Stream stream)
    {
        using var reader = Open(name, stream);
        var remaining = TotalSamples(reader);
        return AudioClip.FromSource(name, reader.Channels, reader.SampleRate, buffer => ReadCapped(reader, buffer, ref remaining));
    }

    /// <summary>Keeps the compressed file for streaming. Throws <see cref="InvalidDataException"/> when it is not Ogg Vorbis.</summary>
    public static MusicTrack ReadMusic(string name, Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        var bytes = copy.ToArray();
        using var reader = Open(name, new MemoryStream(bytes));
        // The reader counts frames, one sample of each channel.
        var frames = reader.TotalSamples > 0
            ? (long)Math.Round((double)reader.TotalSamples * Hosting.AudioFormat.SampleRate / reader.SampleRate)
            : long.MaxValue;
        return new MusicTrack(name, bytes, frames, reader.SampleRate == Hosting.AudioFormat.SampleRate);
    }

    internal static VorbisReader Open(string name, Stream stream)
    {
        try
        {
            var reader = new VorbisReader(stream, closeOnDispose: true);
            if (reader.Channels < 1 || reader.SampleRate < 1)
                throw new InvalidDataException($"'{name}' has no audio.");
            return reader;
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException($"'{name}' is not an Ogg Vorbis file: {e.Message}", e);
        }
    }

    /// <summary>Samples of all channels the file declares; the decoder may give a few more, which are dropped.</summary>
    internal static long TotalSamples(VorbisReader reader) =>
        reader.TotalSamples > 0 ? reader.TotalSamples * reader.Channels : long.MaxValue;

    internal static int ReadCapped(VorbisReader reader, Span<float> buffer, ref long remaining)
    {
        if (remaining <= 0)
            return 0;
        var wanted = (int)Math.Min(buffer.Length - buffer.Length % reader.Channels, remaining);
        var read = reader.ReadSamples(buffer[..wanted]);
        remaining -= read;
        return read;
    }
}
