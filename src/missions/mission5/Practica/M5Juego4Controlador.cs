using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission5;

/// <summary>Mission 5, game 4: drag the four words onto their pictures; each right drop pays once its word has been said.</summary>
public sealed class M5Juego4Controlador() : JuegoArrastrePalabras(Misiones.Mision5, Juegos.Juego4);
