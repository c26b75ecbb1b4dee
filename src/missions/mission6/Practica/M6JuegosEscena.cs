using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Mission5;

namespace Nuvaro.Missions.Mission6;

/// <summary>The boards of mission 6's games 3 to 5, which are those of mission 5's games 2, 3 and 5.</summary>
public static class M6JuegosEscena
{
    public static Node Juego3(SceneContext contexto) =>
        EscenaMision5.Practica(contexto, new M6Juego3Controlador(), theme => EscenaMision5.TableroConFigura(theme, 4), Misiones.Mision6);

    public static Node Juego4(SceneContext contexto) =>
        EscenaMision5.Practica(contexto, new M6Juego4Controlador(), theme => [EscenaMision5.VentanaPalabra(theme), TableroCartasVista.Crear(theme, AjustesCartas.Voltear(4))], Misiones.Mision6);

    public static Node Juego5(SceneContext contexto) =>
        EscenaMision5.Practica(contexto, new M6Juego5Controlador(), theme => [EscenaMision5.VentanaCompositor(theme, contexto, Misiones.Mision6)], Misiones.Mision6);
}
