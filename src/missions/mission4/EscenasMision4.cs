/*
 * Pairs each mission 4 scene name with the function that builds it and hands the table to
 * RegistroEscenas with the catalogue. The functions are stored here, not called, so registering
 * needs no SceneContext.
 */
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission4;

/// <summary>The scenes of mission 4's games, each under both generations' names.</summary>
public static class EscenasMision4
{
    static readonly (string Nombre, Func<SceneContext, Node> Construir)[] Escenas =
    [
        ("M4Juego0", M4Juego0Controlador.Construir),
        ("M4Juego1", M4Juego1Escena.Crear),
        ("M4Juego2", M4Juego2Escena.Crear),
        ("M4Juego3", M4Juego3Escena.Crear),
        ("M4Juego4", M4Juego45Escena.Juego4),
        ("M4Juego5", M4Juego45Escena.Juego5),
        ("M4JuegoFinal", M4JuegoFinalEscena.Crear),
    ];

    public static SceneCatalog Registrar(SceneCatalog catalogo) => RegistroEscenas.EnAmbasGeneraciones(catalogo, Escenas);
}
