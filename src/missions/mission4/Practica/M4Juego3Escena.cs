using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission4;

/// <summary>Game 3's board: the main card with the written syllable at the top, four cards face down below.</summary>
public static class M4Juego3Escena
{
    public static Node Crear(SceneContext contexto) => EscenaMision4.Practica(contexto, new M4Juego3Controlador(), Tablero);

    static IEnumerable<Node> Tablero(Theme theme)
    {
        var tamano = new System.Numerics.Vector2(300, 220);
        var principal = theme.Cartilla(M4Juego3Controlador.NombrePrincipal, tamano, new Cartilla { CuantosClicksVoltear = 0 }, theme.TextCard("", tamano, Theme.LetterSize));
        principal.Position = new(0, 160);
        yield return principal;
        yield return TableroCartasVista.Crear(theme, M4Juego3Controlador.Ajustes);
    }
}
