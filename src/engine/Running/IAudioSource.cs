namespace Nuvaro.Engine.Running;

/// <summary>The game's sound output, mixed on the audio device's thread.</summary>
public interface IAudioSource
{
    /// <summary>Fills the buffer with interleaved stereo at 44,100 Hz; must be thread-safe.</summary>
    void Mix(Span<float> interleavedStereo);

    /// <summary>Whether any sound is being heard (paused ones are not); thread-safe.</summary>
    bool IsSounding { get; }

    /// <summary>Holds the music where it is while nobody sees the window, and lets it go on after.</summary>
    void HoldMusic(bool hold);

    /// <summary>Sounds whose first samples have been mixed for the device so far; thread-safe.</summary>
    long SoundsBegun { get; }
}
