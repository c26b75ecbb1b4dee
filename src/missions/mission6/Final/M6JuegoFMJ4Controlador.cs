using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission6;

/// <summary>Mission 6's final mini-game 4: pick the picture of the written word.</summary>
public sealed class M6JuegoFMJ4Controlador() : MiniJuegoElegirFigura(IdSonido.Voz_M3JF4_Presentacion);
