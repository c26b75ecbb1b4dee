namespace Nuvaro.Multiplayer.Sala;

/// <summary>A game screen's panel of one player, kept on the player so that a screen can find it again.</summary>
public interface IMPPanelJugador;
