using Nuvaro.Desktop.Audio;

namespace Nuvaro.Desktop.Tests;

public sealed class GuardedMixerTests
{
    static FakeGame Mixer(Func<int, float> sample) => new()
    {
        Mixer = samples =>
        {
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = sample(i);
            }
        },
    };

    [Fact]
    public void The_games_samples_are_passed_on()
    {
        var buffer = new float[8];

        new GuardedMixer(Mixer(i => i / 10f), TextWriter.Null).Fill(buffer);

        Assert.Equal([0, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f], buffer);
    }

    [Fact]
    public void A_failing_mixer_leaves_silence_is_logged_once_and_is_not_called_again()
    {
        var game = Mixer(i => i < 3 ? 1 : throw new InvalidOperationException("clip gone"));
        var log = new StringWriter();
        var mixer = new GuardedMixer(game, log);
        var buffer = new float[8];

        mixer.Fill(buffer);
        buffer.AsSpan().Fill(9);
        mixer.Fill(buffer);

        Assert.All(buffer, sample => Assert.Equal(0, sample));
        Assert.True(mixer.Failed);
        Assert.Equal(1, game.MixCalls);
        Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), line => line.Contains("clip gone", StringComparison.Ordinal));
    }
}
