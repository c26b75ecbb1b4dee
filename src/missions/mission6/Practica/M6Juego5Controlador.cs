using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission6;

/// <summary>Mission 6, game 5: build the word heard from its syllables and syllables like them.</summary>
public sealed class M6Juego5Controlador() : JuegoComponerPalabra(Misiones.Mision6, Juegos.Juego5);
