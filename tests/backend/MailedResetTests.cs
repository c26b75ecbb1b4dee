using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using Nuvaro.Backend.Rules;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// With a mail server set, a reset link is mailed, and the answer says so; a refusal is an error,
/// not a success, to the back end, and the school server's log, not its answer, tells of it.
/// </summary>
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

    /// <summary>
    /// Through the school server, a reset for an e-mail with an account and one without are
    /// answered alike, also when the relay refuses the student's made-up mailbox: the refusal goes
    /// to the server's log, for the teacher, and not to whoever asked.
    /// </summary>
    [Fact]
    public async Task The_server_answers_a_known_and_an_unknown_e_mail_alike_when_the_relay_refuses()
    {
        using var mail = new FakeMailServer(refuseRecipientWith: "550 5.1.1 no such mailbox");
        var server = StartServer(mail);
        try
        {
            var address = await ChildProcess.AddressAsync(server);
            using var http = new HttpClient();
            var unknown = await Reset(http, address, "nadie@school.test");
            var known = await Reset(http, address, "ana@school.test");

            Assert.Equal((HttpStatusCode.OK, """{"mailed":true}"""), unknown);
            Assert.Equal(unknown, known);
            while (!(await ChildProcess.LineAsync(server)).Contains("no such mailbox", StringComparison.Ordinal))
            {
            }
        }
        finally
        {
            ChildProcess.Stop(server);
        }
    }

    /// <summary>The answer to a reset does not wait on the relay: one that never speaks holds back no answer.</summary>
    [Fact]
    public async Task A_reset_is_answered_while_the_relay_has_not_yet_said_a_word()
    {
        // Its connections wait in the queue, never taken, until it is closed.
        using var relay = new TcpListener(IPAddress.Loopback, 0);
        relay.Start();
        var service = new BackendService(TestBackend.Options(folder.Path) with { SmtpHost = "127.0.0.1", SmtpPort = ((IPEndPoint)relay.LocalEndpoint).Port, SmtpTls = false });
        service.Accounts.Create("ana@school.test", TestBackend.Password, Roles.Student);
        await using var app = SchoolServer.Build(service, "http://127.0.0.1:0");
        await app.StartAsync(TestContext.Current.CancellationToken);
        using var http = new HttpClient();
        var address = new Uri(app.Urls.First() + "/");

        Assert.Equal((HttpStatusCode.OK, """{"mailed":true}"""), await Reset(http, address, "ana@school.test"));
        relay.Dispose();
    }

    /// <summary>
    /// A reset answered as mailed still goes out when the teacher stops the server (Ctrl+C, a stop
    /// signal, or the input of the program that started it closed) while the relay is slow to
    /// answer: the server says it is sending it, sends it, and then ends as usual.
    /// </summary>
    [Theory]
    [InlineData("input closed")]
    [InlineData("SIGTERM")]
    public async Task A_reset_answered_as_mailed_goes_out_before_the_server_stops(string stop)
    {
        var greet = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var mail = new FakeMailServer(greetAfter: greet.Task);
        var server = StartServer(mail);
        try
        {
            var address = await ChildProcess.AddressAsync(server);
            using var http = new HttpClient();
            Assert.Equal((HttpStatusCode.OK, """{"mailed":true}"""), await Reset(http, address, "ana@school.test"));
            await mail.Connected.WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken);

            if (stop == "SIGTERM")
            {
                using var signal = Process.Start("kill", ["-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
                await signal.WaitForExitAsync(TestContext.Current.CancellationToken);
            }
            else
            {
                server.StandardInput.Close();
            }

            // Only once the server has said it waits does the relay answer: it cannot have been in time by luck.
            Assert.Contains("stopping once 1 password-reset message(s) are sent", await ChildProcess.LineAsync(server), StringComparison.Ordinal);
            greet.SetResult();

            Assert.Contains("RCPT TO:<ana@school.test>", await mail.Received.WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken), StringComparison.Ordinal);
            await server.WaitForExitAsync(TestContext.Current.CancellationToken).WaitAsync(SchoolServer.LongestStop, TestContext.Current.CancellationToken);
            Assert.Equal(0, server.ExitCode);
        }
        finally
        {
            ChildProcess.Stop(server);
        }
    }

    /// <summary>The school server as its own process, with Ana's account and the given relay, serving until its input closes.</summary>
    Process StartServer(FakeMailServer mail)
    {
        var commands = TestBackend.Commands(folder.Path);
        commands.NewStudent();
        var start = ChildProcess.Info("--data", commands.Service.Database.File, "serve", "--urls", "http://127.0.0.1:0", "--while-input");
        start.Environment["NUVARO_SMTP_HOST"] = "127.0.0.1";
        start.Environment["NUVARO_SMTP_PORT"] = mail.Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        start.Environment["NUVARO_SMTP_TLS"] = "false";
        return Process.Start(start)!;
    }

    static async Task<(HttpStatusCode, string)> Reset(HttpClient http, Uri server, string email)
    {
        using var content = new StringContent($$"""{"email":"{{email}}"}""", Encoding.UTF8, "application/json");
        using var response = await http.PostAsync(new Uri(server, "v1/auth/reset"), content, TestContext.Current.CancellationToken);
        return (response.StatusCode, await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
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
