using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission5;

/// <summary>Mission 5, game 3: the word over four picture cards lying face down.</summary>
public sealed class M5Juego3Controlador() : JuegoCartasVolteoPalabras(Misiones.Mision5, Juegos.Juego3);
