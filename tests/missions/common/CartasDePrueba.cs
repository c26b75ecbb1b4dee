using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>The two cards of the test games, "Correcta" and "Incorrecta", side by side.</summary>
internal static class CartasDePrueba
{
    public static Node[] Crear(Theme theme) =>
        [EscenaJuego.En(Carta(theme, "Correcta"), new(-200, 0)), EscenaJuego.En(Carta(theme, "Incorrecta"), new(200, 0))];

    /// <summary>Finds both cards under <paramref name="raiz"/> and calls <paramref name="tocada"/> with the card tapped.</summary>
    public static (Node Correcta, Node Incorrecta) Enlazar(Node raiz, Action<Node> tocada)
    {
        var correcta = raiz.Find("Correcta")!;
        var incorrecta = raiz.Find("Incorrecta")!;
        correcta.Require<Button>().Clicked.Add(_ => tocada(correcta));
        incorrecta.Require<Button>().Clicked.Add(_ => tocada(incorrecta));
        return (correcta, incorrecta);
    }

    static Node Carta(Theme theme, string nombre)
    {
        var carta = theme.TextCard(nombre, new(300, 200), 40, nombre);
        carta.Add(new Button());
        return carta;
    }
}
