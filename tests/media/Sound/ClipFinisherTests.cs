/*
 * Checks the finishing of a recorded clip: silence is trimmed from both ends and the rest is
 * scaled to a target level, unless a peak limit stops the gain first. The clips are synthetic, so
 * length and level are known beforehand.
 */
using Nuvaro.Media.Sound;

namespace Nuvaro.Media.Tests.Sound;

public class ClipFinisherTests
{
    const int Rate = 24000;

    /// <summary>
    /// Builds a 220 Hz sine between two stretches of zeros, with lengths in seconds.
    /// </summary>
    static float[] Burst(double silenceBefore, double sound, double silenceAfter, double amplitude)
    {
        int lead = (int)(silenceBefore * Rate), body = (int)(sound * Rate), tail = (int)(silenceAfter * Rate);
        var samples = new float[lead + body + tail];
        for (int i = 0; i < body; i++)
            samples[lead + i] = (float)(amplitude * Math.Sin(2 * Math.PI * 220 * i / Rate));
        return samples;
    }

    [Theory]
    [InlineData(0.01)]
    [InlineData(0.9)]
    public void A_clip_is_trimmed_to_its_sound_and_brought_to_its_level(double amplitude)
    {
        // One clip is far quieter than the other, yet both must end at the same level. The 2.2
        // seconds that go in come out as 0.02 + 1.0 + 0.05 = 1.07.
        var finished = ClipFinisher.Finish(Burst(0.5, 1.0, 0.7, amplitude), Rate, Loudness.SpeechDb);

        // 20 ms of lead-in and 50 ms of tail around the second that sounds.
        Assert.Equal(1.07, (double)finished.Length / Rate, 0.011);
        Assert.Equal(Loudness.SpeechDb, Loudness.ActiveLevelDb(finished, Rate), 0.2);
        Assert.Equal(0f, finished[0]);
    }

    [Fact]
    public void A_clip_too_spiky_for_its_level_stops_at_the_peak_limit()
    {
        var spiky = Burst(0, 0.5, 0, 0.05);
        // One full-scale sample, 20 times the height of the tone, halfway through the clip. It
        // reaches the limit before the tone reaches speech level.
        spiky[6000] = 1;
        var finished = ClipFinisher.Finish(spiky, Rate, Loudness.SpeechDb);
        Assert.Equal(Loudness.PeakLimit, finished.Max(Math.Abs), 0.001);
    }

    [Fact]
    public void A_silent_clip_is_an_error() =>
        Assert.Throws<InvalidOperationException>(() => ClipFinisher.Finish(new float[Rate], Rate, Loudness.SpeechDb));
}
