using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Mission 3, game 5: the child hears the word and builds it from four syllable tiles, left to
/// right. Each right syllable is said; each wrong one shows an energy loss that the record does
/// not take, and the third loses the round, which then costs the energy once.
/// </summary>
public sealed class M3Juego5Controlador() : JuegoComponerPalabra(Misiones.Mision3, Juegos.Juego5)
{
    public static Node Crear(SceneContext contexto) => EscenaMision3.Practica(contexto, new M3Juego5Controlador(), theme =>
        [TableroComponerVista.EnVentana(theme, casillas: 2)]);
}
