using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;

namespace Nuvaro.Engine.Headless;

/// <summary>
/// A game with no window on virtual time, for tests and tools. Input goes through the real
/// path: taps and drags at canvas points (y up, origin at the centre) become window events.
/// Nothing is drawn until a screenshot is asked for.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>Frames run at this rate.</summary>
    public const float FrameSeconds = 1f / 60;

    static readonly DateTimeOffset StartDate = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);
    DateTimeOffset now = StartDate;

    readonly string? ownProfile;

    /// <param name="fonts">The game's fonts; texts cannot be measured or drawn without them.</param>
    /// <param name="profileDirectory">Where the game keeps its preferences; by default a new empty folder, removed with the game.</param>
    public HeadlessGame(SceneCatalog scenes, int seed = 1, Fonts? fonts = null, string? profileDirectory = null)
    {
        Platform = new HeadlessPlatform();
        if (profileDirectory is null)
        {
            ownProfile = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "nuvaro-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(ownProfile);
        }
        Game = new Game(
            new HostServices(Platform, profileDirectory ?? ownProfile!, () => now, seed, VirtualTime: true),
            scenes);
        if (fonts is not null)
            Game.Services.Set(fonts);
    }

    /// <summary>Starts a game and loads <paramref name="scene"/>, stepping until it is up.</summary>
    public static HeadlessGame Start(SceneCatalog scenes, string scene, int seed = 1, Fonts? fonts = null)
    {
        var game = new HeadlessGame(scenes, seed, fonts);
        var load = game.Game.LoadScene(scene);
        game.Step();
        if (!load.Succeeded)
            throw new InvalidOperationException($"The scene '{scene}' did not load: {load.Failure}");
        return game;
    }

    public Game Game { get; }

    public HeadlessPlatform Platform { get; }

    /// <summary>Raised after each frame, outside the frame loop: a tool may draw or measure there.</summary>
    public Signal<long> Stepped { get; } = new();

    public Node World => Game.World;

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameSeconds"/>.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Advance(TimeSpan.FromSeconds(FrameSeconds));
            now = StartDate + TimeSpan.FromSeconds(Game.Clock.UnscaledTime);
            Stepped.Raise(Game.Clock.Frame);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of virtual time have passed.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="seconds"/> of virtual time.</summary>
    public void RunUntil(Func<bool> condition, double seconds = 30, string? what = null)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds);
        for (var i = 0; i < frames && !condition(); i++)
            Step();
        if (!condition())
            throw new TimeoutException($"Still waiting after {seconds} s of game time{(what is null ? "" : $" for {what}")}.");
    }

    public void Press(Vector2 at, long pointer = 0) => Pointer(PointerAction.Down, at, pointer);

    public void Move(Vector2 at, long pointer = 0) => Pointer(PointerAction.Move, at, pointer);

    public void Release(Vector2 at, long pointer = 0) => Pointer(PointerAction.Up, at, pointer);

    /// <summary>A press and release at a canvas point, a frame apart, then one more frame.</summary>
    public void Tap(Vector2 at, long pointer = 0)
    {
        Press(at, pointer);
        Step();
        Release(at, pointer);
        Step();
    }

    public void Tap(float x, float y) => Tap(new Vector2(x, y));

    /// <summary>Taps the centre of a node as it is on the canvas now.</summary>
    public void Tap(Node node) => Tap(node.WorldCentre);

    public void DoubleTap(Vector2 at)
    {
        Tap(at);
        Tap(at);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, long pointer = 0)
    {
        Press(from, pointer);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Move(Vector2.Lerp(from, to, (float)i / steps), pointer);
            Step();
        }
        Release(to, pointer);
        Step();
    }

    public void Wheel(Vector2 at, float deltaY)
    {
        var p = Game.CanvasToWindow(at);
        Game.Feed(new WheelInput(p.X, p.Y, 0, deltaY));
        Step();
    }

    public void Key(string key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Game.Feed(new KeyInput(key, true, false, modifiers));
        Game.Feed(new KeyInput(key, false, false, modifiers));
        Step();
    }

    public void Type(string text)
    {
        Game.Feed(new TextInput(text));
        Step();
    }

    void Pointer(PointerAction action, Vector2 at, long pointer)
    {
        var p = Game.CanvasToWindow(at);
        Game.Feed(new PointerInput(action, pointer, p.X, p.Y));
    }

    /// <summary>Draws the game now at 1280x720 (or the given size).</summary>
    public SKBitmap Screenshot(int width = 1280, int height = 720)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        Game.Render(canvas, new SKSizeI(width, height));
        Game.WindowPixels = new SKSizeI((int)CanvasSpace.Width, (int)CanvasSpace.Height);
        return bitmap;
    }

    public void SaveScreenshot(string path, int width = 1280, int height = 720)
    {
        using var bitmap = Screenshot(width, height);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose()
    {
        Game.Dispose();
        if (ownProfile is not null && Directory.Exists(ownProfile))
            Directory.Delete(ownProfile, recursive: true);
    }
}
