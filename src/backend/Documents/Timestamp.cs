/*
 * Holds an instant as whole seconds plus nanoseconds and converts it to and from .NET date-times.
 * The conversions from .NET keep the nanoseconds from 0 to 999,999,900, before 1970 too, and the
 * ordering relies on that by comparing seconds first.
 */
namespace Nuvaro.Backend.Documents;

/// <summary>A point in time stored in a document: seconds and nanoseconds since 1970-01-01T00:00:00Z.</summary>
public readonly record struct Timestamp(long Seconds, int Nanoseconds) : IComparable<Timestamp>
{
    public static readonly Timestamp Epoch = new(0, 0);

    /// <summary>Converts a local or UTC date-time to UTC first.</summary>
    public static Timestamp FromDateTime(DateTime time)
    {
        // ToUniversalTime takes a time of unspecified kind as local.
        var ticks = time.ToUniversalTime().Ticks - DateTime.UnixEpoch.Ticks;
        var seconds = Math.DivRem(ticks, TimeSpan.TicksPerSecond, out var rest);
        // DivRem rounds towards zero, so times before 1970 can leave a negative rest. One tick
        // before the epoch gives 0 and -1, which becomes second -1 and 9,999,999 ticks, or
        // 999,999,900 ns.
        if (rest < 0)
        {
            seconds--;
            rest += TimeSpan.TicksPerSecond;
        }

        return new Timestamp(seconds, (int)(rest * 100));
    }

    public static Timestamp FromDateTimeOffset(DateTimeOffset time) => FromDateTime(time.UtcDateTime);

    /// <summary>The same instant as a UTC date-time (to the tick).</summary>
    public DateTime ToDateTime() =>
        new(DateTime.UnixEpoch.Ticks + (Seconds * TimeSpan.TicksPerSecond) + (Nanoseconds / 100), DateTimeKind.Utc);

    public int CompareTo(Timestamp other) =>
        Seconds != other.Seconds ? Seconds.CompareTo(other.Seconds) : Nanoseconds.CompareTo(other.Nanoseconds);

    public static bool operator <(Timestamp left, Timestamp right) => left.CompareTo(right) < 0;

    public static bool operator >(Timestamp left, Timestamp right) => left.CompareTo(right) > 0;

    public static bool operator <=(Timestamp left, Timestamp right) => left.CompareTo(right) <= 0;

    public static bool operator >=(Timestamp left, Timestamp right) => left.CompareTo(right) >= 0;

    public override string ToString() => ToDateTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'", System.Globalization.CultureInfo.InvariantCulture);
}
