using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission6;

/// <summary>Mission 6, game 4: the word over four picture cards lying face down.</summary>
public sealed class M6Juego4Controlador() : JuegoCartasVolteoPalabras(Misiones.Mision6, Juegos.Juego4);
