namespace Nuvaro.School;

/// <summary>
/// How often an address may fail: sign-ins count per address and e-mail, card codes per address
/// (generous, a class scans together), reset messages per e-mail and per address.
/// </summary>
public sealed class ServerLimits(TimeProvider clock)
{
    public AttemptLimiter SignIn { get; } = new(10, TimeSpan.FromMinutes(15), clock);

    public AttemptLimiter Codes { get; } = new(60, TimeSpan.FromMinutes(15), clock);

    public AttemptLimiter ResetPerEmail { get; } = new(5, TimeSpan.FromHours(1), clock);

    public AttemptLimiter ResetPerAddress { get; } = new(50, TimeSpan.FromHours(1), clock);
}
