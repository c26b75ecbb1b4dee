/*
 * Hands the shared scene builder the map controller, its mini-games and a tile setting worked out
 * from all of mission 5's words.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission5;

/// <summary>Mission 5's final map and its five mini-games.</summary>
public static class M5JuegoFinalEscena
{
    /// <summary>
    /// Keep the mini-games in numeric order, since the map controller picks them by index.
    /// </summary>
    public static Node Crear(SceneContext contexto) => EscenaFinalPalabras.Crear(contexto, new M5JuegoFControlador(), Misiones.Mision5,
        [new M5JuegoFMJ1Controlador(), new M5JuegoFMJ2Controlador(), new M5JuegoFMJ3Controlador(), new M5JuegoFMJ4Controlador(), new M5JuegoFMJ5Controlador()],
        Widgets.Composer.CompositoresTema.CasillasPara(EscenaJuego.Repositorio(contexto).RepositorioUAM5.TodasPalabras));
}
