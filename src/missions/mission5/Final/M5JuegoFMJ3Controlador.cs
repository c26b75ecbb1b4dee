using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission5;

/// <summary>Mission 5's final mini-game 3: build the word heard from four syllable tiles.</summary>
public sealed class M5JuegoFMJ3Controlador() : MiniJuegoComponer(IdSonido.Voz_M4JFMJ3_Presentacion);
