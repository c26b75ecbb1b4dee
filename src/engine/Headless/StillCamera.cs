using Nuvaro.Engine.Hosting;

namespace Nuvaro.Engine.Headless;

/// <summary>A camera that sees one still, plain grey picture: a desk with nothing held up to it.</summary>
public sealed class StillCamera(string name = "still", int width = 640, int height = 480) : ICamera
{
    readonly CameraFrame frame = new(width, height, Enumerable.Repeat((byte)128, width * height).ToArray(), Grey(width * height));

    public string Name { get; } = name;

    // Opaque, as a camera's pictures are: a pixel's fourth byte is its alpha.
    static byte[] Grey(int pixels)
    {
        var bgra = new byte[pixels * 4];
        for (var i = 0; i < bgra.Length; i += 4)
        {
            bgra[i] = bgra[i + 1] = bgra[i + 2] = 128;
            bgra[i + 3] = 255;
        }
        return bgra;
    }

    public bool IsFrontFacing => true;

    public bool IsRunning { get; private set; }

    public bool Start() => IsRunning = true;

    public void Stop() => IsRunning = false;

    public CameraFrame? TakeFrame() => IsRunning ? frame : null;
}
