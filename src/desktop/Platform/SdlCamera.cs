using Nuvaro.Engine.Hosting;
using SDL;
using static SDL.SDL3;

namespace Nuvaro.Desktop.Platform;

/// <summary>
/// One camera through SDL. Opening asks the system for permission; frames come only once it is
/// granted, so <see cref="TakeFrame"/> gives null until then.
/// </summary>
internal sealed unsafe class SdlCamera(SDL_CameraID id, TextWriter log) : ICamera
{
    SDL_Camera* camera;

    public string Name { get; } = SDL_GetCameraName(id) ?? $"camera {(uint)id}";

    public bool IsFrontFacing { get; } = SDL_GetCameraPosition(id) == SDL_CameraPosition.SDL_CAMERA_POSITION_FRONT_FACING;

    public bool IsRunning => camera is not null;

    public bool Start()
    {
        if (camera is not null)
        {
            return true;
        }

        camera = SDL_OpenCamera(id, null);
        if (camera is null)
        {
            log.WriteLine($"[Camera] cannot open {Name}: {SDL_GetError()}");
            return false;
        }

        return SDL_GetCameraPermissionState(camera) != SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_DENIED || Refused();
    }

    bool Refused()
    {
        log.WriteLine($"[Camera] {Name}: permission refused");
        Stop();
        return false;
    }

    public void Stop()
    {
        if (camera is not null)
        {
            SDL_CloseCamera(camera);
            camera = null;
        }
    }

    public CameraFrame? TakeFrame()
    {
        if (camera is null)
        {
            return null;
        }

        // The user may refuse the camera after it opened; it then stops, so callers see it closed.
        if (SDL_GetCameraPermissionState(camera) == SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_DENIED)
        {
            Refused();
            return null;
        }

        // Only the newest picture matters: older ones waiting in the queue are dropped.
        SDL_Surface* newest = null;
        ulong timestamp;
        for (var frame = SDL_AcquireCameraFrame(camera, &timestamp); frame is not null; frame = SDL_AcquireCameraFrame(camera, &timestamp))
        {
            if (newest is not null)
            {
                SDL_ReleaseCameraFrame(camera, newest);
            }

            newest = frame;
        }

        if (newest is null)
        {
            return null;
        }

        var bgra = SDL_ConvertSurface(newest, SDL_PIXELFORMAT_BGRA32);
        SDL_ReleaseCameraFrame(camera, newest);
        if (bgra is null)
        {
            log.WriteLine($"[Camera] cannot read a frame of {Name}: {SDL_GetError()}");
            return null;
        }

        try
        {
            var rows = new ReadOnlySpan<byte>((void*)bgra->pixels, bgra->pitch * bgra->h);
            return FrameConversion.FromBgra(rows, bgra->w, bgra->h, bgra->pitch);
        }
        finally
        {
            SDL_DestroySurface(bgra);
        }
    }
}
