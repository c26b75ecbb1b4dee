using System.Net;
using System.Net.Mail;

namespace Nuvaro.Backend.Auth;

/// <summary>
/// Delivers password-reset messages by mail when a server is set, else into the outbox folder,
/// and says which, so that nobody is told that an e-mail went out when it did not.
/// </summary>
public sealed class ResetMailer(BackendOptions options)
{
    public PasswordResetSent Send(string email, string token)
    {
        var link = options.ResetPageAddress is { } page ? $"{page}?token={Uri.EscapeDataString(token)}" : null;
        var body = link is not null
            ? $"Para elegir una contraseña nueva, abre este enlace: {link}\n"
            : $"Para elegir una contraseña nueva, usa este código: {token}\n";
        if (options.SmtpHost is { } host)
        {
            using var client = new SmtpClient(host, options.SmtpPort) { EnableSsl = options.SmtpTls };
            if (options.SmtpUser is { } user)
            {
                client.Credentials = new NetworkCredential(user, options.SmtpPassword);
            }

            using var message = new MailMessage(options.SmtpFrom, email, "Nuvaro: cambiar la contraseña", body);
            try
            {
                client.Send(message);
            }
            catch (SmtpException e)
            {
                throw new BackendException(BackendError.Internal, "the reset message could not be mailed: " + e.Message, e);
            }

            return new PasswordResetSent(true);
        }

        Directory.CreateDirectory(options.Outbox);
        var name = $"reset-{options.Clock.GetUtcNow():yyyyMMddHHmmssfff}-{Secrets.Code(6)}.txt";
        var file = Path.Combine(options.Outbox, name);
        File.WriteAllText(file, $"To: {email}\nSubject: Nuvaro: cambiar la contraseña\n\n{body}");
        return new PasswordResetSent(false, file);
    }
}
