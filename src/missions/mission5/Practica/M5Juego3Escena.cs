using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission5;

/// <summary>Game 3's board: the word in its window at the top, four picture cards face down below.</summary>
public static class M5Juego3Escena
{
    public static Node Crear(SceneContext contexto) => EscenaMision5.Practica(contexto, new M5Juego3Controlador(), theme =>
        [EscenaPalabras.VentanaPalabra(theme), TableroCartasVista.Crear(theme, AjustesCartas.Voltear(M5Juego3Controlador.Cartas))]);
}
