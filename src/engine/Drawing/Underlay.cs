using SkiaSharp;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Drawing;

/// <summary>
/// The window as it looks up to a place in the drawing order, kept as one image of the window's
/// size on a surface of the same kind as the screen's (in video memory under GL).
/// </summary>
internal sealed class Underlay : IDisposable
{
    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    SKSurface? surface;
    // A surface being made on a worker for the next image, with every page of its memory
    // written once: a new surface of the window's size is fresh pages from the system, and the
    // first drawing that touches them all, on the frame loop, costs as much again as the drawing.
    Task<SKSurface?>? ahead;
    SKSizeI aheadPixels;
    SKImage? image;
    SKSizeI pixels;
    SKColor clear;
    Node? onTop;

    /// <summary>The surface a worker is making ahead, while it is not done; null otherwise.</summary>
    public Task? SurfaceUnderway => ahead is { IsCompleted: false } made ? made : null;

    /// <summary>The floor the kept image was drawn from; null when from the start.</summary>
    public Floor? Floor { get; private set; }

    /// <summary>Where the kept part ends: the first place drawn live on top of it.</summary>
    public DrawPosition? End { get; private set; }

    /// <summary>Whether the kept image was drawn for this window, this node on top and this floor (the same node at the same place).</summary>
    public bool Serves(SKSizeI pixels, SKColor clear, Node? onTop, Floor? floor) =>
        image is not null && End is not null && this.pixels == pixels && this.clear == clear && this.onTop == onTop &&
        Floor?.Node == floor?.Node && Floor?.Position == floor?.Position;

    /// <summary>Draws everything from <paramref name="floor"/> (or the start) to before <paramref name="end"/> into the kept image; false when no surface could be made.</summary>
    public bool Make(SKCanvas screen, SKSizeI pixels, SKColor clear, Node? onTop, Floor? floor, DrawPosition end, Action<SKCanvas> draw)
    {
        // Nothing before the tree's root itself: an image of the bare colour is of no use.
        if (end.Length == 0)
            return false;
        // Freed first, so that drawing on the surface again copies nothing.
        image?.Dispose();
        image = null;
        if (surface is null || this.pixels != pixels)
        {
            surface?.Dispose();
            surface = screen.Context is null && TakeAhead(pixels) is { } made ? made
                : screen.Context is { } gpu ? SKSurface.Create(gpu, false, Info(pixels)) : SKSurface.Create(Info(pixels));
            this.pixels = pixels;
            if (surface is null)
                return false;
        }
        draw(surface.Canvas);
        image = surface.Snapshot();
        (this.clear, this.onTop, Floor, End) = (clear, onTop, floor, end);
        return true;
    }

    static SKImageInfo Info(SKSizeI pixels) => new(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    /// <summary>
    /// Starts making, on a worker, the raster surface that the next <see cref="Make"/> at
    /// <paramref name="pixels"/> draws on, where it has none of that size yet; a make that comes
    /// before it is ready makes its own. Returns that work, or null where none is needed.
    /// </summary>
    public Task? MakeSurfaceAhead(SKSizeI pixels)
    {
        if (surface is not null && this.pixels == pixels)
            return null;
        if (ahead is not null && aheadPixels == pixels)
            return ahead;
        DropAhead();
        aheadPixels = pixels;
        ahead = Task.Run(() =>
        {
            var made = SKSurface.Create(Info(pixels));
            made?.Canvas.Clear(SKColors.Transparent);
            made?.Flush();
            return made;
        });
        return ahead;
    }

    // The surface made ahead for this size, once it is ready; null otherwise.
    SKSurface? TakeAhead(SKSizeI pixels)
    {
        if (ahead is not { IsCompletedSuccessfully: true } made || aheadPixels != pixels)
            return null;
        ahead = null;
        return made.Result;
    }

    void DropAhead()
    {
        ahead?.ContinueWith(made => made.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        ahead = null;
    }

    /// <summary>Draws on into the kept image, from its end to before <paramref name="end"/>, keeping what it holds.</summary>
    public bool Extend(DrawPosition end, Action<SKCanvas> draw)
    {
        if (surface is null || image is null)
            return false;
        // Freed first, so that drawing on the surface copies nothing.
        image.Dispose();
        draw(surface.Canvas);
        image = surface.Snapshot();
        End = end;
        return true;
    }

    /// <summary>Covers the screen with the kept image.</summary>
    public void Paint(SKCanvas screen)
    {
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        screen.Save();
        screen.ResetMatrix();
        screen.DrawImage(image!, 0, 0, Exact, copy);
        screen.Restore();
    }

    /// <summary>Forgets the kept image; the surface stays for the next one.</summary>
    public void Drop()
    {
        image?.Dispose();
        image = null;
        End = null;
        onTop = null;
        Floor = null;
    }

    /// <summary>Forgets the kept image and frees its surface; a later <see cref="Make"/> makes another.</summary>
    public void Dispose()
    {
        Drop();
        DropAhead();
        surface?.Dispose();
        surface = null;
    }
}
