namespace Nuvaro.Backend.Auth;

/// <summary>
/// How long a session lasts: it ends when it has gone unused for <paramref name="Idle"/>, and
/// <paramref name="Lifetime"/> after it was opened however much it is used. A null limit never
/// ends it, as on a family's own computer, whose session stays until it signs out.
/// </summary>
public sealed record SessionLimits(TimeSpan? Idle, TimeSpan? Lifetime)
{
    public static readonly SessionLimits None = new(null, null);

    /// <summary>A school's: a day's lessons with breaks between them go by unnoticed, and the night ends it.</summary>
    public static readonly SessionLimits School = new(TimeSpan.FromHours(12), TimeSpan.FromHours(24));

    public bool HasEnded(DateTimeOffset opened, DateTimeOffset used, DateTimeOffset now) =>
        (Idle is { } idle && now - used >= idle) || (Lifetime is { } lifetime && now - opened >= lifetime);
}
