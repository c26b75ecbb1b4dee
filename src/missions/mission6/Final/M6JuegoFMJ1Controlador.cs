using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission6;

/// <summary>Mission 6's final mini-game 1: hear the word and pick it among three written words.</summary>
public sealed class M6JuegoFMJ1Controlador() : MiniJuegoEscuchar(IdSonido.Voz_M5J1_Presentacion);
