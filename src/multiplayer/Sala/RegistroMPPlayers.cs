namespace Nuvaro.Multiplayer.Sala;

/// <summary>The game players present on one running game, in order of arrival, and the one it owns.</summary>
public sealed class RegistroMPPlayers
{
    public List<MPPlayer> ListaPlayers { get; } = [];

    /// <summary>The last game player this device owned; kept after it leaves.</summary>
    public MPPlayer? LocalPlayer { get; set; }
}
