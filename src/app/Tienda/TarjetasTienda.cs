using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Effects;
using Nuvaro.Framework.Lists;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Tienda;

/// <summary>The pieces the shop and the gallery share: the scrolling grid of sticker tiles, the tiles themselves and the coin counter.</summary>
public static class TarjetasTienda
{
    public const int Columnas = 6;
    const float Separacion = 18;
    static readonly Vector2 Celda = new(180, 210);

    /// <summary>
    /// A scrolling grid below the title, on a tray whose edge the tiles slide under, so a row cut
    /// at the bottom reads as the list going on; a bar along its right edge shows how far down the
    /// view is. Tiles go into the returned content node.
    /// </summary>
    public static (Node Bandeja, Node Contenido) Rejilla(Theme tema)
    {
        var contenido = new Node("Contenido")
        {
            Size = new(Columnas * (Celda.X + Separacion), 0),
            Components = { new Grid { Columns = Columnas, Cell = Celda, Gap = new(Separacion, Separacion), CentreLastRow = false }, new AltoDeRejilla(Columnas, Celda.Y, Separacion) },
        };
        var desplazamiento = new ScrollView { Content = contenido };
        var vista = new Node("Stickers")
        {
            Size = new(1220, 540),
            HitTarget = true,
            Components = { desplazamiento },
            Children = { contenido, IndicadorDesplazamiento.Nodo(desplazamiento, tema.Palette.Title.WithAlpha(0xB0)) },
        };
        var bandeja = new Node("Bandeja")
        {
            Size = new(1248, 564),
            Position = new(0, -72),
            Components = { new Panel(tema.Palette.TitlePill.WithAlpha(0x8C), 30) },
            Children = { vista },
        };
        return (bandeja, contenido);
    }

    /// <summary>A shop tile: the dark picture with the tile's button, the bright picture, and the price.</summary>
    public static Node Tienda(Theme tema) => tema.Card("Sticker", new(170, 200),
        new Node("Oscuro") { Size = new(130, 130), Position = new(0, 26), Components = { new Picture(), new Button { PressedScale = 0.92f } } },
        new Node("Brillante") { Size = new(150, 150), Position = new(0, 10), Components = { new Picture() } },
        Monedas(tema, "Precio", new(0, -66), 30));

    /// <summary>A gallery tile: its first child takes the sticker's picture; the tile is its button.</summary>
    public static Node Premio(Theme tema)
    {
        var tarjeta = tema.Card("Premio", new(170, 200),
            new Node("Figura") { Size = new(150, 150), Position = new(0, 10), Components = { new Picture() } });
        tarjeta.Add(new Button { PressedScale = 0.94f });
        return tarjeta;
    }

    /// <summary>A pale pill with a coin and a count; the count is the first child.</summary>
    public static Node Monedas(Theme tema, string nombre, Vector2 lugar, float letra)
    {
        var alto = letra * 1.5f;
        return new Node(nombre)
        {
            Size = new(letra * 4.4f, alto),
            Position = lugar,
            Components = { new Panel(tema.Palette.CardFace, alto / 2) { Shadow = new(tema.Palette.Shadow, 0, 2, 4) } },
            Children =
            {
                new Node("Texto")
                {
                    Anchor = Anchor.Right,
                    Size = new(letra * 2.6f, alto),
                    Position = new(-letra * 1.5f, 0),
                    Components = { new Label { FontSize = letra, Color = tema.Palette.Ink, AutoFit = true, Wrap = false } },
                },
                new Node("Moneda") { Anchor = Anchor.Left, Size = new(alto * 0.8f, alto * 0.8f), Position = new(alto * 0.55f, 0), Components = { new CoinPicture() } },
            },
        };
    }
}
