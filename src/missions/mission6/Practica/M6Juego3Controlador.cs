using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission6;

/// <summary>Mission 6, game 3: hear the word, tap it among four written words of its cluster, and its picture appears.</summary>
public sealed class M6Juego3Controlador() : JuegoTableroFigura(Misiones.Mision6, Juegos.Juego3);
