using NVorbis;

namespace Nuvaro.Media.Sound;

/// <summary>Decodes an Ogg Vorbis stream the way the game does, to check what a clip really ships as.</summary>
public static class OggFile
{
    /// <returns>Interleaved samples, the sample rate and the number of channels.</returns>
    public static (float[] Samples, int Rate, int Channels) Read(Stream stream)
    {
        using var vorbis = new VorbisReader(stream, closeOnDispose: false);
        var samples = new List<float>();
        var buffer = new float[4096 * vorbis.Channels];
        for (int read; (read = vorbis.ReadSamples(buffer, 0, buffer.Length)) > 0;)
            samples.AddRange(buffer.AsSpan(0, read));
        return ([.. samples], vorbis.SampleRate, vorbis.Channels);
    }

    public static (float[] Samples, int Rate, int Channels) Read(string path)
    {
        using var file = File.OpenRead(path);
        return Read(file);
    }
}
