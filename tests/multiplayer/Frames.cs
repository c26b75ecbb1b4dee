using Nuvaro.Engine.Headless;

namespace Nuvaro.Multiplayer.Tests;

/// <summary>
/// Steps several games together. Their sockets are real, so each round of one frame also leaves
/// them a millisecond: game time must not outrun the loopback so far that a host's waits (the
/// 8 s for a join text) end before a busy machine has carried the bytes.
/// </summary>
static class Frames
{
    public static void RunUntil(IReadOnlyList<HeadlessGame> games, Func<bool> condition, string what)
    {
        var limit = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < limit, "Still waiting for " + what + ".");
            foreach (var game in games)
                game.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps every game for a while, for a test that something does not happen.</summary>
    public static void Settle(IReadOnlyList<HeadlessGame> games, int frames = 60)
    {
        for (var i = 0; i < frames; i++)
        {
            foreach (var game in games)
                game.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Runs <paramref name="action"/> on a thread of its own and fails when it has not ended within
    /// a limit far beyond what it needs: for a call that must not wait on a peer.
    /// </summary>
    public static void MustNotWait(Action action, string what)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                failure = error;
            }
        })
        { IsBackground = true };
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(20)), what);
        if (failure is not null)
            throw new InvalidOperationException("It failed: " + failure.Message, failure);
    }
}
