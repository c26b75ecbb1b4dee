namespace Nuvaro.Engine.Audio;

/// <summary>What a sound belongs to; each group has its own volume and pause.</summary>
public enum SoundGroup
{
    /// <summary>Voices and effects: what "stop all" and "pause all" reach.</summary>
    Effects,

    /// <summary>Background music, with its own volume, spared by "stop all".</summary>
    Music,

    /// <summary>The sound track of a film, driven by its player.</summary>
    Film,
}
