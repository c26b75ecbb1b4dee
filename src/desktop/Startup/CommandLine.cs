using System.CommandLine;
using System.CommandLine.Parsing;

namespace Nuvaro.Desktop.Startup;

/// <summary>
/// The program's options. Each option is one entry of the table below and one line in
/// <see cref="Read"/>; <c>--help</c> and <c>--version</c> come with the root command.
/// </summary>
internal sealed class CommandLine
{
    readonly Option<string?> profile = new("--profile")
    {
        Description = "Folder for preferences, data and the log (default: the user's data folder)",
        HelpName = "DIR",
    };

    readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Start in full screen (F11 switches)" };

    readonly Option<bool> offline = new("--offline") { Description = "Play without an account: nothing is signed in or saved" };

    readonly Option<Uri?> server = new("--server")
    {
        Description = "Use the school server at this address instead of the accounts kept on this computer",
        HelpName = "URL",
        CustomParser = ParseServer,
    };

    readonly Option<string?> staff = new("--staff")
    {
        Description = "Open a staff tool instead of the game",
        HelpName = "report|cards|files",
    };

    readonly Option<Uri?> classroom = new("--classroom")
    {
        Description = "Open the classroom edition with the teacher's link instead of the game",
        HelpName = "LINK",
        CustomParser = ParseLink,
    };

    readonly Argument<Uri?> deepLink = new("link")
    {
        Description = "A link to open, such as nuvaro://login?token=...",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = ParseLink,
    };

    readonly RootCommand root;

    public CommandLine()
    {
        root = new RootCommand("Nuvaro: a game that teaches young children to read Spanish.")
        {
            profile,
            fullscreen,
            offline,
            server,
            staff,
            classroom,
            deepLink,
        };
    }

    /// <summary>
    /// Reads <paramref name="args"/>. Returns the options to run with, or null when the command
    /// line was answered here (help, version) and the program should end with success.
    /// </summary>
    /// <exception cref="StartupException">The command line is wrong; the message says how.</exception>
    public DesktopOptions? Read(IReadOnlyList<string> args, TextWriter output)
    {
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            throw new StartupException($"{result.Errors[0].Message} (see --help)", exitCode: 2);
        }

        // The root command has no action of its own: an action here is help or version.
        if (result.Action is not null)
        {
            result.Invoke(new InvocationConfiguration { Output = output, Error = output });
            return null;
        }

        var aula = result.GetValue(classroom);
        if (aula is not null && (result.GetValue(deepLink) is not null || result.GetValue(offline) || result.GetValue(staff) is not null))
        {
            throw new StartupException("--classroom opens the classroom edition alone: give it no other link, --offline or --staff", exitCode: 2);
        }

        return new DesktopOptions(
            result.GetValue(profile),
            result.GetValue(fullscreen),
            aula ?? result.GetValue(deepLink))
        {
            Classroom = aula is not null,
            Offline = result.GetValue(offline),
            Server = result.GetValue(server),
            Staff = result.GetValue(staff),
        };
    }

    static Uri? ParseServer(ArgumentResult argument)
    {
        var text = argument.Tokens.Count == 0 ? "" : argument.Tokens[0].Value;
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            return uri;
        }

        argument.AddError($"'{text}' is not a server address (expected something like http://127.0.0.1:5080)");
        return null;
    }

    static Uri? ParseLink(ArgumentResult argument)
    {
        var text = argument.Tokens.Count == 0 ? null : argument.Tokens[0].Value;
        if (text is null)
        {
            return null;
        }

        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && !uri.IsFile)
        {
            return uri;
        }

        if (text.StartsWith('-'))
        {
            argument.AddError($"unknown option '{text}'");
            return null;
        }

        // Only what comes before the query is echoed: a link may carry a sign-in token.
        var shown = text.Split('?')[0];
        argument.AddError($"'{shown}' is not a link (expected something like nuvaro://login?token=...)");
        return null;
    }
}
