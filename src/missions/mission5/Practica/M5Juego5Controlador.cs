using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission5;

/// <summary>Mission 5, game 5: build the three-syllable word heard from four syllable tiles.</summary>
public sealed class M5Juego5Controlador() : JuegoComponerPalabra(Misiones.Mision5, Juegos.Juego5);
