using System.Globalization;
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// The board of the sentence choices: the picture card on the left and four sentence boxes on the
/// right, each shown as a window; with radio buttons the whole row is the button, with taps the box.
/// </summary>
public static class OpcionesOracion
{
    public const int Opciones = 4;
    public const string NombreCarta = "CartillaOracion";
    const string PrefijoCaja = "Caja";
    static readonly Vector2 Caja = new(740, 118);

    public static Node Crear(Theme theme, bool conRadios)
    {
        var tablero = new Node("Oraciones") { Size = new(1240, 600), Children = { Carta(theme, new(-440, 20)) } };
        var grupo = new ToggleGroup();
        for (var i = 0; i < Opciones; i++)
        {
            var caja = theme.TextCard("", Caja, Theme.SentenceSize, PrefijoCaja + Numero(i));
            caja.Position = new(conRadios ? 250 : 200, 210 - i * 138);
            caja.Add(new Ventana { IniciarActivoYMostrado = true });
            caja.Add(Transicion.Emergente.Ventana());
            if (conRadios)
            {
                var radio = new Toggle { Color = theme.Palette.Ink };
                grupo.Add(radio);
                caja.Add(new Node("Radio") { Size = new(64, 64), Position = new(-Caja.X / 2 - 56, 0), Components = { radio } });
            }
            else
                caja.Add(new Button { PressedScale = 0.97f });
            tablero.Add(caja);
        }
        return tablero;
    }

    /// <summary>The picture card: it turns to its face on one tap.</summary>
    public static Node Carta(Theme theme, Vector2 en)
    {
        var figura = new Node("Figura") { Anchor = Anchor.Fill, Size = new(-28, -36), Position = new(0, 4), Components = { new Picture() } };
        var carta = theme.Cartilla(NombreCarta, new(330, 300), new Cartilla { CuantosClicksVoltear = 1, VoltearSiEsDorso = true }, theme.Card("Cara", new(330, 300), figura));
        carta.Position = en;
        return carta;
    }

    public static Node[] Cajas(Node raiz) => [.. Enumerable.Range(0, Opciones).Select(i => raiz.Find(PrefijoCaja + Numero(i))!)];

    public static Label Texto(Node caja) => caja.Find("Texto")!.Require<Label>();

    public static Toggle? Radio(Node caja) => caja.Find("Radio")?.Get<Toggle>();

    static string Numero(int i) => i.ToString(CultureInfo.InvariantCulture);
}
