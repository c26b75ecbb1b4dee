using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Engine.Running;

/// <summary>
/// One running game: its tree, clocks, random generator, log, routines and services. Everything
/// that is "one per process" to the game resolves through this object, so several games live
/// side by side in one process. Hosts drive it through <see cref="IHostedGame"/>.
/// </summary>
public sealed partial class Game : IHostedGame
{
    /// <summary>The longest frame; a longer advance runs several frames.</summary>
    public const float MaxFrameSeconds = 1f / 30;

    /// <summary>The longest frame while nobody sees the window: as long as one advance may be, so each is one frame.</summary>
    public const float MaxUnseenFrameSeconds = 0.25f;

    readonly Queue<InputEvent> input = new();
    readonly FrameLoopContext loop;
    readonly List<FrameUpdate> frameUpdates = [];
    readonly Renderer renderer;
    bool dirty = true;
    bool unseen;
    double grantedIdle;
    int woken;

    public Game(HostServices host, SceneCatalog scenes)
    {
        Host = host;
        Scenes = scenes;
        Clock = new GameClock(host.WallClock);
        Random = new GameRandom(host.Seed ?? new Random().Next());
        Log = new GameLog(Clock);
        Routines = new RoutineScheduler(Clock, Log);
        Lifecycle = new Lifecycle(Log, Routines);
        loop = new FrameLoopContext(Log, Wake);
        World = new Node("World") { Size = new Vector2(CanvasSpace.Width, CanvasSpace.Height) };
        World.AttachAsRoot(this);
        renderer = new Renderer((component, error) =>
            Log.Error($"{component.GetType().Name} on {component.Node.Path} failed to draw and is drawn no more: {error}"));
        Keyboard = new KeyboardFocus(World, host.Platform);
        Pointer = new PointerRouter(World, Clock, Keyboard);
        DeepLinks = new DeepLinks(error => Log.Error($"Failed while handling a link: {error}"));
    }

    public HostServices Host { get; }

    /// <summary>The surfaces workers are making for the drawing's kept images, for a caller that must not outrun them.</summary>
    internal IEnumerable<Task> SurfacesUnderway => renderer.SurfacesUnderway;

    public IPlatform Platform => Host.Platform;

    public SceneCatalog Scenes { get; }

    public GameClock Clock { get; }

    public GameRandom Random { get; }

    public GameLog Log { get; }

    public RoutineScheduler Routines { get; }

    public GameServices Services { get; } = new();

    /// <summary>The root of everything shown: the 1280x720 canvas, y up, origin at its centre.</summary>
    public Node World { get; }

    public PointerRouter Pointer { get; }

    public KeyboardFocus Keyboard { get; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Where the sound comes from; the mixer sets itself here.</summary>
    public IAudioSource? Audio { get; set; }

    /// <summary>The colour behind everything, seen where no backdrop covers the window.</summary>
    public SKColor ClearColor { get; set; } = new(0x20, 0x2a, 0x44);

    /// <summary>The drawable size in device pixels; pointer positions are read in the same pixels.</summary>
    public SKSizeI WindowPixels { get; set; } = new((int)CanvasSpace.Width, (int)CanvasSpace.Height);

    /// <summary>The window gained or lost focus, or was minimised or restored.</summary>
    public Signal<FocusInput> FocusChanged { get; } = new();

    public bool QuitRequested { get; private set; }

    public bool NeedsRender => dirty;

    /// <summary>Asks for the whole window to be drawn anew, as when a picture it shows became ready.</summary>
    public void Invalidate()
    {
        dirty = true;
        renderer.Forget();
    }

    /// <summary>A node changed: the next frame is drawn anew from its place in the drawing order on.</summary>
    internal void Changed(Node node, int? childIndex)
    {
        dirty = true;
        node.MarkChanged(childIndex);
    }

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Runs <paramref name="update"/> once a frame, after the components' updates and before
    /// routines resume. <paramref name="idleFor"/> tells, while the window is still, for how many
    /// seconds of real time the update has nothing to do (see <see cref="Time.Idle"/>); without
    /// it, every frame keeps coming.
    /// </summary>
    public IDisposable OnFrame(Action<FrameTime> update, Func<double>? idleFor = null)
    {
        var entry = new FrameUpdate(update, idleFor);
        frameUpdates.Add(entry);
        return new Unsubscribe(() => frameUpdates.Remove(entry));
    }

    public void Feed(InputEvent input) => this.input.Enqueue(input);

    /// <summary>
    /// Where the host is woken, from any thread, when work is posted for the frame loop (a
    /// continuation, a reply another thread hands over) while it may be asleep.
    /// </summary>
    public Action? Waker { get; set; }

    /// <summary>Wakes the host's frame loop, if it sleeps, for work just handed to the game; safe from any thread.</summary>
    public void Wake()
    {
        // One wake at a time: the host clears it each time it asks how long it may sleep.
        if (Interlocked.Exchange(ref woken, 1) == 0)
            Waker?.Invoke();
    }

    public TimeSpan IdleFor(TimeSpan longest)
    {
        Interlocked.Exchange(ref woken, 0);
        var seconds = Math.Clamp(IdleSeconds(null), 0, Math.Max(0, longest.TotalSeconds));
        grantedIdle = seconds;
        return TimeSpan.FromSeconds(seconds);
    }

    /// <summary>What keeps the next frame due at once on a still window, the same kind once with its count; null when nothing does.</summary>
    public string? KeptAwakeBy()
    {
        var awake = new List<string>();
        IdleSeconds(awake);
        if (awake.Count == 0)
            return null;
        // The first of each kind names its place; the rest of that kind are counted.
        return string.Join(", ", awake.GroupBy(a => a.Split(' ')[0]).Select(g => g.Count() > 1 ? $"{g.First()} and {g.Count() - 1} more" : g.First()));
    }

    // Seconds of real time with nothing due; stops at the first thing that is, unless asked to name them all.
    double IdleSeconds(List<string>? awake)
    {
        var tally = new IdleTally(awake);
        var now = dirty ? "a change to draw"
            : input.Count > 0 ? "input"
            : !loop.IsEmpty ? "work posted to the frame loop"
            : IsLoadingScene ? "a scene to load"
            : Pointer.DraggedNode is not null ? "a drag"
            : null;
        if (now is not null)
            tally.Add(Idle.Busy, now, reason => reason);
        Lifecycle.IdleFor(tally);
        foreach (var update in frameUpdates)
        {
            if (tally.Done)
                break;
            var own = Idle.Busy;
            if (update.IdleFor is { } ask)
                Guard(() => own = ask(), "telling whether a frame update is idle");
            tally.Add(own, update, u => $"frame-update of {Owner(u.Update)}");
        }
        if (!tally.Done)
            Routines.IdleFor(tally);
        return tally.Seconds;
    }

    public void Advance(TimeSpan elapsed)
    {
        var seconds = Math.Max(0, elapsed.TotalSeconds);
        // A stall (a debugger, a slow disk) is not played as time; a sleep the game allowed is.
        var granted = grantedIdle;
        grantedIdle = 0;
        if (!Host.VirtualTime)
            seconds = Math.Min(seconds, 0.25 + granted);
        // Nothing was due while it slept: the time it slept is one frame.
        var longest = Math.Max(unseen ? MaxUnseenFrameSeconds : MaxFrameSeconds, granted > 0 ? seconds : 0);
        var frames = Math.Max(1, (int)Math.Ceiling(seconds / longest - 1e-4));
        using var scope = loop.Enter();
        for (var i = 0; i < frames; i++)
            RunFrame(seconds / frames);
    }

    void RunFrame(double seconds)
    {
        Clock.BeginFrame(seconds);
        loop.Drain();
        while (input.TryDequeue(out var next))
            Handle(next);
        Guard(Pointer.Step, "stepping a drag");
        Guard(RunSceneLoad, "loading a scene");
        Lifecycle.RunStarts();
        while (Clock.TakeFixedStep())
        {
            Lifecycle.RunFixedUpdates();
            Routines.Run(fixedStep: true);
        }
        var time = Clock.Current;
        Lifecycle.RunUpdates(time);
        foreach (var update in frameUpdates.ToArray())
            Guard(() => update.Update(time), "a frame update");
        Routines.Run(fixedStep: false);
        Lifecycle.RunStarts();
    }

    public void Render(SKCanvas canvas, SKSizeI pixels)
    {
        using var scope = loop.Enter();
        WindowPixels = pixels;
        renderer.Draw(canvas, pixels, World, Pointer.DraggedNode, ClearColor);
        dirty = false;
    }

    /// <summary>Draws the whole window from scratch, keeping and clearing nothing: what every frame must look like.</summary>
    public void RenderWhole(SKCanvas canvas, SKSizeI pixels)
    {
        using var scope = loop.Enter();
        renderer.DrawWhole(canvas, pixels, World, Pointer.DraggedNode, ClearColor);
    }

    public bool IsSounding => Audio?.IsSounding ?? false;

    public void SetSeen(bool seen)
    {
        unseen = !seen;
        Audio?.HoldMusic(unseen);
    }

    public long SoundsBegun => Audio?.SoundsBegun ?? 0;

    public void MixAudio(Span<float> interleavedStereo)
    {
        if (Audio is { } audio)
            audio.Mix(interleavedStereo);
        else
            interleavedStereo.Clear();
    }

    /// <summary>A point of the window, in device pixels, on the canvas (y up, centre origin).</summary>
    public Vector2 WindowToCanvas(float x, float y)
    {
        var (scale, offsetX, offsetY) = CanvasSpace.Fit(WindowPixels);
        return CanvasSpace.ToWorld((x - offsetX) / scale, (y - offsetY) / scale);
    }

    public Vector2 CanvasToWindow(Vector2 world)
    {
        var (scale, offsetX, offsetY) = CanvasSpace.Fit(WindowPixels);
        var canvas = CanvasSpace.FromWorldPoint(world);
        return new Vector2(canvas.X * scale + offsetX, canvas.Y * scale + offsetY);
    }

    void Handle(InputEvent next)
    {
        switch (next)
        {
            case PointerInput p:
                Guard(() => Pointer.Handle(p.Action, p.PointerId, WindowToCanvas(p.X, p.Y)), "handling the pointer");
                break;
            case WheelInput w:
                Guard(() => Pointer.Scroll(WindowToCanvas(w.X, w.Y), new Vector2(w.DeltaX, w.DeltaY)), "handling the wheel");
                break;
            case KeyInput k:
                Guard(() => Keyboard.Key(k), "handling a key");
                break;
            case TextInput t:
                Guard(() => Keyboard.Text(t.Text), "handling typed text");
                break;
            case FocusInput f:
                if (!f.Focused || f.Minimised)
                    Guard(Pointer.CancelPress, "cancelling a press");
                Guard(() => FocusChanged.Raise(f), "telling of the window's focus");
                break;
            case DeepLinkInput d:
                DeepLinks.Arrive(d.Uri);
                break;
        }
    }

    void Guard(Action action, string doing)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.Error($"Failed while {doing}: {error}");
        }
    }

    public void Dispose()
    {
        using var scope = loop.Enter();
        foreach (var node in World.ChildList.ToArray())
            node.Destroy();
        renderer.Dispose();
    }

    // A lambda's method lives in a class the compiler nests in the one that wrote it.
    static string? Owner(Delegate update) => update.Method.DeclaringType is { } type
        ? (type.Name.StartsWith('<') ? type.DeclaringType ?? type : type).Name
        : null;

    sealed record FrameUpdate(Action<FrameTime> Update, Func<double>? IdleFor);

    sealed class Unsubscribe(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}
