using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission5;

/// <summary>Game 5's board: the composer with a slot per syllable and four covered tiles, and the play button.</summary>
public static class M5Juego5Escena
{
    public static Node Crear(SceneContext contexto) =>
        EscenaMision5.Practica(contexto, new M5Juego5Controlador(), theme => [EscenaPalabras.VentanaCompositor(theme, EscenaJuego.Repositorio(contexto).RepositorioUAM5.TodasPalabras)]);
}
