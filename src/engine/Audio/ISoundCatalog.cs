namespace Nuvaro.Engine.Audio;

/// <summary>The asset keys of the game's numbered sounds, for clips the player loads on demand.</summary>
public interface ISoundCatalog
{
    /// <summary>The key of the clip of sound <paramref name="id"/>, or null when it has none.</summary>
    string? ClipKey(int id);

    /// <summary>The key of music track <paramref name="track"/>, or null when it has none.</summary>
    string? MusicKey(int track);
}
