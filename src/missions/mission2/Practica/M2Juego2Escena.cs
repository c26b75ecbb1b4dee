using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission2;

/// <summary>Game 2's board: the bubble (and, in the second generation, the planet) on the left, the hidden syllable, five cards face down.</summary>
public static class M2Juego2Escena
{
    public const string NombreBurbuja = "Burbuja", NombreEsfera = "EsferaEspacial";

    public static Node Crear(SceneContext contexto) => EscenaMision2.Practica(contexto, new M2Juego2Controlador(), Tablero);

    static IEnumerable<Node> Tablero(Theme theme)
    {
        yield return PiezasMision2.Burbuja(Theme.Tesoro, NombreBurbuja, new(-440, 120));
        if (theme.NuvaroV2)
            yield return PiezasMision2.Burbuja(theme, NombreEsfera, new(-440, 120));
        yield return PiezasMision2.VentanaCaja(theme, new CajaLetra { DeshabilitarClick = true });
        foreach (var carta in PiezasMision2.CincoCartas(theme, () => new Cartilla { CuantosClicksVoltear = 0 }, cajaTocable: true))
            yield return carta;
    }
}
