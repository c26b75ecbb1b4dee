using Nuvaro.Engine.Hosting;

namespace Nuvaro.Desktop.Loop;

/// <summary>
/// Drives a game in a window: input in, time forward, a frame out when something changed.
/// Time keeps moving while the window is unfocused or minimised; only drawing stops. A still
/// window whose game has nothing to do sleeps until the game's next timer or routine is due, or
/// at once on input, a window event or work another thread hands the game; one whose game cannot
/// tell wakes at the idle pace instead of spinning. A minimised or hidden one, which nobody
/// watches, wakes more seldom still, runs one frame a wake and holds its music.
/// </summary>
internal sealed class GameLoop(IHostedGame game, IDesktopWindow window, Func<TimeSpan> clock, ISoundDevice? sound = null)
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

    /// <summary>The longest sleep of a still window whose game has nothing due.</summary>
    public static readonly TimeSpan LongestSleep = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Silence after which the sound device is stopped, so that a quiet game costs no mixing on
    /// the audio thread; the device starts again in the frame in which a sound begins.
    /// </summary>
    public static readonly TimeSpan SilenceBeforeStop = TimeSpan.FromSeconds(2);

    /// <summary>How long a tap may be before the sound it starts, for that sound to count as its answer.</summary>
    public static readonly TimeSpan TapSoundWindow = TimeSpan.FromMilliseconds(500);

    /// <summary>Told the time from a tap to the first sound after it reaching the device, for each such tap.</summary>
    public Action<TimeSpan>? TapToSound { get; init; }

    /// <summary>
    /// Told, each time the window falls still (it sleeps until its game has something due, or
    /// has had <see cref="FramesBeforeIdle"/> rounds with nothing to draw), how many frames were
    /// shown since it last fell still, and what keeps its game from sleeping (null when it
    /// sleeps); while it stays still, nothing more.
    /// </summary>
    public Action<int, string?>? WentStill { get; init; }

    /// <summary>Frames shown so far.</summary>
    public int FramesPresented { get; private set; }

    /// <summary>
    /// Runs until the window closes or the game quits. <paramref name="deepLink"/>, the link the
    /// program was opened with, is the game's first input.
    /// </summary>
    public void Run(Uri? deepLink)
    {
        game.Waker = window.Wake;
        try
        {
            Loop(deepLink);
        }
        finally
        {
            game.Waker = null;
        }
    }

    void Loop(Uri? deepLink)
    {
        var input = new List<InputEvent>();
        if (deepLink is not null)
        {
            game.Feed(new DeepLinkInput(deepLink.OriginalString));
        }

        var last = clock();
        var lastSound = last;
        TimeSpan? tapAt = null;
        var stillFrames = 0;
        var shownWhenStill = 0;
        var toldStill = false;
        var seen = true;
        while (!window.CloseRequested && !game.QuitRequested)
        {
            if (window.Visible != seen)
            {
                seen = window.Visible;
                game.SetSeen(seen);
            }

            var period = !window.Visible ? HiddenPeriod : stillFrames >= FramesBeforeIdle ? IdlePeriod : FramePeriod;

            // The last round drew nothing and had no input: a game with nothing to do now says
            // when it next has, sooner or later than the pace would come back to it.
            var sleeps = false;
            if (stillFrames > 0 && !game.NeedsRender && !(window.Damaged && window.Visible)
                && game.IdleFor(LongestSleep) is var idle && idle > TimeSpan.Zero)
            {
                sleeps = idle > period;
                period = idle;
                if (tapAt is not null && FramePeriod < period)
                {
                    // A tap's sound is waited for at the frame pace, so that its wait is told to the frame.
                    period = FramePeriod;
                }

                if (sound is { Running: true, CanStop: true } && !game.IsSounding && lastSound + SilenceBeforeStop - last is var stopIn && stopIn < period)
                {
                    period = stopIn;
                }
            }

            var wait = period - (clock() - last);
            input.Clear();
            window.Collect(wait > TimeSpan.Zero ? wait : TimeSpan.Zero, input);
            foreach (var item in input)
            {
                game.Feed(item);
                tapAt = item is PointerInput { Action: PointerAction.Down } ? clock() : tapAt;
            }

            var now = clock();
            game.Advance(now - last);
            last = now;
            if (sound is not null)
            {
                lastSound = game.IsSounding ? now : lastSound;
                var wanted = now - lastSound < SilenceBeforeStop;
                if (sound.CanStop && wanted != sound.Running)
                {
                    sound.Run(wanted);
                }

                if (tapAt is { } tap && sound.LastOnset is { } onset && onset >= tap)
                {
                    TapToSound?.Invoke(onset - tap);
                    tapAt = null;
                }
                else if (tapAt is { } old && now - old > TapSoundWindow)
                {
                    tapAt = null;
                }
            }

            if (WhenToDraw.Draws(game.NeedsRender, window.Damaged, window.Visible))
            {
                window.Present(game);
                FramesPresented++;
                stillFrames = 0;
                toldStill = false;
            }
            else
            {
                // Input may start an animation on one of the next frames: keep the fast pace.
                stillFrames = input.Count > 0 ? 0 : stillFrames + 1;
                if (!toldStill && window.Visible && (sleeps || stillFrames >= FramesBeforeIdle))
                {
                    toldStill = true;
                    WentStill?.Invoke(FramesPresented - shownWhenStill, sleeps ? null : game.KeptAwakeBy());
                    shownWhenStill = FramesPresented;
                }
            }
        }
    }
}
