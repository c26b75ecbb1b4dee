namespace Nuvaro.Missions.Mission4;

/// <summary>The end of a mission 4 mini-game's round, after its message has closed.</summary>
public delegate void EventFinJuego(bool exitoJuego);
