using System.Text;
using System.Text.RegularExpressions;
using Nuvaro.Backend.Rules;

namespace Nuvaro.Backend.Tests;

/// <summary>With a mail server set, a reset link is mailed, and the answer says so; a refusal is an error, not a success.</summary>
public sealed partial class MailedResetTests : IDisposable
{
    readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    BackendService Service(FakeMailServer mail, bool account) => new(TestBackend.Options(folder.Path) with
    {
        SmtpHost = "127.0.0.1",
        SmtpPort = mail.Port,
        SmtpTls = false,
        SmtpUser = account ? "nuvaro" : null,
        SmtpPassword = account ? "clave-del-correo" : null,
        ResetPageAddress = "http://escuela.test/reset",
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_reset_link_is_mailed_to_the_account_and_redeems_once(bool account)
    {
        using var mail = new FakeMailServer();
        var service = Service(mail, account);
        service.Accounts.Create("ana@school.test", TestBackend.Password, Roles.Student);

        Assert.Equal(new Auth.PasswordResetSent(true), service.SendPasswordReset("ana@school.test"));
        var message = await mail.Received.WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
        Assert.Contains("RCPT TO:<ana@school.test>", message, StringComparison.Ordinal);
        Assert.Equal(account ? ("nuvaro", "clave-del-correo") : null, mail.Account);
        Assert.False(Directory.Exists(service.Options.Outbox));

        var token = Uri.UnescapeDataString(Link().Match(Body(message)).Groups[1].Value);
        service.RedeemPasswordReset(token, "clave-nueva");
        Assert.Throws<BackendException>(() => service.RedeemPasswordReset(token, "otra-clave"));
        service.Accounts.SignIn("ana@school.test", "clave-nueva");
    }

    [Fact]
    public void A_refused_message_fails_the_reset_and_says_why()
    {
        using var mail = new FakeMailServer(refuseRecipientWith: "550 5.1.1 no such mailbox");
        var service = Service(mail, account: false);
        service.Accounts.Create("ana@school.test", TestBackend.Password, Roles.Student);
        var error = Assert.Throws<BackendException>(() => service.SendPasswordReset("ana@school.test"));
        Assert.Contains("could not be mailed", error.Message, StringComparison.Ordinal);
    }

    /// <summary>The message's text, whichever transfer encoding the mail client chose for it.</summary>
    static string Body(string message)
    {
        var (head, body) = (message[..message.IndexOf("\r\n\r\n", StringComparison.Ordinal)], message[(message.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..]);
        if (head.Contains("base64", StringComparison.OrdinalIgnoreCase))
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(string.Concat(body.Split("\r\n"))));
        }

        return head.Contains("quoted-printable", StringComparison.OrdinalIgnoreCase)
            ? body.Replace("=\r\n", "", StringComparison.Ordinal).Replace("=3D", "=", StringComparison.Ordinal)
            : body;
    }

    [GeneratedRegex(@"http://escuela\.test/reset\?token=([A-Za-z0-9%_\-]+)")]
    private static partial Regex Link();
}
