using System.CommandLine;
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Nuvaro.Backend;
using Nuvaro.Backend.Auth;

namespace Nuvaro.School;

/// <summary>
/// Where and how the school server listens: its addresses, the certificate that makes them
/// HTTPS, and how long the sessions it opens last.
/// </summary>
/// <param name="Urls">The addresses to listen on, separated by ';'.</param>
/// <param name="UrlsGiven">Whether they were asked for, rather than the default, which Kestrel's own settings may replace.</param>
/// <param name="Certificate">The certificate, with its key, that the https addresses present.</param>
public sealed record ServeSettings(string Urls, bool UrlsGiven = true, X509Certificate2? Certificate = null)
{
    public const string DefaultUrls = "http://127.0.0.1:5080";

    /// <summary>The environment variable that holds the password of the certificate or its key; never an argument, which others could read.</summary>
    public const string CertificatePasswordVariable = "NUVARO_CERTIFICATE_PASSWORD";

    static readonly Option<string> UrlsOption = new("--urls")
    {
        Description = "Where to listen, separated by ';' (https:// addresses need --certificate)",
        DefaultValueFactory = _ => DefaultUrls,
    };

    static readonly Option<string?> CertificateOption = new("--certificate")
    {
        Description = "The server's certificate for https:// addresses: a PEM file (with its key, or give --certificate-key) or a PKCS#12 file (.pfx, .p12); "
            + $"a password for it or its key is read from {CertificatePasswordVariable}",
        HelpName = "FILE",
    };

    static readonly Option<string?> KeyOption = new("--certificate-key") { Description = "The certificate's private key as a PEM file", HelpName = "FILE" };

    static readonly Option<double> IdleOption = new("--session-idle-hours")
    {
        Description = "A session unused for this long ends and its user signs in again",
        DefaultValueFactory = _ => SessionLimits.School.Idle!.Value.TotalHours,
    };

    static readonly Option<double> LifetimeOption = new("--session-hours")
    {
        Description = "A session ends this long after its sign-in, however much it is used",
        DefaultValueFactory = _ => SessionLimits.School.Lifetime!.Value.TotalHours,
    };

    public static void AddTo(Command serve)
    {
        foreach (var option in new Option[] { UrlsOption, CertificateOption, KeyOption, IdleOption, LifetimeOption })
        {
            serve.Options.Add(option);
        }
    }

    /// <exception cref="CommandException">The certificate cannot be read or has no key.</exception>
    public static ServeSettings Read(ParseResult parse) => new(
        parse.GetValue(UrlsOption)!,
        parse.GetResult(UrlsOption) is { Implicit: false },
        parse.GetValue(CertificateOption) is { } file
            ? LoadCertificate(file, parse.GetValue(KeyOption), Environment.GetEnvironmentVariable(CertificatePasswordVariable))
            : parse.GetValue(KeyOption) is null ? null : throw new CommandException("--certificate-key goes with --certificate"));

    /// <summary>The back end's settings with the session lifetimes asked for.</summary>
    /// <exception cref="CommandException">A lifetime is not a positive number of hours.</exception>
    public static BackendOptions WithSessions(ParseResult parse, BackendOptions options) =>
        options with { Sessions = new SessionLimits(Hours(parse.GetValue(IdleOption), IdleOption.Name), Hours(parse.GetValue(LifetimeOption), LifetimeOption.Name)) };

    /// <summary>
    /// The certificate with its private key. A PEM file holds the key itself or names it in
    /// <paramref name="keyFile"/>; anything else is read as PKCS#12.
    /// </summary>
    /// <exception cref="CommandException">The files cannot be read, or hold no key.</exception>
    public static X509Certificate2 LoadCertificate(string file, string? keyFile, string? password)
    {
        try
        {
            var text = keyFile is null ? File.ReadAllText(file) : "";
            var pem = keyFile is not null || text.Contains("-----BEGIN CERTIFICATE-----", StringComparison.Ordinal);
            if (pem && keyFile is null && !text.Contains("PRIVATE KEY-----", StringComparison.Ordinal))
            {
                throw NoKey(file);
            }

            using var loaded = !pem
                ? X509CertificateLoader.LoadPkcs12FromFile(file, password)
                : string.IsNullOrEmpty(password)
                    ? X509Certificate2.CreateFromPemFile(file, keyFile)
                    : X509Certificate2.CreateFromEncryptedPemFile(file, password, keyFile);
            if (!loaded.HasPrivateKey)
            {
                throw NoKey(file);
            }

            // A key read from PEM lives only in memory, which some systems' TLS cannot use: it is carried over as PKCS#12.
            return X509CertificateLoader.LoadPkcs12(loaded.Export(X509ContentType.Pkcs12), null);
        }
        catch (Exception e) when (e is CryptographicException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new CommandException($"the certificate {file} could not be read: {e.Message}", e);
        }
    }

    /// <summary>
    /// The warning for an address that the class's network reaches over plain HTTP, where the
    /// children's passwords would cross it unencrypted; null for https and for loopback.
    /// </summary>
    public static string? PlainHttpWarning(string url)
    {
        if (!Uri.TryCreate(Wildcard(url), UriKind.Absolute, out var uri)
            || uri.Scheme != Uri.UriSchemeHttp
            || uri.IsLoopback
            || (IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip)))
        {
            return null;
        }

        return $"nuvaro-school: warning: {url} is plain HTTP on the network: the children's passwords and records cross it unencrypted. "
            + "Serve an https:// address with --certificate FILE (see serve --help).";
    }

    /// <summary>Checks that the addresses and the certificate go together, and says which way the server listens.</summary>
    /// <exception cref="CommandException">They do not.</exception>
    internal void Check(bool kestrelEndpoints)
    {
        if (kestrelEndpoints)
        {
            if (UrlsGiven)
            {
                throw new CommandException("--urls and Kestrel's own Endpoints settings both say where to listen, and Kestrel's would win: give only one of them");
            }

            return;
        }

        var urls = Urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var url in urls)
        {
            CheckAddress(url);
        }

        var secure = urls.Any(u => u.StartsWith("https://", StringComparison.OrdinalIgnoreCase));
        if (secure && Certificate is null)
        {
            throw new CommandException("an https:// address needs the server's certificate: give --certificate FILE");
        }

        if (!secure && Certificate is not null)
        {
            throw new CommandException("--certificate is for https:// addresses, and --urls names none");
        }
    }

    /// <summary>
    /// Refuses an address that the web server would read otherwise than it is written: it takes
    /// a port it cannot read (as "508O") for part of the host, and then serves on port 80 of every
    /// interface. Its reading must be the address's own, with no path; a Unix socket is its own.
    /// </summary>
    static void CheckAddress(string url)
    {
        BindingAddress? binding;
        try
        {
            binding = BindingAddress.Parse(url);
        }
        catch (FormatException)
        {
            binding = null;
        }

        if (binding is { IsUnixPipe: true } or { IsNamedPipe: true })
        {
            return;
        }

        var read = Uri.TryCreate(Wildcard(url), UriKind.Absolute, out var uri)
            && binding is not null
            && (binding.Scheme.Equals(Uri.UriSchemeHttp, StringComparison.OrdinalIgnoreCase) || binding.Scheme.Equals(Uri.UriSchemeHttps, StringComparison.OrdinalIgnoreCase))
            && (binding.Host is "*" or "+" || binding.Host.Equals(uri.Host, StringComparison.OrdinalIgnoreCase) || SameAddress(binding.Host, uri.Host))
            && binding.Port == uri.Port
            && binding.PathBase.Length == 0;
        if (!read)
        {
            throw new CommandException($"{url} is not an address to serve on: write it as http://HOST:PORT or https://HOST:PORT");
        }
    }

    /// <summary>
    /// Both hosts are one IP address written two ways: <see cref="Uri"/> shortens an IPv6 address
    /// ([0:0:0:0:0:0:0:1] to [::1]) that the web server takes as written.
    /// </summary>
    static bool SameAddress(string served, string read) =>
        IPAddress.TryParse(served.Trim('[', ']'), out var a) && IPAddress.TryParse(read.Trim('[', ']'), out var b) && a.Equals(b);

    /// <summary>The address with the web server's "any interface" hosts written as one that <see cref="Uri"/> reads.</summary>
    static string Wildcard(string url) => url.Replace("://*", "://0.0.0.0", StringComparison.Ordinal).Replace("://+", "://0.0.0.0", StringComparison.Ordinal);

    static CommandException NoKey(string file) => new($"the certificate {file} carries no private key; give it with --certificate-key");

    static TimeSpan Hours(double hours, string option) => hours > 0 && double.IsFinite(hours) && hours <= 24 * 366
        ? TimeSpan.FromHours(hours)
        : throw new CommandException($"{option} must be a number of hours above 0, not {hours.ToString(CultureInfo.InvariantCulture)}");
}
