using Nuvaro.Desktop.Loop;
using Nuvaro.Engine.Hosting;
using SkiaSharp;

namespace Nuvaro.Desktop.Tests;

/// <summary>
/// A window on a virtual clock: each collect hands over the next scripted batch of input (which
/// arrives after a millisecond) or, with none, lets the whole timeout pass. It closes after
/// <see cref="Collects"/> rounds.
/// </summary>
sealed class FakeWindow(int collects) : IDesktopWindow
{
    readonly Queue<InputEvent[]> batches = new();

    public TimeSpan Now { get; private set; }

    public List<TimeSpan> Timeouts { get; } = [];

    public int Collects { get; } = collects;

    public bool Visible { get; set; } = true;

    public bool CloseRequested => Timeouts.Count >= Collects;

    public bool Damaged { get; private set; }

    /// <summary>The window is resized or uncovered in round <paramref name="round"/>.</summary>
    public int DamagedIn { get; init; } = -1;

    /// <summary>Input that arrives in round <paramref name="round"/> (from 0).</summary>
    public FakeWindow At(int round, params InputEvent[] input)
    {
        while (batches.Count < round)
        {
            batches.Enqueue([]);
        }

        batches.Enqueue(input);
        return this;
    }

    public void Collect(TimeSpan timeout, ICollection<InputEvent> input)
    {
        Timeouts.Add(timeout);
        var batch = batches.TryDequeue(out var next) ? next : [];
        foreach (var item in batch)
        {
            input.Add(item);
        }

        Damaged |= Timeouts.Count - 1 == DamagedIn;
        Now += batch.Length > 0 ? TimeSpan.FromMilliseconds(1) : timeout;
    }

    public void Present(IHostedGame game)
    {
        using var bitmap = new SKBitmap(4, 4);
        using var canvas = new SKCanvas(bitmap);
        game.Render(canvas, new SKSizeI(4, 4));
        Damaged = false;
    }
}
