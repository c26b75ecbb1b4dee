/*
 * Assembles the final map from its controller, the mini-games and a slot count worked out from all
 * the mission's words. The array's order matters: the controller picks by index, and its MJ6 is 5,
 * the sixth entry.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission6;

/// <summary>Mission 6's final map and its six mini-games.</summary>
public static class M6JuegoFinalEscena
{
    public static Node Crear(SceneContext contexto) => EscenaFinalPalabras.Crear(contexto, new M6JuegoFControlador(), Misiones.Mision6,
        [new M6JuegoFMJ1Controlador(), new M6JuegoFMJ2Controlador(), new M6JuegoFMJ3Controlador(), new M6JuegoFMJ4Controlador(), new M6JuegoFMJ5Controlador(), new M6JuegoFMJ6Controlador()],
        Widgets.Composer.CompositoresTema.CasillasPara(EscenaJuego.Repositorio(contexto).RepositorioUAM6.TodasPalabras));
}
