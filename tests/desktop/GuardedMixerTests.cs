/*
 * Drives GuardedMixer by calling Fill directly, in place of the audio device, around a FakeGame
 * whose Mixer delegate either writes known samples or throws. As long as the delegate succeeds its
 * samples reach the buffer unchanged; after a throw the buffer holds zeros, Failed is set and the
 * log gets one line. The last test also shows that the game's mixer goes on being called behind
 * that silence.
 */
using Nuvaro.Desktop.Audio;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Hosting;

namespace Nuvaro.Desktop.Tests;

public sealed class GuardedMixerTests
{
    // A device period: what SDL's audio thread asks for at a time.
    const int Period = 512 * AudioFormat.Channels;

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
    public void A_mixer_that_fails_every_time_leaves_silence_and_is_logged_once()
    {
        // Throws at the fourth sample, after three ones are already in the buffer, so a
        // half-written period has to be silenced too.
        var game = Mixer(i => i < 3 ? 1 : throw new InvalidOperationException("clip gone"));
        var log = new StringWriter();
        var mixer = new GuardedMixer(game, log);
        var buffer = new float[8];

        mixer.Fill(buffer);
        // Nines replace the first call's output, so the zeros asserted below must come from the
        // second Fill.
        buffer.AsSpan().Fill(9);
        mixer.Fill(buffer);

        Assert.All(buffer, sample => Assert.Equal(0, sample));
        Assert.True(mixer.Failed);
        Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), line => line.Contains("clip gone", StringComparison.Ordinal));
    }

    [Fact]
    public void After_one_failure_sound_stays_off_but_a_voice_started_later_still_ends()
    {
        // The game's own mixer, played by the device, behind a call that throws once.
        var sounds = new Mixer(byGameClock: false);
        var thrown = false;
        var game = new FakeGame
        {
            Mixer = samples =>
            {
                if (!thrown)
                {
                    thrown = true;
                    throw new InvalidDataException("a clip that cannot be read");
                }

                // Reached from the second period on. Nothing else here moves the voice forward, so
                // it can end only if the failed mixer still calls the game.
                sounds.Mix(samples);
            },
        };
        var log = new StringWriter();
        var mixer = new GuardedMixer(game, log);
        var period = new float[Period];
        // Spends the one throw before the voice exists.
        mixer.Fill(period);
        Assert.True(mixer.Failed);

        // A loud tenth of a second, which games wait for, then a second of the device's periods.
        var voice = sounds.Play(AudioClip.FromPcm("voz", Enumerable.Repeat(0.5f, AudioFormat.SampleRate / 10).ToArray(), 1, AudioFormat.SampleRate), SoundGroup.Effects);
        for (var pulls = 0; pulls < AudioFormat.SampleRate / 512; pulls++)
        {
            period.AsSpan().Fill(9);
            mixer.Fill(period);
            Assert.All(period, sample => Assert.Equal(0, sample));
        }

        Assert.False(voice.IsPlaying, "a voice started after the failure never ended");
        Assert.Single(log.ToString().Split('\n'), line => line.Contains("the mixer failed", StringComparison.Ordinal));
    }
}
