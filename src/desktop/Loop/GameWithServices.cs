using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;
using SkiaSharp;

namespace Nuvaro.Desktop.Loop;

/// <summary>
/// A game hosted with services of its own, which close after its scenes have ended: the window
/// talks to it as to the game itself.
/// </summary>
internal abstract class GameWithServices(Game game) : IHostedGame
{
    protected Game Game => game;

    public bool NeedsRender => game.NeedsRender;

    public bool QuitRequested => game.QuitRequested;

    public void Feed(InputEvent input) => game.Feed(input);

    public void Advance(TimeSpan elapsed) => game.Advance(elapsed);

    public TimeSpan IdleFor(TimeSpan longest) => game.IdleFor(longest);

    public string? KeptAwakeBy() => game.KeptAwakeBy();

    public Action? Waker
    {
        get => game.Waker;
        set => game.Waker = value;
    }

    public void Render(SKCanvas canvas, SKSizeI pixels) => game.Render(canvas, pixels);

    public void MixAudio(Span<float> interleavedStereo) => game.MixAudio(interleavedStereo);

    public bool IsSounding => game.IsSounding;

    public void SetSeen(bool seen) => game.SetSeen(seen);

    public long SoundsBegun => game.SoundsBegun;

    public void Dispose()
    {
        BeforeScenesEnd();
        game.Dispose();
        CloseServices();
    }

    /// <summary>Runs once the frames have stopped, while the game's scenes still stand.</summary>
    protected virtual void BeforeScenesEnd()
    {
    }

    /// <summary>Runs once the game's scenes have ended.</summary>
    protected abstract void CloseServices();
}
