using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission6;

/// <summary>Mission 6's final mini-game 2: turn the card whose picture is the written word.</summary>
public sealed class M6JuegoFMJ2Controlador() : MiniJuegoVolteo(IdSonido.Voz_M3JF2_Presentacion);
