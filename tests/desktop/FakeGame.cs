using Nuvaro.Engine.Hosting;
using SkiaSharp;

namespace Nuvaro.Desktop.Tests;

/// <summary>A game that records what the host does to it. A pointer press asks for a frame; Escape quits.</summary>
sealed class FakeGame : IHostedGame
{
    public List<InputEvent> Fed { get; } = [];

    public List<TimeSpan> Advances { get; } = [];

    public int Renders { get; private set; }

    public bool NeedsRender { get; set; } = true;

    public bool QuitRequested { get; private set; }

    public void Feed(InputEvent input)
    {
        Fed.Add(input);
        NeedsRender |= input is PointerInput;
        QuitRequested |= input is KeyInput { Key: "Escape" };
    }

    public void Advance(TimeSpan elapsed) => Advances.Add(elapsed);

    public void Render(SKCanvas canvas, SKSizeI pixels)
    {
        Renders++;
        NeedsRender = false;
    }

    public void MixAudio(Span<float> interleavedStereo) => interleavedStereo.Clear();

    public void Dispose()
    {
    }
}
