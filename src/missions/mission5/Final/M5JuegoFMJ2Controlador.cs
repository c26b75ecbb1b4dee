using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission5;

/// <summary>Mission 5's final mini-game 2: turn the card whose picture is the written word.</summary>
public sealed class M5JuegoFMJ2Controlador() : MiniJuegoVolteo(IdSonido.Voz_M3JF2_Presentacion);
