using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission5;

/// <summary>Mission 5's final mini-game 1: hear the word and pick it among three written words.</summary>
public sealed class M5JuegoFMJ1Controlador() : MiniJuegoEscuchar(IdSonido.Voz_M4JFMJ1_Presentacion);
