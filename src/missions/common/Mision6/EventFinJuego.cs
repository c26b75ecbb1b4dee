namespace Nuvaro.Missions.Mission6;

/// <summary>The end of a mission 6 mini-game's round, after its dialog has closed.</summary>
public delegate void EventFinJuego(bool exitoJuego);
