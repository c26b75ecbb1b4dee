using System.CommandLine;
using Nuvaro.Media.Sound;

namespace Nuvaro.Media;

internal static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("Makes the game's pictures and sounds.");
        foreach (var command in SoundCommands.All)
            root.Subcommands.Add(command);
        return root.Parse(args).Invoke();
    }
}
