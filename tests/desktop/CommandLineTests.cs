/*
 * Checks how the command line becomes DesktopOptions, or else a StartupException with a message
 * and exit code. Read throws away what the parser prints; the help and version test calls the
 * parser itself, because there the printed text is the result and the options are null.
 */
using Nuvaro.Desktop.Startup;

namespace Nuvaro.Desktop.Tests;

public sealed class CommandLineTests
{
    static DesktopOptions? Read(params string[] args) => new CommandLine().Read(args, TextWriter.Null);

    [Fact]
    public void Nothing_given_means_the_default_profile_a_window_and_no_link()
    {
        // The two objects are separate instances, so this holds only while DesktopOptions compares
        // by value.
        Assert.Equal(new DesktopOptions(null, false, null), Read());
    }

    [Fact]
    public void Every_option_and_the_link_are_read_in_any_order()
    {
        // The link comes before the options here, and "some dir" is a single argument with a space
        // in it.
        var options = Read(
            "nuvaro://login?token=abc.def", "--fullscreen", "--offline", "--server", "http://127.0.0.1:5080", "--staff", "cards", "--profile", "some dir");

        Assert.NotNull(options);
        Assert.Equal("some dir", options.ProfileDirectory);
        Assert.True(options.Fullscreen);
        Assert.True(options.Offline);
        Assert.Equal(new Uri("http://127.0.0.1:5080"), options.Server);
        Assert.Equal("cards", options.Staff);
        Assert.Equal("nuvaro://login?token=abc.def", options.DeepLink!.OriginalString);
        // The query must survive the reading whole, as the token is taken from it.
        Assert.Equal("abc.def", System.Web.HttpUtility.ParseQueryString(options.DeepLink.Query)["token"]);
    }

    [Theory]
    [InlineData("http://192.168.1.10:5080")]
    [InlineData("https://192.168.1.10:5443")]
    [InlineData("https://servidor.escuela/")]
    public void A_school_server_is_taken_over_http_or_https(string address)
    {
        Assert.Equal(new Uri(address), Read("--server", address)!.Server);
    }

    /// <summary>
    /// The first value of each row is the text expected in the message, and the rest are the
    /// arguments. The file path has a row because .NET on Unix parses such a path as an absolute
    /// URI, so being absolute is not enough to make a link.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("'--profile'", "--profile")]
    [InlineData("'not-a-link' is not a link", "not-a-link")]
    [InlineData("is not a link", "/home/me/file.txt")]
    [InlineData("'extra'", "nuvaro://login", "extra")]
    [InlineData("'ftp://school' is not a server address", "--server", "ftp://school")]
    [InlineData("'school' is not a server address", "--server", "school")]
    public void A_wrong_command_line_is_one_clear_message_and_exit_code_2(string expected, params string[] args)
    {
        var error = Assert.Throws<StartupException>(() => Read(args));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
        Assert.Equal(2, error.ExitCode);
    }

    [Fact]
    public void A_bad_link_is_echoed_without_its_query_which_may_hold_a_token()
    {
        // This is one argument with a space and no scheme, so it is refused as a link while still
        // holding a query.
        var error = Assert.Throws<StartupException>(() => Read("nuvaro login?token=secret"));

        Assert.DoesNotContain("secret", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--help", "--profile <DIR>")]
    [InlineData("--version", "0.1.0")]
    public void Help_and_version_are_answered_and_end_the_program(string option, string expected)
    {
        var output = new StringWriter();

        var options = new CommandLine().Read([option], output);

        // Null tells the caller that the request was answered and there is nothing to start.
        Assert.Null(options);
        Assert.Contains(expected, output.ToString(), StringComparison.Ordinal);
    }
}
