using Nuvaro.Engine.Hosting;

namespace Nuvaro.Desktop.Loop;

/// <summary>
/// Drives a game in a window: input in, time forward, a frame out when something changed.
/// Time keeps moving while the window is unfocused or minimised; only drawing stops. A still
/// window wakes at the idle pace, or at once on input, instead of spinning; a minimised or
/// hidden one, which nobody watches, wakes more seldom still.
/// </summary>
internal sealed class GameLoop(IHostedGame game, IDesktopWindow window, Func<TimeSpan> clock)
{
    /// <summary>The pace while frames are being drawn.</summary>
    public static readonly TimeSpan FramePeriod = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>The pace once nothing has been drawn for <see cref="FramesBeforeIdle"/> frames.</summary>
    public static readonly TimeSpan IdlePeriod = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// The pace while nothing is seen. It stays under the game's longest single advance, so no
    /// game time is lost, and a sound or routine that ends meanwhile is at most this late.
    /// </summary>
    public static readonly TimeSpan HiddenPeriod = TimeSpan.FromMilliseconds(200);

    public const int FramesBeforeIdle = 30;

    /// <summary>Frames shown so far.</summary>
    public int FramesPresented { get; private set; }

    /// <summary>
    /// Runs until the window closes or the game quits. <paramref name="deepLink"/>, the link the
    /// program was opened with, is the game's first input.
    /// </summary>
    public void Run(Uri? deepLink)
    {
        var input = new List<InputEvent>();
        if (deepLink is not null)
        {
            game.Feed(new DeepLinkInput(deepLink.OriginalString));
        }

        var last = clock();
        var stillFrames = 0;
        while (!window.CloseRequested && !game.QuitRequested)
        {
            var period = !window.Visible ? HiddenPeriod : stillFrames >= FramesBeforeIdle ? IdlePeriod : FramePeriod;
            var wait = period - (clock() - last);
            input.Clear();
            window.Collect(wait > TimeSpan.Zero ? wait : TimeSpan.Zero, input);
            foreach (var item in input)
            {
                game.Feed(item);
            }

            var now = clock();
            game.Advance(now - last);
            last = now;

            if ((game.NeedsRender || window.Damaged) && window.Visible)
            {
                window.Present(game);
                FramesPresented++;
                stillFrames = 0;
            }
            else
            {
                // Input may start an animation on one of the next frames: keep the fast pace.
                stillFrames = input.Count > 0 ? 0 : stillFrames + 1;
            }
        }
    }
}
