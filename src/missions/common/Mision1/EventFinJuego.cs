using Nuvaro.Content;

namespace Nuvaro.Missions.Mission1;

/// <summary>The end of a mission 1 mini-game's round, after its message has closed.</summary>
public delegate void EventFinJuego(ULetra letraRespuesta, bool exitoJuego);
