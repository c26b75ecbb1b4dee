namespace Nuvaro.Engine.Hosting;

/// <summary>One camera of the device. Frames are taken by polling, on the main thread.</summary>
public interface ICamera
{
    string Name { get; }

    bool IsFrontFacing { get; }

    /// <summary>Opens the camera; false when it is missing, busy or not permitted.</summary>
    bool Start();

    void Stop();

    bool IsRunning { get; }

    /// <summary>The newest frame since the last call, or null when none has arrived.</summary>
    CameraFrame? TakeFrame();
}

/// <summary>A camera picture as 8-bit luminance, row by row, top row first.</summary>
public sealed record CameraFrame(int Width, int Height, byte[] Luminance, byte[] Bgra);
