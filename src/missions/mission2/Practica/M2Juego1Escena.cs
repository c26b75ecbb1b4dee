/*
 * Hands EscenaMision2.Practica a new controller and the Tablero builder, which yields the
 * draggable main box in its window and then the option cards.
 */
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Drag;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission2;

/// <summary>Game 1's board: the syllable in its box at the top, five cards face up below it.</summary>
public static class M2Juego1Escena
{
    /// <summary>
    /// Builders and controllers share these names: a node built under another name would not be
    /// found in OnCreate.
    /// </summary>
    public const string NombreCajaPrincipal = "CajaPrincipal", NombreVentanaCaja = "VentanaCajaPrincipal";
    public const int Cartas = 5;

    public static Node Crear(SceneContext contexto) => EscenaMision2.Practica(contexto, new M2Juego1Controlador(), Tablero);

    static IEnumerable<Node> Tablero(Theme theme)
    {
        yield return PiezasMision2.VentanaCaja(theme, new CajaLetra { DeshabilitarClick = false }, new CajaDDConObjetivo { cajaTamanoDrag = new(150, 120) });
        // The lambda gives each card its own Cartilla instead of one shared component.
        foreach (var carta in PiezasMision2.CincoCartas(theme, () => new Cartilla { CuantosClicksVoltear = 0 }, cajaTocable: true))
            yield return carta;
    }
}
