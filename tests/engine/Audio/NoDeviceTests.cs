/*
 * Installs the media of a real-time game with audioDevice false and steps the game by sixtieths of
 * a second; nothing here calls Mix, so the sound can only end through the game's own frames.
 */
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Tests.Assets;
using Nuvaro.Engine.Tests.Storage;

namespace Nuvaro.Engine.Tests.Audio;

/// <summary>A game on real time whose host opened no sound device: its sounds still start and end.</summary>
public sealed class NoDeviceTests : IDisposable
{
    readonly TempProfile profile = new();

    [Fact]
    public void Without_a_device_a_clip_plays_for_its_length_on_the_game_clock()
    {
        using var game = new Game(new HostServices(new HeadlessPlatform(), profile.Folder, () => DateTimeOffset.UnixEpoch, 1, VirtualTime: false), new SceneCatalog());
        var media = GameMedia.Install(game, new MemoryFiles(), new NoSounds(), audioDevice: false);
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
                game.Advance(TimeSpan.FromSeconds(1.0 / 60));
        }

        // 22,050 frames last half a second, or 30 game frames. The checks fall at 24 and 36, six
        // frames to either side, so rounding of the frame time cannot tip them.
        var sound = media.Mixer.Play(PcmClips.Constant("tono", 22_050, 0.5f), SoundGroup.Effects);
        Run(24);
        Assert.True(sound.IsPlaying);
        Run(12);
        Assert.False(sound.IsPlaying);
    }

    public void Dispose() => profile.Dispose();
}
