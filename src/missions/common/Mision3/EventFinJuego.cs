namespace Nuvaro.Missions.Mission3;

/// <summary>The end of a mission 3 mini-game's round, after its message has closed.</summary>
public delegate void EventFinJuego(bool exitoJuego);
