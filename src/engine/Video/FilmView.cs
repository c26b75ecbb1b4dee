using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;
using SkiaSharp;

namespace Nuvaro.Engine.Video;

/// <summary>
/// Shows a film in the node's rectangle and plays it on the game clock. Games drive it through
/// <see cref="Player"/>; the game needs its media installed (<see cref="GameMedia"/>).
/// </summary>
public sealed class FilmView : Component, IDisposable
{
    FilmPlayer? player;
    bool coversWindow;
    SKColor letterbox = SKColors.Black;

    /// <summary>The player; available once the node is in a running game.</summary>
    public IVideoPlayer Player => player ?? throw new InvalidOperationException("The film view is not in a running game yet.");

    /// <summary>
    /// Whether the film takes the whole window: its stage shows whole, scaled evenly and
    /// centred, and the bands that a window of another shape leaves are filled with
    /// <see cref="Letterbox"/>; otherwise it fills the node's rectangle.
    /// </summary>
    public bool CoversWindow { get => coversWindow; set => Change(ref coversWindow, value); }

    /// <summary>The colour of the bands round a film that covers the window.</summary>
    public SKColor Letterbox { get => letterbox; set => Change(ref letterbox, value); }

    protected override void OnCreate() =>
        player = new FilmPlayer(Game.Services.Get<AssetStore>(), Game.Services.Get<Mixer>());

    protected override void OnUpdate(FrameTime time)
    {
        var was = (player!.IsPrepared, player.Frame);
        player.Advance(time.Delta);
        if (was != (player.IsPrepared, player.Frame))
            Invalidate();
    }

    protected override void OnDisable() => player?.Pause();

    protected override void OnDestroy() => Dispose();

    /// <summary>Gives back what the film holds in the asset store.</summary>
    public void Dispose() => player?.Dispose();

    protected override void Draw(DrawContext context)
    {
        if (player is null)
            return;
        var window = context.WindowInContent();
        var area = CoversWindow && player.Stage is { } stage ? Fit(stage, window) : context.Rect;
        var layer = context.Alpha < 1 || context.Tint != SKColors.White;
        if (layer)
        {
            using var paint = new SKPaint { Color = context.Shade(SKColors.White) };
            context.Canvas.SaveLayer(CoversWindow ? window : area, paint);
        }
        if (CoversWindow && area != window)
        {
            using var bands = new SKPaint { Color = Letterbox };
            context.Canvas.DrawRect(window, bands);
        }
        player.Render(context.Canvas, area);
        if (layer)
            context.Canvas.Restore();
    }

    // A film over the whole window, its bands and its stage of opaque colour, hides the page under it.
    internal override bool HidesWhatIsUnder(SKSizeI pixels) =>
        CoversWindow && player is { Opaque: true } && Letterbox.Alpha == 255 && Node.AlphaInHierarchy >= 1 && Node.Tint.Alpha == 255;

    static SKRect Fit(SKSize stage, SKRect window)
    {
        var scale = Math.Min(window.Width / stage.Width, window.Height / stage.Height);
        var (width, height) = (stage.Width * scale, stage.Height * scale);
        return SKRect.Create(window.MidX - width / 2, window.MidY - height / 2, width, height);
    }
}
