namespace Nuvaro.Tutor;

/// <summary>A stored point in time: seconds and nanoseconds since 1970-01-01 00:00 UTC.</summary>
public readonly record struct Timestamp(long Seconds, int Nanoseconds)
{
    public static Timestamp From(DateTimeOffset instante)
    {
        var ticks = instante.UtcTicks - DateTimeOffset.UnixEpoch.UtcTicks;
        return new(Math.DivRem(ticks, TimeSpan.TicksPerSecond, out var resto), (int)(resto * 100));
    }

    public DateTimeOffset ToDateTimeOffset() => DateTimeOffset.UnixEpoch.AddTicks((Seconds * TimeSpan.TicksPerSecond) + (Nanoseconds / 100));
}
