using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Effects;

/// <summary>
/// Reads the window's size in pixels. The canvas itself is always 1280x720 scaled to fit, so
/// there is no reference resolution to change; this only tells what the screen is.
/// </summary>
public sealed class UiMultisize : Component
{
    public float ResoX { get; private set; }

    public float ResoY { get; private set; }

    public void SetInfo()
    {
        ResoX = Game.WindowPixels.Width;
        ResoY = Game.WindowPixels.Height;
    }
}
