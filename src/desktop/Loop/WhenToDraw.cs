namespace Nuvaro.Desktop.Loop;

/// <summary>
/// When the frame loop draws a frame. The bench asks it too, so that it times only the frames a
/// window would draw.
/// </summary>
public static class WhenToDraw
{
    /// <summary>Whether a round of the loop draws: the game changed or the window lost its pixels, and the window is shown.</summary>
    public static bool Draws(bool needsRender, bool damaged, bool visible) => (needsRender || damaged) && visible;
}
