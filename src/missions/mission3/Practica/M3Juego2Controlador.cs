using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Mission 3, game 2: a board hides the word's picture and says the word when tapped; the child
/// presses the written word that was said. A right answer fades the picture in. The game window
/// starts to close as each dialog opens, and opens again for the next round.
/// </summary>
public sealed class M3Juego2Controlador() : JuegoTableroFigura(Misiones.Mision3, Juegos.Juego2)
{
    protected override IdSonido VozPresentacion => IdSonido.Voz_M3J2_Presentacion;

    protected override bool CerrarAntesDelDialogo => true;

    public static Node Crear(SceneContext contexto) => EscenaMision3.Practica(contexto, new M3Juego2Controlador(), theme =>
        [TableroPalabrasVista.Crear(theme, 4, new(380, 300), yOpciones: -250)]);
}
