using System.Globalization;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Engine.Running;

/// <summary>
/// The log of one running game. Hosts subscribe to <see cref="Written"/> to write it out; the
/// headless tools fail a run on any error.
/// </summary>
public sealed class GameLog(GameClock clock)
{
    readonly Queue<LogEntry> recent = new();
    bool sinkFailed;

    /// <summary>How many lines <see cref="Recent"/> keeps.</summary>
    public const int Kept = 500;

    public Signal<LogEntry> Written { get; } = new();

    public int ErrorCount { get; private set; }

    public int WarningCount { get; private set; }

    public IReadOnlyCollection<LogEntry> Recent => recent;

    public void Message(string text) => Write(LogLevel.Message, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
            ErrorCount++;
        else if (level == LogLevel.Warning)
            WarningCount++;
        var entry = new LogEntry(level, text, clock.Frame, clock.Time);
        Keep(entry);
        // A sink that cannot write (a log file on a full disk) loses the line there alone: the
        // other sinks still get it, and the game goes on. The first such failure is kept here,
        // since the sinks may not be able to say it.
        Written.RaiseToEach(entry, e =>
        {
            if (sinkFailed)
                return;
            sinkFailed = true;
            WarningCount++;
            Keep(new LogEntry(LogLevel.Warning, $"a log line could not be written out, and others may be lost: {e.GetType().Name}: {e.Message}", clock.Frame, clock.Time));
        });
    }

    void Keep(LogEntry entry)
    {
        recent.Enqueue(entry);
        if (recent.Count > Kept)
            recent.Dequeue();
    }

    public void Write(LogLevel level, FormattableString text) =>
        Write(level, text.ToString(CultureInfo.InvariantCulture));
}
