using Nuvaro.Content;
using Nuvaro.Missions.Mission5;

namespace Nuvaro.Missions.Mission6;

/// <summary>Mission 6's final mini-game 6: turn the card whose syllable is the written one.</summary>
public sealed class M6JuegoFMJ6Controlador() : MiniJuegoVolteo(IdSonido.Voz_M4JFMJ2_Presentacion);
