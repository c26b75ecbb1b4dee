using Nuvaro.Engine.Hosting;

namespace Nuvaro.Accounts.Tests.QR;

/// <summary>A camera that shows whatever picture the test holds in front of it.</summary>
internal sealed class CamaraFalsa(string name, bool frontal) : ICamera
{
    public string Name { get; } = name;

    public bool IsFrontFacing { get; } = frontal;

    public bool IsRunning { get; private set; }

    /// <summary>False makes the camera refuse to open, as a busy or refused one does.</summary>
    public bool Abre { get; set; } = true;

    /// <summary>True makes the camera open and then close itself, as one the user refuses does.</summary>
    public bool Rechazada { get; set; }

    public CameraFrame? Delante { get; set; } = FotosDeCartillas.Vacia();

    public bool Start()
    {
        if (!Abre)
        {
            return false;
        }

        IsRunning = true;
        return true;
    }

    public void Stop() => IsRunning = false;

    public CameraFrame? TakeFrame()
    {
        if (Rechazada)
            IsRunning = false;
        return IsRunning ? Delante : null;
    }
}
