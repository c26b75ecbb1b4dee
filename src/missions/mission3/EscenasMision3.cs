/*
 * Pairs the scene names of mission 3 with the functions that build them, and hands that table to
 * RegistroEscenas together with the caller's catalogue.
 */
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission3;

/// <summary>The scenes of mission 3's games, each under both generations' names.</summary>
public static class EscenasMision3
{
    /// <summary>
    /// Holds the builders as delegates, so filling this table creates no controller or node.
    /// </summary>
    static readonly (string Nombre, Func<SceneContext, Node> Construir)[] Escenas =
    [
        ("M3Juego0", M3Juego0Controlador.Construir),
        ("M3Juego1", M3Juego1Controlador.Crear),
        ("M3Juego2", M3Juego2Controlador.Crear),
        ("M3Juego3", M3Juego3Controlador.Crear),
        ("M3Juego4", M3Juego4Controlador.Crear),
        ("M3Juego5", M3Juego5Controlador.Crear),
        ("M3JuegoFinal", M3JuegoFinalEscena.Crear),
    ];

    public static SceneCatalog Registrar(SceneCatalog catalogo) => RegistroEscenas.EnAmbasGeneraciones(catalogo, Escenas);
}
