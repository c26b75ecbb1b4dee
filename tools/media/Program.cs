using System.CommandLine;
using Nuvaro.Media.Pictures;

namespace Nuvaro.Media;

internal static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("Makes and checks the game's media.");
        root.Subcommands.Add(SheetsCommand.Create());
        return root.Parse(args).Invoke();
    }
}
