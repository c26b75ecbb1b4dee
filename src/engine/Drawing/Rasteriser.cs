using SkiaSharp;

namespace Nuvaro.Engine.Drawing;

/// <summary>
/// Rasterises drawings away from the frame loop for a game that runs in real time, so that no
/// frame stops to do it: a picture asked for ahead (<see cref="ImageSource.Prepare"/>) or shown
/// at a new size is made on a worker and handed over by <see cref="Update"/>, on the frame loop,
/// which then asks for a redraw. Meanwhile the picture draws the image it had, or nothing.
/// </summary>
public sealed class Rasteriser
{
    readonly Action redraw;
    readonly Action<string> warn;
    readonly Action<Action> run;
    readonly Queue<Action> finished = new();
    readonly Lock gate = new();

    /// <param name="redraw">Asks the game for a new frame once images have arrived.</param>
    /// <param name="warn">Where an image that could not be made is logged; its picture is then made on the frame loop.</param>
    /// <param name="run">Runs a piece of work; by default on the thread pool.</param>
    public Rasteriser(Action redraw, Action<string> warn, Action<Action>? run = null)
    {
        this.redraw = redraw;
        this.warn = warn;
        this.run = run ?? (work => Task.Run(work));
    }

    /// <summary>Images made and not yet handed over.</summary>
    public int Waiting { get; private set; }

    internal void Make(Func<InkedImage> make, Action<InkedImage?> arrived)
    {
        Waiting++;
        run(() =>
        {
            InkedImage? image = null;
            string? failure = null;
            try
            {
                image = make();
            }
            catch (Exception error)
            {
                failure = error.Message;
            }
            lock (gate)
            {
                finished.Enqueue(() =>
                {
                    if (failure is not null)
                        warn($"A picture could not be made ready off the frame loop: {failure}");
                    arrived(image);
                });
            }
        });
    }

    /// <summary>The frame loop's call: hands over every image made since the last call.</summary>
    public void Update()
    {
        Action[] ready;
        lock (gate)
        {
            if (finished.Count == 0)
                return;
            ready = [.. finished];
            finished.Clear();
        }
        // One hand-over that fails loses none of the others, and no image stays counted as on its way.
        foreach (var arrived in ready)
        {
            Waiting--;
            try
            {
                arrived();
            }
            catch (Exception error)
            {
                warn($"A picture made ready off the frame loop could not be handed over: {error.Message}");
            }
        }
        redraw();
    }
}
