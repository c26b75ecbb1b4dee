/*
 * Checks how the command line reads --classroom: which link it accepts, what it may not be
 * combined with, and that a refusal keeps the link's token out of its message.
 */
using Nuvaro.Desktop.Startup;

namespace Nuvaro.Desktop.Tests;

public sealed class ClassroomOptionTests
{
    static DesktopOptions? Read(params string[] args) => new CommandLine().Read(args, TextWriter.Null);

    [Fact]
    public void The_classroom_option_opens_the_edition_with_the_teachers_link()
    {
        var options = Read("--classroom", "nuvaro://aula?token=abc.def", "--server", "http://127.0.0.1:5080");
        Assert.NotNull(options);
        Assert.True(options.Classroom);
        Assert.Equal("nuvaro://aula?token=abc.def", options.DeepLink!.OriginalString);
        // A link given without the option must not open the classroom edition.
        Assert.False(Read("nuvaro://login?token=x")!.Classroom);
    }

    [Theory]
    [InlineData("--classroom", "nuvaro://aula?token=a", "nuvaro://login?token=b")]
    [InlineData("--classroom", "nuvaro://aula?token=a", "--offline")]
    [InlineData("--classroom", "nuvaro://aula?token=a", "--staff", "cards")]
    [InlineData("--classroom", "aula?token=secret")]
    public void A_classroom_link_with_something_else_or_not_a_link_is_refused_without_echoing_its_token(params string[] args)
    {
        // The first three rows carry "token=a" and the last carries "secret", so between them the
        // two checks below cover every row.
        var error = Assert.Throws<StartupException>(() => Read(args));
        Assert.Equal(2, error.ExitCode);
        Assert.DoesNotContain("secret", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("token=a", error.Message, StringComparison.Ordinal);
    }
}
