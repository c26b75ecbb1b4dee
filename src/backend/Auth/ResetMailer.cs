using System.Net.Mail;

namespace Nuvaro.Backend.Auth;

/// <summary>Delivers password-reset messages by mail when a server is set, else into the outbox folder.</summary>
public sealed class ResetMailer(BackendOptions options)
{
    public void Send(string email, string token)
    {
        var link = options.ResetPageAddress is { } page ? $"{page}?token={Uri.EscapeDataString(token)}" : null;
        var body = link is not null
            ? $"Para elegir una contraseña nueva, abre este enlace: {link}\n"
            : $"Para elegir una contraseña nueva, usa este código: {token}\n";
        if (options.SmtpHost is { } host)
        {
            using var client = new SmtpClient(host, options.SmtpPort) { EnableSsl = true };
            using var message = new MailMessage(options.SmtpFrom, email, "Nuvaro: cambiar la contraseña", body);
            client.Send(message);
            return;
        }

        Directory.CreateDirectory(options.Outbox);
        var name = $"reset-{options.Clock.GetUtcNow():yyyyMMddHHmmssfff}-{Secrets.Code(6)}.txt";
        File.WriteAllText(Path.Combine(options.Outbox, name), $"To: {email}\nSubject: Nuvaro: cambiar la contraseña\n\n{body}");
    }
}
