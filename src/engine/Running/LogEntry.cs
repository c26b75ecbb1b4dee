namespace Nuvaro.Engine.Running;

/// <summary>One line of the game's log, stamped with the frame it was written in.</summary>
public sealed record LogEntry(LogLevel Level, string Text, long Frame, double Time)
{
    public override string ToString() => $"[{Time:0.000} #{Frame}] {Level}: {Text}";
}
