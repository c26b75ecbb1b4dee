using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Engine.Tests.Audio;

/// <summary>A sound whose samples cannot be read is stopped and dropped, and the others play on.</summary>
public sealed class DamagedSoundTests
{
    // Every packet of its sound reads as no sound, so at its end the decoder cannot go back to
    // the start: looped, it throws at every pull of the device.
    static MusicTrack Unloopable() =>
        OggVorbis.ReadMusic("pista dañada", new MemoryStream(OggFixtures.Damaged(OggFixtures.MonoTenth, _ => 0xFF)));

    [Fact]
    public void A_sound_that_throws_at_every_pull_ends_at_once_and_the_others_play_on_and_end_when_they_should()
    {
        var (game, host) = TestGames.WithRoutineHost();
        using var running = game;
        var mixer = new Mixer(byGameClock: false);
        var failures = new List<string>();
        // The device takes a frame's worth of sound after each frame, and the frame loop logs
        // what failed in the mixer.
        var period = new float[2 * AudioFormat.SampleRate / 60];
        var pulls = 0;
        game.Stepped.Add(_ =>
        {
            mixer.Mix(period);
            pulls++;
            mixer.TakeFailures(failures.Add);
        });

        var voice = mixer.Play(PcmClips.Constant("voz", AudioFormat.SampleRate / 2, 0.25f), SoundGroup.Effects);
        var click = mixer.Play(PcmClips.Constant("clic", AudioFormat.SampleRate / 10, 0.5f), SoundGroup.Effects);
        var music = mixer.Play(Unloopable(), SoundGroup.Music);
        var heard = new List<string>();
        IEnumerable<Wait> Presentation()
        {
            yield return Wait.Until(() => !voice.IsPlaying);
            heard.Add("voz");
        }
        IEnumerable<Wait> MusicOut()
        {
            music.FadeOut(1);
            yield return Wait.Until(() => !music.IsPlaying);
            heard.Add("música");
        }
        host.StartRoutine(Presentation());
        host.StartRoutine(MusicOut());

        game.Step();
        Assert.All(period, sample => Assert.Equal(0.75f, sample));
        Assert.False(music.IsPlaying);
        Assert.Equal(0, music.SecondsLeft);
        game.Step();
        Assert.Equal(["música"], heard);

        game.Step(4);
        Assert.All(period, sample => Assert.Equal(0.75f, sample));
        Assert.False(click.IsPlaying);
        game.Step(23);
        Assert.All(period, sample => Assert.Equal(0.25f, sample));
        Assert.True(voice.IsPlaying);
        Assert.Equal(29, pulls);
        game.Step();
        Assert.False(voice.IsPlaying);
        game.Step();
        Assert.Equal(["música", "voz"], heard);
        Assert.Equal(0, mixer.Playing);

        game.Step(60);
        var failure = Assert.Single(failures);
        Assert.Contains("pista dañada", failure, StringComparison.Ordinal);
    }

    [Fact]
    public void Music_whose_decoder_cannot_take_over_from_its_pass_is_stopped_when_the_pass_is_let_go()
    {
        // The menus' music garbled: it decodes, pass and all, but its decoder cannot find its
        // place again in the middle of it.
        var track = OggVorbis.ReadMusic("música dañada", new MemoryStream(OggFixtures.Damaged(OggFixtures.MenuMusic(), b => (byte)(b ^ 0x5A))));
        var mixer = new Mixer(byGameClock: false, decode => decode());
        var music = mixer.Play(track, SoundGroup.Music);
        var voice = mixer.Play(PcmClips.Constant("voz", 2 * Voice.PassAfterFrames, 0.25f), SoundGroup.Effects);
        var period = new float[2 * 512];
        mixer.Mix(new float[2 * Voice.PassAfterFrames]);
        mixer.Mix(period);
        mixer.Mix(period);
        Assert.Equal(1, mixer.PlayingFromPasses);

        mixer.LetGoOfMusicPasses();
        mixer.Mix(period);

        Assert.False(music.IsPlaying);
        Assert.All(period, sample => Assert.Equal(0.25f, sample));
        Assert.True(voice.IsPlaying);
        var failures = new List<string>();
        mixer.TakeFailures(failures.Add);
        Assert.Contains("música dañada", Assert.Single(failures), StringComparison.Ordinal);
    }
}
