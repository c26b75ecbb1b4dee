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

    /// <summary>The player; available once the node is in a running game.</summary>
    public IVideoPlayer Player => player ?? throw new InvalidOperationException("The film view is not in a running game yet.");

    /// <summary>
    /// Whether the film fills the whole window, its stage scaled evenly and centred, so that a
    /// full-screen film leaves no margins on a window of another shape; otherwise it fills the
    /// node's rectangle.
    /// </summary>
    public bool CoversWindow { get; set; }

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
        var area = CoversWindow && player.Stage is { } stage ? Cover(stage, context.WindowInContent()) : context.Rect;
        var layer = context.Alpha < 1 || context.Tint != SKColors.White;
        if (layer)
        {
            using var paint = new SKPaint { Color = context.Shade(SKColors.White) };
            context.Canvas.SaveLayer(area, paint);
        }
        player.Render(context.Canvas, area);
        if (layer)
            context.Canvas.Restore();
    }

    static SKRect Cover(SKSize stage, SKRect window)
    {
        var scale = Math.Max(window.Width / stage.Width, window.Height / stage.Height);
        var (width, height) = (stage.Width * scale, stage.Height * scale);
        return SKRect.Create(window.MidX - width / 2, window.MidY - height / 2, width, height);
    }
}
