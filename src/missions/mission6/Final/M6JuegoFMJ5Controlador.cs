using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission6;

/// <summary>Mission 6's final mini-game 5: hear the word, pick it, and its picture appears.</summary>
public sealed class M6JuegoFMJ5Controlador() : MiniJuegoFiguraOculta(IdSonido.Voz_M3JF5_Presentacion);
