using Nuvaro.Desktop.Window;
using Nuvaro.Engine.Hosting;
using SDL;
using static SDL.SDL3;

namespace Nuvaro.Desktop.Platform;

/// <summary>The window system's services for the running game.</summary>
/// <param name="openUrl">Starts the system's handler of a web address; tests give one that only records.</param>
internal sealed unsafe class DesktopPlatform(SdlWindow window, string deviceId, Func<string, bool> openUrl, TextWriter log)
    : IPlatform, IDisposable
{
    IReadOnlyList<SdlCamera>? cameras;

    public string DeviceId => deviceId;

    public bool Fullscreen
    {
        get => window.Fullscreen;
        set => window.Fullscreen = value;
    }

    /// <summary>
    /// Opens web pages only: the handler that SDL starts would also run files and other schemes,
    /// and the addresses come from settings and server replies.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!IsWebAddress(url))
        {
            log.WriteLine($"[Platform] not a web address, not opened: {url.Split('?')[0]}");
            return false;
        }

        return openUrl(url);
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && !string.IsNullOrEmpty(uri.Host);

    public void Quit() => window.RequestClose();

    public void StartTextInput() => window.StartTextInput();

    public void StopTextInput() => window.StopTextInput();

    public string? ClipboardText
    {
        get => SDL_HasClipboardText() ? SDL_GetClipboardText() : null;
        set => SDL_SetClipboardText(value ?? "");
    }

    /// <summary>Found on first use: opening the camera system may ask the user for permission.</summary>
    public IReadOnlyList<ICamera> Cameras => cameras ??= FindCameras();

    List<SdlCamera> FindCameras()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA))
        {
            log.WriteLine($"[Camera] no camera system: {SDL_GetError()}");
            return [];
        }

        int count;
        var ids = SDL_GetCameras(&count);
        if (ids is null)
        {
            return [];
        }

        var found = new List<SdlCamera>(count);
        for (var i = 0; i < count; i++)
        {
            found.Add(new SdlCamera(ids[i], log));
        }

        SDL_free(ids);
        return found;
    }

    public void Dispose()
    {
        foreach (var camera in cameras ?? [])
        {
            camera.Stop();
        }
    }
}
