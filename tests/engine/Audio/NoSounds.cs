using Nuvaro.Engine.Audio;

namespace Nuvaro.Engine.Tests.Audio;

/// <summary>A sound list that names no clip and no music.</summary>
sealed class NoSounds : ISoundCatalog
{
    public string? ClipKey(int id) => null;

    public string? MusicKey(int track) => null;
}
