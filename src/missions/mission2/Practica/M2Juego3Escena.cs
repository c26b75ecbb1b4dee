using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission2;

/// <summary>Game 3's board: the syllable at the top, five cards face down that turn on a double tap.</summary>
public static class M2Juego3Escena
{
    public static Node Crear(SceneContext contexto) => EscenaMision2.Practica(contexto, new M2Juego3Controlador(), Tablero);

    static IEnumerable<Node> Tablero(Theme theme)
    {
        yield return PiezasMision2.VentanaCaja(theme, new CajaLetra { DeshabilitarClick = false });
        foreach (var carta in PiezasMision2.CincoCartas(theme, () => new Cartilla { CuantosClicksVoltear = 2 }, cajaTocable: false))
            yield return carta;
    }
}
