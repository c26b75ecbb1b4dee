using Nuvaro.Engine.Running;
using Nuvaro.Engine.Time;

namespace Nuvaro.Desktop.Startup;

/// <summary>
/// Gives the memory that a closed scene leaves behind back to the system in the frame that
/// builds the next one, behind the transition that the child is already watching. Left alone,
/// the collector keeps the regions it emptied for allocations to come (about as much again as
/// the live heap, handed back only a little at a time), and the C library keeps in its heaps the
/// small blocks that pictures, shadows and decoders freed.
/// </summary>
/// <remarks>
/// Both act on the whole process, so only a program that runs one game installs this: the desktop
/// program, and the bench that measures it.
/// </remarks>
public static class MemoryAtSceneChange
{
    /// <summary>
    /// Gives memory back in each frame in which <paramref name="game"/> loads a scene in place of
    /// another, once the media installed before this have let go of what the closed scene alone
    /// used. The first scene closes none, so the first frame is not held up for it.
    /// </summary>
    public static IDisposable Install(Game game)
    {
        var loaded = false;
        var shown = game.CurrentScene is not null;
        Action<string> onLoaded = _ => (loaded, shown) = (shown, true);
        game.SceneLoaded.Add(onLoaded);
        // Between scene changes it has nothing to do, so a still window may sleep.
        var frames = game.OnFrame(
            _ =>
            {
                if (loaded)
                {
                    loaded = false;
                    GiveBack();
                }
            },
            () => loaded ? Idle.Busy : Idle.UntilWoken);
        return new Installed(() =>
        {
            game.SceneLoaded.Remove(onLoaded);
            frames.Dispose();
        });
    }

    /// <summary>
    /// Collects the whole managed heap, giving back every region left free (about 5 ms for the
    /// game's 20 MB), then the C library's free pages (under a millisecond).
    /// </summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreePages();
    }

    sealed class Installed(Action uninstall) : IDisposable
    {
        public void Dispose() => uninstall();
    }
}
