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

    readonly Queue<(TimeSpan After, Action Work)> meanwhile = new();
    int wakes;
    int wakesSeen;

    /// <summary>
    /// In the next wait longer than <paramref name="after"/>, that far into it, another thread
    /// does <paramref name="work"/>; a wake it causes ends the wait there.
    /// </summary>
    public FakeWindow Meanwhile(TimeSpan after, Action work)
    {
        meanwhile.Enqueue((after, work));
        return this;
    }

    /// <summary>Wakes asked for so far.</summary>
    public int Wakes => Volatile.Read(ref wakes);

    public void Wake() => Interlocked.Increment(ref wakes);

    bool TakeWake()
    {
        var now = Wakes;
        var woken = now != wakesSeen;
        wakesSeen = now;
        return woken;
    }

    public void Collect(TimeSpan timeout, ICollection<InputEvent> input)
    {
        var round = Timeouts.Count;
        Timeouts.Add(timeout);
        var batch = batches.TryDequeue(out var next) ? next : [];
        foreach (var item in batch)
        {
            input.Add(item);
        }

        Damaged |= round == DamagedIn;
        // A wake asked for before the wait ends it at once, as an event already queued would.
        var waited = batch.Length > 0 ? TimeSpan.FromMilliseconds(1) : timeout;
        if (TakeWake())
        {
            waited = TimeSpan.Zero;
        }
        else if (meanwhile.TryPeek(out var other) && other.After < waited)
        {
            meanwhile.Dequeue();
            Now += other.After;
            Task.Run(other.Work).Wait();
            waited = TakeWake() ? TimeSpan.Zero : waited - other.After;
        }

        Now += waited;
    }

    public void Present(IHostedGame game)
    {
        using var bitmap = new SKBitmap(4, 4);
        using var canvas = new SKCanvas(bitmap);
        game.Render(canvas, new SKSizeI(4, 4));
        Damaged = false;
    }
}
