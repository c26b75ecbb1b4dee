/*
 * Ties each scene name of the mission to the function that builds its node tree, and registers the
 * whole table in a catalogue.
 */
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission5;

/// <summary>The scenes of mission 5's games, each under both generations' names.</summary>
public static class EscenasMision5
{
    /// <summary>
    /// Holds the functions themselves, so filling the table builds no scene.
    /// </summary>
    static readonly (string Nombre, Func<SceneContext, Node> Construir)[] Escenas =
    [
        ("M5Juego0", M5Juego0Controlador.Construir),
        ("M5Juego1", M5Juego1Escena.Crear),
        ("M5Juego2", M5Juego2Escena.Crear),
        ("M5Juego3", M5Juego3Escena.Crear),
        ("M5Juego4", M5Juego4Escena.Crear),
        ("M5Juego5", M5Juego5Escena.Crear),
        ("M5JuegoFinal", M5JuegoFinalEscena.Crear),
    ];

    public static SceneCatalog Registrar(SceneCatalog catalogo) => RegistroEscenas.EnAmbasGeneraciones(catalogo, Escenas);
}
