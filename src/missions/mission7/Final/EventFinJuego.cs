namespace Nuvaro.Missions.Mission7;

/// <summary>The end of a mission 7 mini-game's question, after its message has closed.</summary>
public delegate void EventFinJuego(bool exitoJuego);
