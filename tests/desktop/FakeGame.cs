using Nuvaro.Engine.Hosting;
using SkiaSharp;

namespace Nuvaro.Desktop.Tests;

/// <summary>
/// A game that records what the host does to it. A pointer press asks for a frame and starts a
/// sound that never ends; Escape quits.
/// </summary>
sealed class FakeGame : IHostedGame
{
    public List<InputEvent> Fed { get; } = [];

    public List<TimeSpan> Advances { get; } = [];

    public int Renders { get; private set; }

    public bool NeedsRender { get; set; } = true;

    public bool QuitRequested { get; private set; }

    public bool IsSounding { get; private set; }

    public long SoundsBegun => 0;

    public void Feed(InputEvent input)
    {
        Fed.Add(input);
        NeedsRender |= input is PointerInput;
        IsSounding |= input is PointerInput;
        QuitRequested |= input is KeyInput { Key: "Escape" };
    }

    public void Advance(TimeSpan elapsed) => Advances.Add(elapsed);

    /// <summary>What the game answers when asked how long it has nothing to do; by default it always has.</summary>
    public TimeSpan Idle { get; set; }

    public TimeSpan IdleFor(TimeSpan longest) => Idle < longest ? Idle : longest;

    public string? KeptAwakeBy() => Idle > TimeSpan.Zero ? null : "the fake game";

    public Action? Waker { get; set; }

    /// <summary>What the host told of the window being seen, in order.</summary>
    public List<bool> Seen { get; } = [];

    public void SetSeen(bool seen) => Seen.Add(seen);

    public void Render(SKCanvas canvas, SKSizeI pixels)
    {
        Renders++;
        NeedsRender = false;
    }

    public delegate void Mixing(Span<float> interleavedStereo);

    /// <summary>What the game's mixer does; silence when not set.</summary>
    public Mixing? Mixer { get; init; }

    public int MixCalls { get; private set; }

    public void MixAudio(Span<float> interleavedStereo)
    {
        MixCalls++;
        if (Mixer is null)
        {
            interleavedStereo.Clear();
        }
        else
        {
            Mixer(interleavedStereo);
        }
    }

    public void Dispose()
    {
    }
}
