/*
 * Maps each scene name of the mission to the method that builds its node tree, and hands the whole
 * table to the shared registration, which works on the catalogue it is given.
 */
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission7;

/// <summary>The scenes of mission 7's games, each under both generations' names.</summary>
public static class EscenasMision7
{
    /// <summary>
    /// The name cannot be derived from the class: "M7E2Juego3" is built by M7E23Juego3Controlador
    /// and "M7E123Juego0" by M7E1234Juego0Controlador. Each entry holds the method itself, so
    /// listing a scene here builds nothing.
    /// </summary>
    static readonly (string Nombre, Func<SceneContext, Node> Construir)[] Escenas =
    [
        ("M7E123Juego0", M7E1234Juego0Controlador.Escena),
        ("M7E4Juego0", M7E4Juego0Controlador.Escena),
        ("M7E1Juego1", M7E1Juego1Controlador.Escena),
        ("M7E1Juego3", M7E1Juego3Controlador.Escena),
        ("M7E123Juego2", M7E123Juego2Controlador.Escena),
        ("M7E23Juego1", M7E23Juego1Controlador.Escena),
        ("M7E2Juego3", M7E23Juego3Controlador.Escena),
        ("M7E3Juego3", M7E3Juego3Controlador.Escena),
        ("M7E123Juego4", M7E123Juego4Controlador.Escena),
        ("M7E1234Juego5", M7E1234Juego5Controlador.Escena),
        ("M7E4Juego1", M7E4Juego1Controlador.Escena),
        ("M7E4Juego2", M7E4Juego2Controlador.Escena),
        ("M7E4Juego3", M7E4Juego3Controlador.Escena),
        ("M7E4Juego4", M7E4Juego4Controlador.Escena),
        ("M7JuegoFinal", M7JuegoFControlador.Escena),
    ];

    public static SceneCatalog Registrar(SceneCatalog catalogo) => RegistroEscenas.EnAmbasGeneraciones(catalogo, Escenas);
}
