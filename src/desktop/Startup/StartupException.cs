namespace Nuvaro.Desktop.Startup;

/// <summary>
/// A reason the program cannot start, told to the user as one line. The message names what is
/// wrong and where, so that nothing else needs printing.
/// </summary>
internal sealed class StartupException(string message, int exitCode = 1) : Exception(message)
{
    /// <summary>What the process returns: 2 for a bad command line, 1 for everything else.</summary>
    public int ExitCode { get; } = exitCode;
}
