using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Input;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Sentences;

/// <summary>The sentence builder's pieces and board, dressed by the theme.</summary>
public static class FormandoOracionesTema
{
    /// <summary>What a tile adds to its text's size, the card's own margin and lip included.</summary>
    public static readonly Vector2 Margen = new(16 + 24, 10 + 24);

    /// <summary>How much narrower than its tile a placed word is.</summary>
    public const float MenosColocada = 6;

    /// <summary>The size of the blank at the end of the sentence.</summary>
    public static readonly Vector2 Blanco = new(100, 80);

    /// <summary>The gap between words, tiles and blanks.</summary>
    public const float Espacio = 12;

    public static Node FichaOracion(this Theme theme, string texto, Vector2 medida, float fontSize, int indice, DragCore<EspacioBlanco> drag)
    {
        var node = Tarjeta(theme, "Ficha" + Numero(indice), texto, medida + Margen, fontSize);
        node.Add(new Ventana());
        // A fade, not a pop: the rows lay tiles out by their scaled size.
        node.Add(Transicion.Fundido.Ventana());
        // Only the word stays solid over the blank it is carried to, which shows as it lights.
        drag.SeeThrough = theme.FaceApart(node);
        node.Add(new DragPalabra { indiceArreglo = indice, Drag = drag });
        return node;
    }

    public static Node PalabraOracion(this Theme theme, string texto, Vector2 medida, float fontSize, int posicion)
    {
        var node = Tarjeta(theme, "Palabra" + Numero(posicion), texto, medida + Margen - new Vector2(MenosColocada, 0), fontSize);
        node.Add(new PalabraOracion { Posicion = posicion });
        return node;
    }

    public static Node BlancoOracion(this Theme theme, int indice)
    {
        var node = theme.DropTarget(indice, Blanco);
        node.Name = "Blanco" + Numero(indice);
        node.Add(new EspacioBlanco());
        return node;
    }

    static Node Tarjeta(Theme theme, string name, string texto, Vector2 size, float fontSize) => theme.TextCard(texto, size, fontSize, name);

    /// <summary>Room around the sentence being built, inside its scroll.</summary>
    public const float Relleno = 20;

    /// <summary>
    /// The sentence builder on the whole canvas: the card at the left with the sentence being built
    /// on its scroll beside it, and the two rows of tiles with the restart button below, where the
    /// strip with the correct sentence comes up once the tiles have gone.
    /// </summary>
    public static Node FormandoOraciones(this Theme theme)
    {
        var texto = new Node("Texto") { Components = { new Label("") { FontSize = Theme.SentenceSize, Color = theme.Palette.Ink, Wrap = false } } };
        var correcta = theme.Card("OracionCorrecta", new(600, 110), texto);
        correcta.Position = new(0, -230);
        var figura = new Node("Figura") { Anchor = Anchor.Fill, Size = new(-28, -36), Position = new(0, 4), Components = { new Picture() } };
        var carta = theme.Cartilla("CartillaOracion", new(240, 190), new Cartilla(), theme.Card("Cara", new(240, 190), figura));
        // Low enough to leave the corner under the exit to the backdrop's own picture.
        carta.Position = new(-500, 10);
        // Right of the card, below the score box: two lines of words a child reads from afar.
        var oracion = new Node("Oracion") { Components = { new Renglones { Ancho = Sentences.FormandoOraciones.AnchoPorDefecto, Espacio = Espacio } } };
        var rollo = theme.Card("Rollo", new(600, 110), oracion);
        rollo.Position = new(130, 110);
        var fila1 = new Node("Fila1") { Position = new(0, 60), Components = { new Row(Espacio) } };
        var fila2 = new Node("Fila2") { Position = new(0, -60), Components = { new Row(Espacio) } };
        var opciones = new Node("Opciones") { Position = new(-40, -230), Size = new(1080, 240), Children = { fila1, fila2 } };
        opciones.Add(new Ventana());
        opciones.Add(Transicion.Fundido.Ventana());
        var reiniciar = theme.RoundButton("BotonReiniciar", Palette.Orange, Symbol.Restart);
        reiniciar.Position = new(560, -230);
        reiniciar.Add(new Ventana());
        reiniciar.Add(Transicion.Emergente.Ventana());
        var board = new Node("FormandoOraciones") { Anchor = Anchor.Fill, Size = Vector2.Zero, Children = { rollo, carta, correcta, opciones, reiniciar } };
        board.Add(new FormandoOraciones
        {
            Tema = theme,
            PalabrasOpcionesContenedor = fila1,
            PalabrasOpcionesContenedor2 = fila2,
            RolloOracion = rollo,
            RolloOracionCorrecta = correcta,
            textoOracion = texto.Require<Label>(),
            cartillaOracion = carta.Require<Cartilla>(),
            figuraOracion = figura.Require<Picture>(),
            OracionContenedor = oracion,
            layoutOpciones = opciones,
            ReiniciarOracion = reiniciar,
        });
        return board;
    }

    static string Numero(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
