namespace Nuvaro.Missions.Mission5;

/// <summary>The end of a mission 5 mini-game's round, after its dialog has closed.</summary>
public delegate void EventFinJuego(bool exitoJuego);
