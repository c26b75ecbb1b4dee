using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Storage;

namespace Nuvaro.Engine.Assets;

/// <summary>
/// The media of one running game: its preferences, asset store, mixer, sound player and string
/// tables, put among the game's services and moved on once a frame. On virtual time, or with no
/// audio device, sounds run by the game clock and files are read on the frame loop.
/// </summary>
public sealed class GameMedia
{
    GameMedia(Game game, IAssetFiles files, ISoundCatalog sounds, bool audioDevice, SvgTextOf? svgText)
    {
        var virtualTime = game.Host.VirtualTime;
        Preferences = new Preferences(game.Host.ProfileDirectory, game.Log.Warning);
        // In real time the drawings' images are made on workers; on virtual time, as they are
        // drawn, so that every run of a test sees the same frames.
        Rasteriser = virtualTime ? null : new Rasteriser(game.Invalidate, game.Log.Warning);
        Assets = new AssetStore(files, virtualTime ? AssetLoading.NextFrame : AssetLoading.Background, game.Log.Warning, svgText, Rasteriser);
        Mixer = new Mixer(byGameClock: virtualTime || !audioDevice);
        Sounds = new SoundPlayer(Mixer, Assets, Preferences, sounds, game.Log.Warning);
        Strings = new Localization(game.Log.Warning);
    }

    public Preferences Preferences { get; }

    public AssetStore Assets { get; }

    /// <summary>Makes the drawings' images off the frame loop; none on virtual time.</summary>
    public Rasteriser? Rasteriser { get; }

    public Mixer Mixer { get; }

    public SoundPlayer Sounds { get; }

    public Localization Strings { get; }

    // Busy while a file or an image is on its way; while sounds follow the game clock, until the first of them ends.
    double IdleFor(float timeScale) =>
        Assets.Pending > 0 || Rasteriser is { Waiting: > 0 } ? Time.Idle.Busy
            : Mixer.ByGameClock ? Mixer.SecondsToFirstEnd() / Math.Max(timeScale, 1e-6)
            : Time.Idle.UntilWoken;

    /// <summary>Gives <paramref name="game"/> its media; <paramref name="audioDevice"/> says whether the host opened one.</summary>
    /// <param name="svgText">Composes the drawing of a picture key; by default its ".svg" file is read as it stands.</param>
    public static GameMedia Install(Game game, IAssetFiles files, ISoundCatalog sounds, bool audioDevice, SvgTextOf? svgText = null)
    {
        var media = new GameMedia(game, files, sounds, audioDevice, svgText);
        game.Services.Set(media);
        game.Services.Set(media.Preferences);
        game.Services.Set(media.Assets);
        game.Services.Set(media.Mixer);
        game.Services.Set(media.Sounds);
        game.Services.Set(media.Strings);
        game.Audio = media.Mixer;
        game.SceneLoaded.Add(_ =>
        {
            media.Assets.SceneChanged();
            media.Mixer.LetGoOfMusicPasses();
        });
        game.OnFrame(time =>
        {
            media.Rasteriser?.Update();
            media.Assets.Update();
            media.Mixer.Advance(TimeSpan.FromSeconds(time.Delta));
            media.Mixer.TakeFailures(game.Log.Warning);
        }, () => media.IdleFor(game.Clock.TimeScale));
        return media;
    }
}
