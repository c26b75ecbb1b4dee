using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission5;

/// <summary>Mission 5's final mini-game 5: hear the word, pick it, and its picture appears.</summary>
public sealed class M5JuegoFMJ5Controlador() : MiniJuegoFiguraOculta(IdSonido.Voz_M3JF5_Presentacion);
