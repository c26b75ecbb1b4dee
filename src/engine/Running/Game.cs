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
    readonly List<Action<FrameTime>> frameUpdates = [];
    readonly Renderer renderer;
    bool dirty = true;
    bool unseen;

    public Game(HostServices host, SceneCatalog scenes)
    {
        Host = host;
        Scenes = scenes;
        Clock = new GameClock(host.WallClock);
        Random = new GameRandom(host.Seed ?? new Random().Next());
        Log = new GameLog(Clock);
        Routines = new RoutineScheduler(Clock, Log);
        Lifecycle = new Lifecycle(Log, Routines);
        loop = new FrameLoopContext(Log);
        World = new Node("World") { Size = new Vector2(CanvasSpace.Width, CanvasSpace.Height) };
        World.AttachAsRoot(this);
        renderer = new Renderer((component, error) =>
            Log.Error($"{component.GetType().Name} on {component.Node.Path} failed to draw and is drawn no more: {error}"));
        Keyboard = new KeyboardFocus(World, host.Platform);
        Pointer = new PointerRouter(World, Clock, Keyboard);
    }

    public HostServices Host { get; }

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

    /// <summary>Runs <paramref name="update"/> once a frame, after the components' updates and before routines resume.</summary>
    public IDisposable OnFrame(Action<FrameTime> update)
    {
        frameUpdates.Add(update);
        return new Unsubscribe(() => frameUpdates.Remove(update));
    }

    public void Feed(InputEvent input) => this.input.Enqueue(input);

    public void Advance(TimeSpan elapsed)
    {
        var seconds = Math.Max(0, elapsed.TotalSeconds);
        if (!Host.VirtualTime)
            seconds = Math.Min(seconds, 0.25);
        var longest = unseen ? MaxUnseenFrameSeconds : MaxFrameSeconds;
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
            Guard(() => update(time), "a frame update");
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
                FocusChanged.Raise(f);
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

    sealed class Unsubscribe(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}
