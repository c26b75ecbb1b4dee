using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission5;

/// <summary>Mission 5, game 2: hear the word, tap it among four written words, and its picture appears.</summary>
public sealed class M5Juego2Controlador() : JuegoTableroFigura(Misiones.Mision5, Juegos.Juego2);
