using Nuvaro.Engine.Hosting;

namespace Nuvaro.Engine.Headless;

/// <summary>A camera that sees one still, plain grey picture: a desk with nothing held up to it.</summary>
public sealed class StillCamera(string name = "still", int width = 640, int height = 480) : ICamera
{
    readonly CameraFrame frame = new(width, height, Enumerable.Repeat((byte)128, width * height).ToArray(), Enumerable.Repeat((byte)128, width * height * 4).ToArray());

    public string Name { get; } = name;

    public bool IsFrontFacing => true;

    public bool IsRunning { get; private set; }

    public bool Start() => IsRunning = true;

    public void Stop() => IsRunning = false;

    public CameraFrame? TakeFrame() => IsRunning ? frame : null;
}
