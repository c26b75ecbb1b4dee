using System.Numerics;
using SkiaSharp;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Drag;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission2;

/// <summary>The pieces mission 2's boards are made of, in the theme of the generation.</summary>
public static class PiezasMision2
{
    public static readonly Vector2 TamanoCarta = new(190, 170);

    /// <summary>
    /// A flip card whose face is a letter box. With <paramref name="cajaTocable"/> the box takes the
    /// taps (and drags) itself, else the card does. No tap turns the card unless its settings say so.
    /// </summary>
    public static Node Carta(Theme theme, string nombre, Cartilla cartilla, bool cajaTocable, Vector2? tamano = null, CajaLetra? caja = null)
    {
        var medida = tamano ?? TamanoCarta;
        var cara = theme.CajaLetra("Caja", medida, caja ?? new CajaLetra { DeshabilitarClick = false, animarResaltar = true });
        var carta = theme.Cartilla(nombre, medida, cartilla, cara);
        cara.HitTarget = cajaTocable;
        // A box of its own size, not one that fills the face: a dragged box measures its reach by its width.
        (cara.Anchor, cara.Size) = (Anchor.Centre, medida);
        return carta;
    }

    /// <summary>The main box of a board inside its own window, at the top of the screen.</summary>
    public static Node VentanaCaja(Theme theme, CajaLetra caja, params Component[] extra)
    {
        // Narrower than the cards are apart: a dragged box reaches half its width, so a drop between two cards takes neither.
        var principal = theme.CajaLetra(M2Juego1Escena.NombreCajaPrincipal, new(200, 170), caja);
        foreach (var componente in extra)
            principal.Add(componente);
        return new Node(M2Juego1Escena.NombreVentanaCaja)
        {
            Size = principal.Size,
            Position = new(0, 160),
            Components = { new Framework.Windows.Ventana(), Framework.Windows.Transicion.Emergente.Ventana() },
            Children = { principal },
        };
    }

    /// <summary>The five option cards of a board, "Carta0" to "Carta4", in a row at the bottom.</summary>
    public static IEnumerable<Node> CincoCartas(Theme theme, Func<Cartilla> cartilla, bool cajaTocable) =>
        Fila.Centrada([.. Enumerable.Range(0, M2Juego1Escena.Cartas).Select(i => Carta(theme, "Carta" + i, cartilla(), cajaTocable))], -150, 225);

    /// <summary>The letter box on a card's face.</summary>
    public static CajaLetra CajaDe(Cartilla carta) => CajaDe(carta.Node);

    public static CajaLetra CajaDe(Node carta) => carta.Find("Caja")!.Require<CajaLetra>();

    /// <summary>Hides whichever side of a card is in front.</summary>
    public static void Ocultar(Cartilla carta)
    {
        if (carta.IsCara)
            carta.MostrarCara(false);
        else
            carta.MostrarDorso(false);
    }

    /// <summary>Shows a syllable on a box: its text in its colour.</summary>
    public static void Escribir(CajaLetra caja, USilaba silaba, int indice)
    {
        caja.indexArray = indice;
        caja.Silaba = silaba.Escritura;
        caja.Color = Color(silaba.ColorSilaba);
    }

    public static SKColor Color(ColorSilaba color) => new(color.R, color.G, color.B, color.A);

    /// <summary>The syllable-joining widget, with a frame under each half for the second generation to light.</summary>
    public static Node Blending(Theme theme)
    {
        var blending = theme.Blending(new(170, 170));
        foreach (var mitad in new[] { Widgets.Drag.Blending.NombreIzquierda, Widgets.Drag.Blending.NombreDerecha })
        {
            blending.Find(mitad)!.Add(new Node("Marco")
            {
                Anchor = Anchor.Fill,
                Size = new(16, 16),
                Active = false,
                Components = { new Panel(SKColors.Transparent, 22) { Border = theme.Palette.Highlight, BorderWidth = 6 } },
            });
        }
        blending.Position = new(0, 40);
        return blending;
    }

    /// <summary>The drag of each letter card's box, aimed at the two halves of the joining widget.</summary>
    public static CajaDDConObjetivo[] ArrastresHacia(Blending blending, IEnumerable<Cartilla> cartas)
    {
        CajaLetra[] mitades = [.. new[] { Widgets.Drag.Blending.NombreIzquierda, Widgets.Drag.Blending.NombreDerecha }.Select(n => blending.Node.Find(n)!.Require<CajaLetra>())];
        var arrastres = cartas.Select(c => CajaDe(c).Node.Require<CajaDDConObjetivo>()).ToArray();
        foreach (var arrastre in arrastres)
            arrastre.cajaObjetivos = mitades;
        return arrastres;
    }

    /// <summary>A bubble (first generation) or a planet (second) that can be tapped, with its burst.</summary>
    public static Node Burbuja(Theme theme, string nombre, Vector2 posicion, params Node[] dentro)
    {
        var burbuja = new Node(nombre)
        {
            Size = new(230, 230),
            Position = posicion,
            Components = { new Picture(), new KeyedPicture(theme.NuvaroV2 ? "Peliculas/planeta" : "Peliculas/burbuja"), new Button { PressedScale = 0.95f } },
            Children =
            {
                new Node("Explosion") { Components = { new Particles { Burst = 40, Lifetime = 0.9f, Speed = 380, StartSize = 18, Colours = [theme.Palette.Highlight, SKColors.White] } } },
            },
        };
        foreach (var nodo in dentro)
            burbuja.Add(nodo);
        return burbuja;
    }
}
