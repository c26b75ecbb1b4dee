/*
 * Draws a game's icon from theme cards, drop targets and keyed pictures, laid out around the
 * centre of a 76-unit square. Crear picks the pieces by kind of game, and the helpers below make
 * or place one piece each. Whatever the kind, the finished icon is made transparent to taps before
 * it is returned.
 */
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;
using SkiaSharp;

namespace Nuvaro.App.Mision;

/// <summary>The small picture of what a game is, made of the theme's own pieces, to stand on its stop.</summary>
public static class IconosJuego
{
    const float Lado = 76;
    static readonly SKColor Tablero = SKColor.Parse("2F5D50");

    /// <summary>
    /// A kind with no case here yields an empty node rather than null, so the caller can still add
    /// it to a stop.
    /// </summary>
    public static Node Crear(Theme tema, TipoJuegoMenu tipo)
    {
        var icono = new Node("Icono" + tipo) { Size = new(Lado, Lado) };
        switch (tipo)
        {
            case TipoJuegoMenu.Recarga:
                icono.Add(new Node("Rayo") { Size = new(Lado * 0.62f, Lado), Components = { new BoltLook() } });
                break;
            case TipoJuegoMenu.Escuchar:
                icono.Add(Pieza(new Node("Altavoz") { Size = new(62, 62), Components = { new RoundButtonLook(Palette.Blue, Symbol.Speaker) { Depth = 3 } } }, new(0, 2)));
                break;
            case TipoJuegoMenu.Cartas:
                // Two card backs, set 12 units to either side and turned opposite ways, look like
                // a small fanned hand.
                icono.Add(Dorso(tema, new(-12, 0), -14));
                icono.Add(Dorso(tema, new(12, 2), 10));
                break;
            case TipoJuegoMenu.Arrastrar:
                // The hand overlaps the upper right of the empty slot, to suggest a piece being
                // dropped there.
                icono.Add(Pieza(tema.DropTarget(0, new(52, 52)), new(-8, 8)));
                icono.Add(Pieza(new Node("Mano") { Size = new(46, 46), Components = { new Picture(), new KeyedPicture("Media/Figuras/FigurasM3/MANO") } }, new(16, -16)));
                break;
            case TipoJuegoMenu.Burbuja:
                // Only the picture depends on the generation: a planet in the second, a bubble in
                // the first.
                icono.Add(new Node("Burbuja") { Size = new(Lado, Lado), Components = { new Picture(), new KeyedPicture(tema.NuvaroV2 ? "Peliculas/planeta" : "Peliculas/burbuja") } });
                break;
            case TipoJuegoMenu.Memoria:
                // Both cards carry the same letter, to show a matching pair; 34 wide and centred
                // at -18 and 18, they leave a gap of 2.
                icono.Add(Carta(tema, "a", new(-18, 0), new(34, 46)));
                icono.Add(Carta(tema, "a", new(18, 0), new(34, 46)));
                break;
            case TipoJuegoMenu.Componer:
                icono.Add(Carta(tema, "ma", new(-18, 0), new(36, 40)));
                icono.Add(Pieza(tema.DropTarget(1, new(36, 40)), new(20, 0)));
                break;
            case TipoJuegoMenu.Pizarra:
                icono.Add(new Node("Pizarra")
                {
                    Size = new(72, 54),
                    Components = { new Panel(Tablero, 8) { Border = SKColor.Parse("A56953"), BorderWidth = 4 } },
                    Children = { new Node("Tiza") { Anchor = Anchor.Fill, Size = new(-12, -8), Components = { new Label("ma") { FontSize = 30, Color = SKColors.White, AutoFit = true, Wrap = false } } } },
                });
                break;
            case TipoJuegoMenu.Loteria:
                // Fills a two by two board row by row from the top left: i = 1 lands at (16, 16)
                // and i = 2 at (-16, -16). The star then marks the top right card.
                for (var i = 0; i < 4; i++)
                    icono.Add(Carta(tema, "", new(-16 + 32 * (i % 2), 16 - 32 * (i / 2)), new(30, 30)));
                icono.Add(Pieza(new Node("Estrella") { Size = new(26, 26), Components = { new Picture(), new KeyedPicture("Peliculas/estrella") } }, new(16, 18)));
                break;
            case TipoJuegoMenu.Oraciones:
                icono.Add(Carta(tema, "Yo leo", Vector2.Zero, new(76, 40)));
                break;
        }

        // The stop under the icon takes the taps and rises under the pointer, carrying it.
        foreach (var nodo in icono.Descendants().Prepend(icono))
            nodo.HitTarget = false;
        // The loop above has to come after the switch to reach every piece; one added later would
        // keep its own HitTarget and could take taps from the stop.
        return icono;
    }

    static Node Dorso(Theme tema, Vector2 lugar, float giro)
    {
        return new Node("Dorso") { Size = new(38, 52), Position = lugar, Rotation = giro, Components = { new CardFace(tema.Palette) { Face = Palette.Purple, Edge = Palette.Darker(Palette.Purple), Radius = 8, Depth = 3 } } };
    }

    /// <summary>
    /// An empty text adds no label, which gives the blank cards of the lottery board. Otherwise the
    /// text stays on one line and shrinks to fit, with 10 as its smallest size.
    /// </summary>
    static Node Carta(Theme tema, string texto, Vector2 lugar, Vector2 tamano)
    {
        var carta = new Node("Carta") { Size = tamano, Position = lugar, Components = { new CardFace(tema.Palette) { Radius = 8, Depth = 3 } } };
        if (texto.Length > 0)
            carta.Add(new Node("Texto") { Anchor = Anchor.Fill, Size = new(-6, -8), Components = { new Label(texto) { FontSize = 22, Color = tema.Palette.Ink, AutoFit = true, Wrap = false, MinFontSize = 10 } } });
        return carta;
    }

    /// <summary>
    /// Returns the node it was given, moved, so that a piece made by the theme can be placed within
    /// the Add call.
    /// </summary>
    static Node Pieza(Node nodo, Vector2 lugar)
    {
        nodo.Position = lugar;
        return nodo;
    }
}
