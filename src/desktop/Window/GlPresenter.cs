using System.Runtime.InteropServices;
using Nuvaro.Engine.Hosting;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nuvaro.Desktop.Window;

/// <summary>Draws with Skia on the window's GL 3.3 core context, one swap a frame.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    const uint GlRenderer = 0x1F01;
    const uint GlRgba8 = 0x8058;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext skia;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext skia, string renderer)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
        Renderer = renderer;
    }

    /// <summary>The GL driver's name of the renderer, such as "llvmpipe" for software.</summary>
    public string Renderer { get; }

    public string Description => $"gl ({Renderer})";

    /// <summary>
    /// Asks for GL attributes; call before creating a window with <c>SDL_WINDOW_OPENGL</c>.
    /// </summary>
    public static void RequestAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>Creates the context and Skia on it; null (with the reason) when GL cannot be used.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window, out string reason)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            reason = $"no GL 3.3 context: {SDL_GetError()}";
            return null;
        }

        SDL_GL_MakeCurrent(window, context);
        SDL_GL_SetSwapInterval(1);
        var renderer = RendererName();

        // Skia asks for egl functions that SDL may not hand out; looking them up crashes it.
        var gl = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var skia = gl is null ? null : GRContext.CreateGl(gl);
        if (skia is null)
        {
            SDL_GL_DestroyContext(context);
            reason = $"Skia cannot draw on GL ({renderer})";
            return null;
        }

        reason = "";
        return new GlPresenter(window, context, skia, renderer);
    }

    public void Present(IHostedGame game)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (target is null || target.Width != width || target.Height != height)
        {
            surface?.Dispose();
            target?.Dispose();
            target = new GRBackendRenderTarget(width, height, 0, 8, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        game.Render(surface!.Canvas, new SKSizeI(width, height));
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    static string RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? "unknown" : Marshal.PtrToStringUTF8((nint)getString(GlRenderer)) ?? "unknown";
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
