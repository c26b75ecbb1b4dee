namespace Nuvaro.Backend.Client;

/// <summary>How a client is set up: where it keeps its session, where it delivers, where it logs.</summary>
public sealed record ClientOptions
{
    /// <summary>The kept session; none means a user is forgotten when the process ends.</summary>
    public string? SessionFile { get; init; }

    /// <summary>Where completions of events and snapshots run; by default the creating thread's context.</summary>
    public SynchronizationContext? Context { get; init; } = SynchronizationContext.Current;

    /// <summary>
    /// A school server's own certificate, trusted besides those the system trusts: a school
    /// that serves HTTPS with a certificate it made itself hands it to its computers.
    /// </summary>
    public System.Security.Cryptography.X509Certificates.X509Certificate2? ServerCertificate { get; init; }

    /// <summary>Times the waits before a listener tries again after a passing fault.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Receives failures that no caller waits for (a background revocation, a listener refresh).</summary>
    public Action<string> Log { get; init; } = _ => { };
}
