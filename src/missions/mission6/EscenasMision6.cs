/*
 * Pairs each scene name of mission 6 with the method that builds its node tree, and hands the
 * table to RegistroEscenas. The entries are method references, so filling the table builds no
 * scene and needs no SceneContext.
 */
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission6;

/// <summary>The scenes of mission 6's games, each under both generations' names.</summary>
public static class EscenasMision6
{
    static readonly (string Nombre, Func<SceneContext, Node> Construir)[] Escenas =
    [
        ("M6Juego0", M6Juego0Controlador.Construir),
        ("M6Juego1", M6Juego1Escena.Crear),
        ("M6Juego2", M6Juego2Escena.Crear),
        ("M6Juego3", M6JuegosEscena.Juego3),
        ("M6Juego4", M6JuegosEscena.Juego4),
        ("M6Juego5", M6JuegosEscena.Juego5),
        ("M6JuegoFinal", M6JuegoFinalEscena.Crear),
    ];

    public static SceneCatalog Registrar(SceneCatalog catalogo) => RegistroEscenas.EnAmbasGeneraciones(catalogo, Escenas);
}
