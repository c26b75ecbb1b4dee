/*
 * Lists the embedded .ogg sounds by bare name in ordinal order and decodes one on request, so that
 * tests can measure real clips.
 */
using Nuvaro.Assets;
using Nuvaro.Media.Sound;

namespace Nuvaro.Media.Tests.Sound;

/// <summary>A clip of the game's embedded sounds, decoded the way the game decodes it.</summary>
sealed record DecodedClip(string Name, float[] Samples, int Rate, int Channels)
{
    /// <summary>
    /// Samples holds the values of all channels together, so 48000 values in 2 channels at a rate
    /// of 24000 last 1 second.
    /// </summary>
    public double Seconds => (double)Samples.Length / Channels / Rate;

    public static IEnumerable<string> Names() =>
        EmbeddedAssets.List("sounds/").Select(path => Path.GetFileNameWithoutExtension(path)).Order(StringComparer.Ordinal);

    public static DecodedClip Load(string name)
    {
        using var stream = EmbeddedAssets.Open($"sounds/{name}.ogg") ?? throw new FileNotFoundException(name);
        var (samples, rate, channels) = OggFile.Read(stream);
        return new DecodedClip(name, samples, rate, channels);
    }
}
