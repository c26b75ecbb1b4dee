using System.CommandLine;

namespace Nuvaro.Media.Sound;

/// <summary>The sound commands of the media tool.</summary>
public static class SoundCommands
{
    public static IEnumerable<Command> All => [VoicesCommand.Create(), PhonesCommand.Create(), MusicCommand.Create()];
}
