using System.Globalization;

namespace Nuvaro.School;

/// <summary>The game code a room stores; mission 4 names its stage too. Letters have no parts, so mission 1 has no game 2.</summary>
public static class RoomGames
{
    public static string Code(int mission, int game, int stage)
    {
        if (mission is < 1 or > 7)
        {
            throw new CommandException($"mission {mission} is out of range: choose 1 to 7");
        }

        if (game is < 1 or > 2)
        {
            throw new CommandException($"game {game} is out of range: choose 1 or 2");
        }

        if (mission == 1 && game == 2)
        {
            throw new CommandException("mission 1 has no game 2: letters cannot be split into parts");
        }

        if (mission != 4)
        {
            return string.Create(CultureInfo.InvariantCulture, $"MPM{mission}Juego{game}");
        }

        return stage is >= 1 and <= 4
            ? string.Create(CultureInfo.InvariantCulture, $"MPM4E{stage}Juego{game}")
            : throw new CommandException($"stage {stage} is out of range for mission 4: choose 1 to 4");
    }
}
