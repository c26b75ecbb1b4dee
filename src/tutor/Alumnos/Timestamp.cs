namespace Nuvaro.Tutor;

/// <summary>A stored point in time: seconds and nanoseconds since 1970-01-01 00:00 UTC.</summary>
public readonly record struct Timestamp(long Seconds, int Nanoseconds)
{
    // The calendar a date can hold, from 0001-01-01 to 9999-12-31, in whole seconds since 1970.
    private const long PrimerSegundo = -62_135_596_800;
    private const long UltimoSegundo = 253_402_300_799;

    public static Timestamp From(DateTimeOffset instante)
    {
        var ticks = instante.UtcTicks - DateTimeOffset.UnixEpoch.UtcTicks;
        return new(Math.DivRem(ticks, TimeSpan.TicksPerSecond, out var resto), (int)(resto * 100));
    }

    /// <summary>
    /// The instant as a date; a stored time takes any whole seconds, and one outside the calendar
    /// reads as the calendar's nearest end.
    /// </summary>
    public DateTimeOffset ToDateTimeOffset()
    {
        var ticks = ((Int128)Seconds * TimeSpan.TicksPerSecond) + (Nanoseconds / 100);
        var desdeEpoca = Int128.Clamp(ticks, DateTimeOffset.MinValue.UtcTicks - DateTimeOffset.UnixEpoch.UtcTicks, DateTimeOffset.MaxValue.UtcTicks - DateTimeOffset.UnixEpoch.UtcTicks);
        return DateTimeOffset.UnixEpoch.AddTicks((long)desdeEpoca);
    }

    /// <summary>This time, or the calendar's nearest end when it lies outside the calendar.</summary>
    public Timestamp EnCalendario() => Seconds is < PrimerSegundo or > UltimoSegundo ? From(ToDateTimeOffset()) : this;
}
