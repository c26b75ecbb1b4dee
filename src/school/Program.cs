namespace Nuvaro.School;

internal static class Program
{
    static int Main(string[] args) => CommandLine.Build(Console.Out).Parse(args).Invoke();
}
