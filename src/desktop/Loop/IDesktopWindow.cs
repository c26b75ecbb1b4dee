using Nuvaro.Engine.Hosting;

namespace Nuvaro.Desktop.Loop;

/// <summary>What the frame loop needs of a window: its input, and a place to show a frame.</summary>
internal interface IDesktopWindow
{
    /// <summary>
    /// Waits until input arrives or <paramref name="timeout"/> passes, then adds everything
    /// pending to <paramref name="input"/>. A zero timeout only collects.
    /// </summary>
    void Collect(TimeSpan timeout, ICollection<InputEvent> input);

    /// <summary>Ends a <see cref="Collect"/> under way at once, or the next one; safe from any thread.</summary>
    void Wake();

    /// <summary>The user closed the window, or the game asked to quit.</summary>
    bool CloseRequested { get; }

    /// <summary>False while the window is minimised or hidden: nothing would be seen.</summary>
    bool Visible { get; }

    /// <summary>
    /// The shown frame was lost or no longer fits (resized, uncovered, restored): the next
    /// <see cref="Present"/> must come even if the game changed nothing.
    /// </summary>
    bool Damaged { get; }

    /// <summary>Has <paramref name="game"/> draw the whole window and shows the result; clears <see cref="Damaged"/>.</summary>
    void Present(IHostedGame game);
}
