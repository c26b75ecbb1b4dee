namespace Nuvaro.Missions.Common;

/// <summary>
/// What a game tells a player that plays it as a child does: the move that answers right, or one
/// that answers wrong. The player makes it with the pointer; the game never learns who moved.
/// </summary>
public interface IJugable
{
    /// <summary>The move to make now, or null while the game waits on nothing the child can do.</summary>
    Jugada? SiguienteJugada(bool correcta);
}
