/*
 * Gathers the sound, picture and film subcommands under one root command, parses the arguments
 * against them and returns the chosen action's result as the process exit code, so failures reach
 * the calling shell.
 */
using System.CommandLine;
using Nuvaro.Media.Films;
using Nuvaro.Media.Pictures;
using Nuvaro.Media.Sound;

namespace Nuvaro.Media;

internal static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("Makes and checks the game's pictures and sounds.");
        foreach (var command in SoundCommands.All)
            root.Subcommands.Add(command);
        root.Subcommands.Add(SheetsCommand.Create());
        root.Subcommands.Add(BlindCommand.Create());
        root.Subcommands.Add(BoardsCommand.Create());
        root.Subcommands.Add(BoardsScoreCommand.Create());
        root.Subcommands.Add(FilmsCommand.Create());
        return root.Parse(args).Invoke();
    }
}
