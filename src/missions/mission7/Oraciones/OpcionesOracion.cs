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
            // The top box stands just below the score box.
            caja.Position = new(conRadios ? 250 : 200, 184 - i * 136);
            caja.Add(new Ventana { IniciarActivoYMostrado = true });
            caja.Add(Transicion.Emergente.Ventana());
            if (conRadios)
            {
                // On a pale disc, so the box reads on the dark backdrops too.
                var radio = new Toggle { Color = theme.Palette.Ink };
                grupo.Add(radio);
                caja.Add(new Node("Radio") { Size = new(64, 64), Position = new(-Caja.X / 2 - 56, 0), Components = { new Panel(theme.Palette.CardFace, 14), radio } });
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

    /// <summary>One listener a radio button: turning on calls <paramref name="seleccionar"/> with its place; turning off calls nothing.</summary>
    public static Action<Toggle>[] OyentesRadio(int cuantos, Action<int> seleccionar) =>
        [.. Enumerable.Range(0, cuantos).Select(posicion => (Action<Toggle>)(radio =>
        {
            if (radio.IsOn)
                seleccionar(posicion);
        }))];

    /// <summary>Adds (or removes) each radio button's listener.</summary>
    public static void Conectar(IReadOnlyList<Toggle> radios, IReadOnlyList<Action<Toggle>> oyentes, bool conectar)
    {
        for (var i = 0; i < radios.Count; i++)
        {
            if (conectar)
                radios[i].Changed.Add(oyentes[i]);
            else
                radios[i].Changed.Remove(oyentes[i]);
        }
    }

    /// <summary>Gives the boxes' texts one size: the smallest that each fits, never above <paramref name="maximo"/>.</summary>
    public static void ObtenerSizeAutomatico(IEnumerable<Node> cajas, float maximo)
    {
        var textos = cajas.Select(Texto).ToList();
        foreach (var texto in textos)
            texto.FontSize = maximo;
        var comun = textos.Select(t => t.FittedFontSize).Where(s => s > 0).DefaultIfEmpty(maximo).Min();
        foreach (var texto in textos)
            texto.FontSize = MathF.Min(maximo, comun);
    }

    /// <summary>Shows or hides the window of every option box.</summary>
    public static void MostrarOcultarCajas(IEnumerable<Node> cajas, bool mostrar)
    {
        foreach (var caja in cajas)
            caja.Require<Ventana>().Mostrar(mostrar);
    }

    static string Numero(int i) => i.ToString(CultureInfo.InvariantCulture);
}
