using NVorbis;
using Nuvaro.Assets;

namespace Nuvaro.Media.Tests.Sound;

/// <summary>A clip of the game's embedded sounds, decoded the way the game decodes it.</summary>
sealed record DecodedClip(string Name, float[] Samples, int Rate, int Channels)
{
    public double Seconds => (double)Samples.Length / Channels / Rate;

    public static IEnumerable<string> Names() =>
        EmbeddedAssets.List("sounds/").Select(path => Path.GetFileNameWithoutExtension(path)).Order(StringComparer.Ordinal);

    public static DecodedClip Load(string name)
    {
        using var stream = EmbeddedAssets.Open($"sounds/{name}.ogg") ?? throw new FileNotFoundException(name);
        using var vorbis = new VorbisReader(stream, closeOnDispose: false);
        var samples = new List<float>();
        var buffer = new float[4096 * vorbis.Channels];
        for (int read; (read = vorbis.ReadSamples(buffer, 0, buffer.Length)) > 0;)
            samples.AddRange(buffer.AsSpan(0, read));
        return new DecodedClip(name, [.. samples], vorbis.SampleRate, vorbis.Channels);
    }
}
