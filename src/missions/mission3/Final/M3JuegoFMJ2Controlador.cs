using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Final mini-game 2: the written word above three cards lying on their backs; a tap says a
/// card's word, a double tap turns it, and the card is judged once it has turned.
/// </summary>
public sealed class M3JuegoFMJ2Controlador() : MiniJuegoVolteo(IdSonido.Voz_M3JF2_Presentacion);
