/*
 * Builds the scenes of three word games, each pairing a new controller with a board made by the
 * shared helpers once the theme is known.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission6;

/// <summary>The boards of mission 6's games 3 to 5, which are those of mission 5's games 2, 3 and 5.</summary>
public static class M6JuegosEscena
{
    public static Node Juego3(SceneContext contexto) =>
        EscenaMision6.Practica(contexto, new M6Juego3Controlador(), theme => EscenaPalabras.TableroConFigura(theme, 4));

    /// <summary>
    /// The 4 is the number of face-down cards laid under the word's window.
    /// </summary>
    public static Node Juego4(SceneContext contexto) =>
        EscenaMision6.Practica(contexto, new M6Juego4Controlador(), theme => [EscenaPalabras.VentanaPalabra(theme), TableroCartasVista.Crear(theme, AjustesCartas.Voltear(4))]);

    /// <summary>
    /// The composer receives the words of the whole mission, not just the current stage's, because
    /// the board is built without asking which stage is played.
    /// </summary>
    public static Node Juego5(SceneContext contexto) =>
        EscenaMision6.Practica(contexto, new M6Juego5Controlador(), theme => [EscenaPalabras.VentanaCompositor(theme, EscenaJuego.Repositorio(contexto).RepositorioUAM6.TodasPalabras)]);
}
