/*
 * Builds the memory board's eight cards and hands them, with a new controller, to the shared
 * practice scene.
 */
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission2;

/// <summary>Game 5's board: eight cards face down in two rows, their backs beating.</summary>
public static class M2Juego5Escena
{
    /// <summary>
    /// The controller looks up "Carta0" to "Carta7" by this same count.
    /// </summary>
    public const int Cartas = 8;

    public static Node Crear(SceneContext contexto) => EscenaMision2.Practica(contexto, new M2Juego5Controlador(), Tablero);

    static IEnumerable<Node> Tablero(Theme theme)
    {
        var cartas = Enumerable.Range(0, Cartas)
            .Select(i => PiezasMision2.Carta(theme, "Carta" + i, new Cartilla { CuantosClicksVoltear = 2, MovLatirDorso = true }, cajaTocable: false, tamano: new(180, 160)))
            .ToList();
        // The split at 4 makes two equal rows only while Cartas is 8; another count would leave
        // the second row longer or shorter.
        foreach (var carta in Fila.Centrada(cartas[..4], 110, 215).Concat(Fila.Centrada(cartas[4..], -120, 215)))
            yield return carta;
    }
}
