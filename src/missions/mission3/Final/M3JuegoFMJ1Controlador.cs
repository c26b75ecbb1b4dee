using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Final mini-game 1: the hidden word spells itself when its box is tapped, and the child picks
/// its written form among three. It pays and charges the map's amounts.
/// </summary>
public sealed class M3JuegoFMJ1Controlador() : MiniJuegoEscuchar(IdSonido.Voz_M3JF1_Presentacion, deletrear: true);
