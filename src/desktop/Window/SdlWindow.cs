using Nuvaro.Desktop.Input;
using Nuvaro.Desktop.Loop;
using Nuvaro.Engine.Hosting;
using SDL;
using static SDL.SDL3;

namespace Nuvaro.Desktop.Window;

/// <summary>
/// The program's window: resizable and HiDPI-aware, drawn on GL where a real GPU is there and
/// from its own pixels otherwise. F11 switches full screen here; every other input goes to the game.
/// </summary>
internal sealed unsafe class SdlWindow : IDesktopWindow, IDisposable
{
    const string Title = "Nuvaro";
    const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    readonly SDL_Window* window;
    readonly IPresenter presenter;
    readonly InputMapper mapper = new();
    readonly TextWriter log;
    readonly uint wakeEvent;
    bool minimised;
    volatile bool closeRequested;
    volatile bool disposed;
    bool presented;

    SdlWindow(SDL_Window* window, IPresenter presenter, TextWriter log)
    {
        this.window = window;
        this.presenter = presenter;
        this.log = log;
        wakeEvent = SDL_RegisterEvents(1);
        SetIcon();
        SDL_SetWindowMinimumSize(window, 320, 240);
        SDL_ShowWindow(window);
        UpdateScale();
    }

    public bool CloseRequested => closeRequested;

    public bool Visible => !minimised;

    public bool Damaged { get; private set; } = true;

    public string Renderer => presenter.Description;

    public bool Fullscreen
    {
        get => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set => SDL_SetWindowFullscreen(window, value);
    }

    /// <summary>Opens the window. <paramref name="renderer"/> is "auto", "gl" or "raster".</summary>
    /// <exception cref="Startup.StartupException">No window can be made at all.</exception>
    public static SdlWindow Open(int width, int height, bool fullscreen, string renderer, TextWriter log)
    {
        // Hidden until drawing is settled, so that a window given up for GL never flashes on screen.
        var flags = Flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN | (fullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);
        if (renderer == "gl" || renderer == "auto" && MayHaveGpu())
        {
            GlPresenter.RequestAttributes();
            var glWindow = SDL_CreateWindow(Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (glWindow is not null)
            {
                var gl = GlPresenter.TryCreate(glWindow, out var reason);
                if (gl is not null && (renderer == "gl" || !IsSoftware(gl.Renderer)))
                {
                    return new SdlWindow(glWindow, gl, log);
                }

                log.WriteLine($"[Window] drawing without GL: {(gl is null ? reason : $"{gl.Renderer} is a software renderer")}");
                gl?.Dispose();
                SDL_DestroyWindow(glWindow);
            }
            else
            {
                log.WriteLine($"[Window] no GL window: {SDL_GetError()}");
            }
        }

        if (renderer == "auto" && !MayHaveGpu())
        {
            log.WriteLine("[Window] drawing without GL: no graphics device");
        }

        // SDL would put its own GL renderer under the surface on X11; plain copies are faster there.
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        var rasterWindow = SDL_CreateWindow(Title, width, height, flags);
        if (rasterWindow is null)
        {
            throw new Startup.StartupException($"cannot open a window: {SDL_GetError()}");
        }

        return new SdlWindow(rasterWindow, new RasterPresenter(rasterWindow, log), log);
    }

    /// <summary>
    /// False on Linux with no graphics device at all, where GL could only be the software
    /// renderer: trying it would leave that driver loaded, some 50 MB and a thread a core.
    /// </summary>
    static bool MayHaveGpu() =>
        !OperatingSystem.IsLinux()
        || Directory.Exists("/dev/dri")
        || Directory.EnumerateFiles("/dev", "nvidia*").Any();

    static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swiftshader", StringComparison.OrdinalIgnoreCase);

    public void Collect(TimeSpan timeout, ICollection<InputEvent> input)
    {
        SDL_Event e;
        var milliseconds = (int)Math.Ceiling(timeout.TotalMilliseconds);
        var any = milliseconds > 0 ? SDL_WaitEventTimeout(&e, milliseconds) : SDL_PollEvent(&e);
        while (any)
        {
            Handle(e, input);
            any = SDL_PollEvent(&e);
        }
    }

    /// <summary>Ends a <see cref="Collect"/> under way at once, or the next one. Safe from any thread.</summary>
    public void Wake()
    {
        // Without an event type of its own the wait would still end at its timeout.
        if (wakeEvent == 0 || disposed)
        {
            return;
        }

        var e = new SDL_Event { type = wakeEvent };
        SDL_PushEvent(&e);
    }

    void Handle(in SDL_Event e, ICollection<InputEvent> input)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closeRequested = true;
                return;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_F11:
                if (!e.key.repeat)
                {
                    Fullscreen = !Fullscreen;
                }

                return;
            case SDL_EventType.SDL_EVENT_KEY_UP when e.key.key == SDL_Keycode.SDLK_F11:
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                UpdateScale();
                Damaged = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                Damaged = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                minimised = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                minimised = false;
                Damaged = true;
                break;
        }

        if (mapper.Map(e) is { } mapped)
        {
            input.Add(mapped);
        }
    }

    public void Present(IHostedGame game)
    {
        presenter.Present(game);
        Damaged = false;
        if (!presented)
        {
            presented = true;
            var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            log.WriteLine($"[Window] first frame {sinceStart.TotalSeconds:0.000} s after start");
        }
    }

    /// <summary>Ends the run after the current frame. Safe from any thread.</summary>
    public void RequestClose()
    {
        closeRequested = true;
        Wake();
    }

    public void StartTextInput() => SDL_StartTextInput(window);

    public void StopTextInput() => SDL_StopTextInput(window);

    void UpdateScale()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        mapper.Pixels = (Math.Max(width, 1), Math.Max(height, 1));
        mapper.PixelDensity = SDL_GetWindowPixelDensity(window) is > 0 and var density ? density : 1;
    }

    void SetIcon()
    {
        using var bitmap = AppIcon.Draw(256);
        var icon = SDL_CreateSurfaceFrom(
            bitmap.Width, bitmap.Height, SDL_PIXELFORMAT_BGRA32, bitmap.GetPixels(), bitmap.RowBytes);
        if (icon is null || !SDL_SetWindowIcon(window, icon))
        {
            log.WriteLine($"[Window] no icon: {SDL_GetError()}");
        }

        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        disposed = true;
        presenter.Dispose();
        SDL_DestroyWindow(window);
    }
}
