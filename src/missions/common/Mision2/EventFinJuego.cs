namespace Nuvaro.Missions.Mission2;

/// <summary>The end of a mission 2 mini-game's round, after its message has closed.</summary>
public delegate void EventFinJuego(bool exitoJuego);
