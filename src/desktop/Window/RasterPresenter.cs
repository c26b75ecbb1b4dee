/*
 * Puts frames on the window without GL, by filling the memory of its SDL surface. Present fetches
 * and, if needed, locks that surface, then either lets the game draw on it through Wrap or sends
 * the frame through DrawAside, and finally asks SDL to show it. Both paths keep their Skia object
 * between frames and rebuild it when the surface no longer fits.
 */
using Nuvaro.Engine.Hosting;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nuvaro.Desktop.Window;

/// <summary>
/// Draws straight into the window's surface when its bytes are in Skia's BGRA order, as SDL's
/// 32-bit surfaces are on little-endian machines; any other layout is drawn aside and converted.
/// </summary>
internal sealed unsafe class RasterPresenter(SDL_Window* window, TextWriter log) : IPresenter
{
    SKSurface? wrapped;
    (nint Pixels, int Width, int Height, int Pitch) wrappedOver;
    SKBitmap? aside;
    bool warned;

    public string Description => "raster";

    public void Present(IHostedGame game)
    {
        // Asked for on every frame, because SDL replaces the surface when the window is resized.
        var surface = SDL_GetWindowSurface(window);
        if (surface is null)
        {
            // Logged once, or a lasting failure would add a line per frame.
            if (!warned)
            {
                log.WriteLine($"[Window] no window surface to draw on: {SDL_GetError()}");
                warned = true;
            }

            return;
        }

        var mustLock = SDL_MUSTLOCK(surface);
        if (mustLock && !SDL_LockSurface(surface))
        {
            return;
        }

        try
        {
            var size = new SKSizeI(surface->w, surface->h);
            if (InSkiaOrder(surface->format))
            {
                var canvas = Wrap(surface);
                game.Render(canvas, size);
                canvas.Flush();
            }
            else
            {
                DrawAside(game, surface, size);
            }
        }
        finally
        {
            if (mustLock)
            {
                SDL_UnlockSurface(surface);
            }
        }

        SDL_UpdateWindowSurface(window);
    }

    /// <summary>
    /// XRGB8888 names a packed 32-bit value, whose bytes lie in memory as B, G, R, X only on
    /// little-endian machines; BGRA32 names the byte order itself.
    /// </summary>
    static bool InSkiaOrder(SDL_PixelFormat format) =>
        format == SDL_PIXELFORMAT_BGRA32
        || (BitConverter.IsLittleEndian && format == SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);

    SKCanvas Wrap(SDL_Surface* surface)
    {
        // The address and pitch count as well as the size: a new surface of equal size can lie
        // elsewhere, and the old wrapper would draw into memory SDL has released.
        var over = (surface->pixels, surface->w, surface->h, surface->pitch);
        if (wrapped is null || wrappedOver != over)
        {
            wrapped?.Dispose();
            var info = new SKImageInfo(surface->w, surface->h, SKColorType.Bgra8888, SKAlphaType.Premul);
            wrapped = SKSurface.Create(info, surface->pixels, surface->pitch);
            wrappedOver = over;
        }

        return wrapped.Canvas;
    }

    void DrawAside(IHostedGame game, SDL_Surface* surface, SKSizeI size)
    {
        // Only the size matters here, as the conversion below reads the surface's format and pitch
        // afresh each time.
        if (aside is null || aside.Width != size.Width || aside.Height != size.Height)
        {
            aside?.Dispose();
            aside = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        }

        using (var canvas = new SKCanvas(aside))
        {
            game.Render(canvas, size);
        }

        SDL_ConvertPixels(
            size.Width, size.Height, SDL_PIXELFORMAT_BGRA32, aside.GetPixels(), aside.RowBytes,
            surface->format, surface->pixels, surface->pitch);
    }

    public void Dispose()
    {
        // Frees Skia's wrapper only; the pixels under it belong to SDL.
        wrapped?.Dispose();
        aside?.Dispose();
    }
}
