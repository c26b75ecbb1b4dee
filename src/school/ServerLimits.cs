using Nuvaro.Backend.Auth;

namespace Nuvaro.School;

/// <summary>
/// How often an address may fail: sign-ins count per address and e-mail; card codes and sign-in
/// links per address and code, so that a class's old cards, tried again and again, slow only
/// themselves and not the new ones beside them, with a ceiling per address for a flood of made-up
/// ones; reset messages count per e-mail and per address; new accounts per address.
/// </summary>
public sealed class ServerLimits(TimeProvider clock)
{
    public AttemptLimiter SignIn { get; } = new(10, TimeSpan.FromMinutes(15), clock);

    public AttemptLimiter Codes { get; } = new(10, TimeSpan.FromMinutes(15), clock);

    public AttemptLimiter CodesPerAddress { get; } = new(500, TimeSpan.FromMinutes(15), clock);

    public AttemptLimiter ResetPerEmail { get; } = new(5, TimeSpan.FromHours(1), clock);

    public AttemptLimiter ResetPerAddress { get; } = new(50, TimeSpan.FromHours(1), clock);

    /// <summary>New accounts per address: a family signs up once; a class signing up behind one address still fits.</summary>
    public AttemptLimiter Creations { get; } = new(30, TimeSpan.FromHours(1), clock);

    /// <summary>
    /// Holds a try of the code from the address while it is checked, or answers false when it may
    /// not be tried now. Each true is followed by one <see cref="EndCode"/>.
    /// </summary>
    public bool TryBeginCode(string address, string code)
    {
        if (!CodesPerAddress.TryBegin(address))
        {
            return false;
        }

        if (Codes.TryBegin(CodeKey(address, code)))
        {
            return true;
        }

        CodesPerAddress.End(address, counts: false);
        return false;
    }

    /// <summary>Lets go of the try; a failed one counts against the code and the address.</summary>
    public void EndCode(string address, string code, bool failed)
    {
        Codes.End(CodeKey(address, code), failed);
        CodesPerAddress.End(address, failed);
    }

    static string CodeKey(string address, string code) => address + "|" + Secrets.Digest(code);
}
