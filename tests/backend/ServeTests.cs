/*
 * Checks how the school program serves: which options and addresses it accepts, what it says when
 * it refuses, and whether a client can work over HTTPS. Tests of the command line start the
 * program as a child process on a data file in a temporary folder and read its output, while the
 * address and warning tests call SchoolServer.Build and ServeSettings directly. MakeCertificate
 * writes the certificate and key files a child is pointed at, and ServingAddress finds where a
 * started server listens. Each test has a folder of its own, removed by Dispose.
 */
using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Nuvaro.Backend.Client;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// <c>serve</c> as a school runs it: HTTPS with a certificate of the school's own, which its
/// computers are told to trust, and a plain word when the class's network would see passwords.
/// </summary>
public sealed class ServeTests : IDisposable
{
    readonly TestFolder folder = new();

    string DataFile => Path.Combine(folder.Path, "data.db");

    public void Dispose() => folder.Dispose();

    /// <summary>A certificate for 127.0.0.1 made here, its key beside it, as a school would make one.</summary>
    (string Certificate, string Key, X509Certificate2 Public) MakeCertificate(string name = "school")
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=nuvaro-school", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // Starts a day back, so the certificate is already valid when client and server check it.
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(30));
        var certificate = Path.Combine(folder.Path, name + ".crt");
        var keyFile = Path.Combine(folder.Path, name + ".key");
        File.WriteAllText(certificate, made.ExportCertificatePem());
        File.WriteAllText(keyFile, key.ExportPkcs8PrivateKeyPem());
        // Loaded back from the .crt file, which holds no key, so the caller gets the public part
        // alone, as a school's computers would.
        return (certificate, keyFile, X509CertificateLoader.LoadCertificateFromFile(certificate));
    }

    static async Task<Uri> ServingAddress(Process server)
    {
        var line = await ChildProcess.LineAsync(server);
        Assert.StartsWith("nuvaro-school: serving on https://127.0.0.1:", line, StringComparison.Ordinal);
        return new Uri(line["nuvaro-school: serving on ".Length..].Split(';')[0] + "/");
    }

    [Fact]
    public async Task Over_https_a_student_signs_in_and_listens_on_a_computer_that_trusts_the_schools_certificate()
    {
        var commands = TestBackend.Commands(folder.Path);
        var uid = commands.NewStudent();
        var (certificate, key, trusted) = MakeCertificate();
        var server = ChildProcess.Start("--data", DataFile, "serve", "--urls", "https://127.0.0.1:0", "--certificate", certificate, "--certificate-key", key, "--while-input");
        try
        {
            var address = await ServingAddress(server);

            await using var untrusting = Backends.Connect(address, Directory.CreateDirectory(Path.Combine(folder.Path, "p0")).FullName, new ClientOptions { Context = null });
            // The password is right and the server is up, so Unavailable comes from the
            // connection, not from the account.
            var refused = await Assert.ThrowsAsync<BackendException>(() => untrusting.SignInWithEmailAsync("ana@school.test", TestBackend.Password));
            Assert.Equal(BackendError.Unavailable, refused.Error);

            // Differs from the refused client in the certificate it is given and in its folder, so
            // the certificate is what lets the sign-in through.
            await using var client = Backends.Connect(
                address, Directory.CreateDirectory(Path.Combine(folder.Path, "p1")).FullName, new ClientOptions { Context = null, ServerCertificate = trusted });
            await client.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
            var seen = new Snapshots();
            using var listening = client.Listen("Students/" + uid, seen.Add);
            // Taken before the test is requested, so that the next confirmed snapshot is the one
            // the request causes.
            Assert.Equal("Ana", seen.NextConfirmed().Data!["Name"]);
            commands.RequestTest(uid);
            Assert.IsType<Documents.Timestamp>(seen.NextConfirmed().Data!["CreationDateExam"]);
        }
        finally
        {
            // Runs after a failed assertion too, so the server does not outlive the test or hold
            // its folder.
            ChildProcess.Stop(server);
        }
    }

    /// <summary>What <c>serve</c> refuses before it listens, with the reason on its error line.</summary>
    public static TheoryData<string, string[], string> Refusals => new()
    {
        { "https without a certificate", ["--urls", "https://127.0.0.1:0"], "needs the server's certificate" },
        { "a certificate for no https address", ["--urls", "http://127.0.0.1:0", "--certificate", "CERT", "--certificate-key", "KEY"], "names none" },
        { "a certificate without its key", ["--urls", "https://127.0.0.1:0", "--certificate", "CERT"], "no private key" },
        { "a key that is not the certificate's", ["--urls", "https://127.0.0.1:0", "--certificate", "CERT", "--certificate-key", "OTHER"], "could not be read" },
        { "a session idle time of none", ["--urls", "http://127.0.0.1:0", "--session-idle-hours", "0"], "above 0" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Serve_refuses_what_does_not_go_together_and_says_why(string name, string[] options, string reason)
    {
        // Only labels the row in the test results.
        _ = name;
        var (certificate, key, _) = MakeCertificate();
        // A sound key of another certificate, so the mismatch row fails on the pairing and not on
        // a broken file.
        var (_, otherKey, _) = MakeCertificate("other");
        // The table is static and knows no paths, so its rows hold words replaced here: CERT
        // becomes the path of school.crt, OTHER that of other.key, and an option such as --urls
        // passes unchanged.
        var arguments = options.Select(o => o switch { "CERT" => certificate, "KEY" => key, "OTHER" => otherKey, _ => o });
        var server = ChildProcess.Start(["--data", DataFile, "serve", .. arguments, "--while-input"]);
        try
        {
            // Ends when the child closes its error stream. Reading before waiting for the exit
            // matters, as a child blocked on a full pipe would not end.
            var error = await server.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
            await server.WaitForExitAsync(TestContext.Current.CancellationToken);
            Assert.Equal(1, server.ExitCode);
            Assert.StartsWith("nuvaro-school: ", error, StringComparison.Ordinal);
            Assert.Contains(reason, error, StringComparison.Ordinal);
        }
        finally
        {
            ChildProcess.Stop(server);
        }
    }

    /// <summary>
    /// An address the web server would read another way than the teacher wrote it, as a mistyped
    /// port, which it would take for part of the host and serve on port 80 of every interface, is
    /// refused before anything listens; the ways of writing one that it reads as written are not.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:508O", true)]
    [InlineData("http://127.0.0.1:abc", true)]
    [InlineData("http://127.0.0.1:", true)]
    [InlineData("http://127.0.0.1:99999", true)]
    [InlineData("http://127.0.0.1:5080;http://0.0.0.0:50 80", true)]
    [InlineData("http://maestra@127.0.0.1:5080", true)]
    [InlineData("http://0.0.0.0:5080/nuvaro", true)]
    [InlineData("127.0.0.1:5080", true)]
    [InlineData("ftp://127.0.0.1:5080", true)]
    [InlineData("http://127.0.0.1:5080/", false)]
    [InlineData("http://*:5080;http://+:5081", false)]
    [InlineData("http://[::]:5080; http://[::1]:5081", false)]
    [InlineData("HTTP://Servidor.Escuela:5080", false)]
    [InlineData("http://[0:0:0:0:0:0:0:1]:5080", false)]
    [InlineData("http://[fd00:0:0:0:0:0:0:5]:5080", false)]
    [InlineData("http://unix:/run/nuvaro.sock", false)]
    public async Task An_address_the_web_server_would_read_otherwise_is_refused_before_anything_listens(string urls, bool refused)
    {
        var service = new BackendService(TestBackend.Options(folder.Path));
        // Declared outside the lambda, so that an application that was built can still be disposed
        // below.
        Microsoft.AspNetCore.Builder.WebApplication? app = null;
        var failed = Record.Exception(() => app = SchoolServer.Build(service, new ServeSettings(urls)));
        if (app is not null)
        {
            await app.DisposeAsync();
        }

        Assert.Equal(refused, failed is not null);
        if (refused)
        {
            // IsType wants exactly CommandException, so an address that fails inside the web
            // server's own parsing does not pass for a refusal.
            Assert.Contains("is not an address to serve on", Assert.IsType<CommandException>(failed).Message, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("http://0.0.0.0:5080", true)]
    [InlineData("http://[::]:5080", true)]
    [InlineData("http://*:5080", true)]
    [InlineData("http://192.168.1.20:5080", true)]
    [InlineData("http://servidor.escuela:5080", true)]
    [InlineData("http://127.0.0.1:5080", false)]
    [InlineData("http://localhost:5080", false)]
    [InlineData("http://[::1]:5080", false)]
    [InlineData("https://0.0.0.0:5443", false)]
    public void Plain_http_that_the_network_reaches_is_warned_of(string url, bool warned)
    {
        var warning = ServeSettings.PlainHttpWarning(url);
        Assert.Equal(warned, warning is not null);
        if (warning is not null)
        {
            Assert.StartsWith($"nuvaro-school: warning: {url} is plain HTTP", warning, StringComparison.Ordinal);
            Assert.Contains("--certificate", warning, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task Kestrels_own_endpoints_and_urls_together_are_refused_rather_than_one_silently_winning()
    {
        // Info gives the start settings without starting, since the environment has to be set
        // before the process exists.
        var start = ChildProcess.Info("--data", DataFile, "serve", "--urls", "http://127.0.0.1:0");
        // Double underscores stand for the colons of a configuration key, so the server reads this
        // as Kestrel:Endpoints:Web:Url.
        start.Environment["Kestrel__Endpoints__Web__Url"] = "http://127.0.0.1:0";
        using var server = Process.Start(start)!;
        var error = await server.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        await server.WaitForExitAsync(TestContext.Current.CancellationToken);
        Assert.Equal(1, server.ExitCode);
        Assert.Contains("--urls and Kestrel's own Endpoints settings", error, StringComparison.Ordinal);
    }
}
