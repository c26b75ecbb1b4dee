using System.CommandLine;

namespace Nuvaro.School;

internal static class Program
{
    // Ctrl+C or a stop signal gives a command time to end by itself: the server sends the reset messages it has answered first.
    static int Main(string[] args) => CommandLine.Build(Console.Out).Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = SchoolServer.LongestStop });
}
