using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission5;

/// <summary>Mission 5's final mini-game 4: pick the picture of the written word.</summary>
public sealed class M5JuegoFMJ4Controlador() : MiniJuegoElegirFigura(IdSonido.Voz_M3JF4_Presentacion);
