using SkiaSharp;

namespace Nuvaro.Engine.Hosting;

/// <summary>
/// A running game as a host drives it: input in, time forward, pictures and sound out.
/// All members but <see cref="MixAudio"/> are called on the host's main thread.
/// </summary>
public interface IHostedGame : IDisposable
{
    /// <summary>Queues input; it is handled at the start of the next frame.</summary>
    void Feed(InputEvent input);

    /// <summary>Moves game time forward by <paramref name="elapsed"/>, running the frames that fall in it.</summary>
    void Advance(TimeSpan elapsed);

    /// <summary>Something on screen changed since the last <see cref="Render"/>.</summary>
    bool NeedsRender { get; }

    /// <summary>Draws the whole window. <paramref name="pixels"/> is the drawable size in device pixels.</summary>
    void Render(SKCanvas canvas, SKSizeI pixels);

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> with the next samples at <see cref="AudioFormat.SampleRate"/>.
    /// Called on the audio device's thread.
    /// </summary>
    void MixAudio(Span<float> interleavedStereo);

    /// <summary>A sound is under way: while none is, the host may stop its sound device.</summary>
    bool IsSounding { get; }

    /// <summary>Sounds whose first samples have gone to the device so far; safe from any thread.</summary>
    long SoundsBegun { get; }

    /// <summary>
    /// Whether anybody can see the window. Unseen, the game keeps all of its time in fewer, longer
    /// frames and holds its music where it is; seen again, it goes on from there.
    /// </summary>
    void SetSeen(bool seen);

    /// <summary>
    /// How long from the last frame the game has nothing to do, at most <paramref name="longest"/>:
    /// no frame update, routine, timer or drawing is due before then, unless input arrives or
    /// another thread hands it work (it then calls <see cref="Waker"/>). Zero when the next frame
    /// is due at once. The host may sleep that long; the next <see cref="Advance"/> then plays the
    /// whole time it slept.
    /// </summary>
    TimeSpan IdleFor(TimeSpan longest);

    /// <summary>What keeps the next frame due at once on a still window, for the log; null when nothing does.</summary>
    string? KeptAwakeBy();

    /// <summary>Called, from any thread, when work is handed to the game while its host may be asleep in <see cref="IdleFor"/>.</summary>
    Action? Waker { get; set; }

    /// <summary>The game asked to end (the host closes the window after this frame).</summary>
    bool QuitRequested { get; }
}

public static class AudioFormat
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;
}
