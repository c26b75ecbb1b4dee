using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission6;

/// <summary>Mission 6's final mini-game 3: build the word heard from four syllable tiles.</summary>
public sealed class M6JuegoFMJ3Controlador() : MiniJuegoComponer(IdSonido.Voz_M3JF3A_Presentacion);
