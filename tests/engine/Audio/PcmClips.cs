using Nuvaro.Engine.Audio;

namespace Nuvaro.Engine.Tests.Audio;

static class PcmClips
{
    /// <summary>A stereo clip of <paramref name="frames"/> frames, every sample <paramref name="level"/>.</summary>
    public static AudioClip Constant(string name, int frames, float level) =>
        AudioClip.FromPcm(name, Enumerable.Repeat(level, frames * 2).ToArray(), 2, 44_100);
}
