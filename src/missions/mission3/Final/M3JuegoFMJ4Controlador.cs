using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission3;

/// <summary>Final mini-game 4: the written word above three pictures face up; a tap picks the picture.</summary>
public sealed class M3JuegoFMJ4Controlador() : MiniJuegoElegirFigura(IdSonido.Voz_M3JF4_Presentacion);
