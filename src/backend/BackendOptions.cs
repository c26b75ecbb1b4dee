using Nuvaro.Backend.Auth;

namespace Nuvaro.Backend;

/// <summary>Settings of one installation of the back end.</summary>
public sealed record BackendOptions
{
    /// <summary>The SQLite data file.</summary>
    public required string DataFile { get; init; }

    /// <summary>The file is known to have held accounts (a session was kept), so an empty one is damaged, not new.</summary>
    public bool DataExpected { get; init; }

    /// <summary>Whether each sound opening copies the file to its backup beside it, the last good copy.</summary>
    public bool KeepBackup { get; init; }

    /// <summary>PBKDF2 rounds for new password hashes; tests lower it.</summary>
    public int PasswordIterations { get; init; } = PasswordHasher.RecommendedIterations;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Where reset messages go when no mail server is set; by default beside the data file.</summary>
    public string? OutboxDirectory { get; init; }

    /// <summary>Host of a mail server for reset messages; none means the outbox folder.</summary>
    public string? SmtpHost { get; init; }

    public int SmtpPort { get; init; } = 587;

    public string SmtpFrom { get; init; } = "nuvaro@localhost";

    /// <summary>The mail server's account, if it asks for one; its password is never logged.</summary>
    public string? SmtpUser { get; init; }

    public string? SmtpPassword { get; init; }

    /// <summary>Whether the mail is sent over TLS; only a relay inside the school may do without.</summary>
    public bool SmtpTls { get; init; } = true;

    /// <summary>Address of the served reset page, put into reset messages; none means the command only.</summary>
    public string? ResetPageAddress { get; init; }

    public TimeSpan IdTokenLifetime { get; init; } = TimeSpan.FromHours(1);

    public TimeSpan SignInLinkLifetime { get; init; } = TimeSpan.FromMinutes(15);

    public TimeSpan TeacherLinkLifetime { get; init; } = TimeSpan.FromHours(12);

    public TimeSpan ResetLifetime { get; init; } = TimeSpan.FromHours(1);

    /// <summary>When sessions end by themselves; by default never (a family's own computer). The school server sets its own.</summary>
    public SessionLimits Sessions { get; init; } = SessionLimits.None;

    /// <summary>Where the back end tells of a fault it works around, as a log it could not empty; by default the error output.</summary>
    public Action<string> Warn { get; init; } = Console.Error.WriteLine;

    public string Outbox => OutboxDirectory ?? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(DataFile))!, "outbox");
}
