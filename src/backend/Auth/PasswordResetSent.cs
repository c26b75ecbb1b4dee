namespace Nuvaro.Backend.Auth;

/// <summary>
/// How a password-reset message left the back end: mailed, or only queued because no mail
/// server is set. <paramref name="QueuedFile"/> names the queued message on this computer; a
/// school server keeps its own outbox and never names it to a client.
/// </summary>
public sealed record PasswordResetSent(bool Mailed, string? QueuedFile = null);
