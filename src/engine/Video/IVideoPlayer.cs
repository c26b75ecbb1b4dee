namespace Nuvaro.Engine.Video;

/// <summary>
/// A video player as games drive it. Setting <see cref="Source"/> forgets the loaded film;
/// <see cref="Prepare"/> loads it and <see cref="IsPrepared"/> turns true when it can play.
/// </summary>
public interface IVideoPlayer
{
    /// <summary>The film's path (a key of the asset store), or null.</summary>
    string? Source { get; set; }

    /// <summary>Starts loading the source; does nothing when it is loaded or loading.</summary>
    void Prepare();

    bool IsPrepared { get; }

    /// <summary>The source could not be loaded: playing it shows nothing and never reaches an end.</summary>
    bool Failed { get; }

    bool IsPlaying { get; }

    /// <summary>Plays from the current time, or from the start once the end was reached; prepares first when needed.</summary>
    void Play();

    /// <summary>Holds the picture and the sound where they are.</summary>
    void Pause();

    /// <summary>Stops playback and goes back to the start.</summary>
    void Stop();

    /// <summary>Moves one frame on while paused, showing it without sound.</summary>
    void StepForward();

    /// <summary>Seconds from the start; setting it seeks.</summary>
    double Time { get; set; }

    /// <summary>The frame shown now.</summary>
    long Frame { get; }

    /// <summary>Seconds of the whole film; 0 until prepared.</summary>
    double Length { get; }

    /// <summary>Loudness of the film's sound, 0 to 1.</summary>
    float Volume { get; set; }

    /// <summary>Raised once each time playback reaches the end.</summary>
    event Action<IVideoPlayer>? Finished;
}
