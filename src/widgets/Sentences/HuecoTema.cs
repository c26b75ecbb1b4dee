using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Input;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Sentences;

/// <summary>The gap board's blocks, tiles and board, dressed by the theme.</summary>
public static class HuecoTema
{
    /// <summary>The gap between the sentence's blocks.</summary>
    public const float Espacio = 14;

    /// <summary>Where the sentence stands on one line, and lower on two, clear of the score box above and the tiles below.</summary>
    public static readonly Vector2 SitioUnaLinea = new(0, 150), SitioDosLineas = new(0, 70);

    /// <summary>A word of the sentence, <paramref name="ancho"/> wide, in the ink colour.</summary>
    public static Node PalabraBloque(this Theme theme, string texto, int posicion, float tamano, float ancho) => new("Bloque" + Numero(posicion))
    {
        Size = new(ancho, MathF.Max(60, tamano * 1.3f)),
        Children = { new Node("Texto") { Size = new(ancho, MathF.Max(43, tamano * 1.3f)), Components = { new Label(texto) { FontSize = tamano, Color = theme.Palette.Ink, Wrap = false } } } },
        Components = { new PalabraOracionBloque { Posicion = posicion, tipoPalabra = TipoPalabra.PalabraSimple, PreferentSize = new(ancho, 45) } },
    };

    /// <summary>The gap: a drop place of the theme with an underline that fades in.</summary>
    public static Node HuecoBloque(this Theme theme, int posicion, Vector2 size)
    {
        var hueco = theme.DropTarget(posicion, size);
        hueco.Name = "Bloque" + Numero(posicion);
        hueco.Add(new Node("Linea") { Size = new(size.X - 12, 5), Position = new(0, -size.Y / 2 + 6), Alpha = 0, Components = { new Panel(theme.Palette.Ink) } });
        hueco.Add(new PalabraOracionBloque { Posicion = posicion, tipoPalabra = TipoPalabra.PalabraRespuesta, PreferentSize = new(size.X, 50) });
        return hueco;
    }

    /// <summary>
    /// The gap board on the whole canvas: the scroll with the sentence on top, in one line or two, and a row of
    /// <paramref name="opciones"/> tiles below it.
    /// </summary>
    public static Node HuecoOracion(this Theme theme, int opciones = 3, Vector2? ficha = null)
    {
        var size = ficha ?? new Vector2(280, 130);
        var texto = new Node("TextoOracion") { Components = { new Label("") { Color = theme.Palette.Ink, Wrap = false } } };
        var rollo = theme.Card("Rollo", new(600, 160), texto);
        // The words stand beside the scroll, not in it, so a game scaling both scales each once.
        var contenedor = new Node("Palabras") { Components = { new Renglones { Ancho = DragDrogPalabraOracion.AnchoPantalla, Espacio = Espacio } } };
        var grupo = new Node("Oracion") { Position = SitioUnaLinea, Children = { rollo, contenedor } };
        var fichas = new List<DragPalabrasOpciones>();
        var board = new Node("HuecoOracion") { Anchor = Anchor.Fill, Size = Vector2.Zero, Children = { grupo } };
        for (var i = 0; i < opciones; i++)
        {
            // Fitting may go well below the card's usual floor: the tiles share the smallest fit.
            var node = theme.Card("Opcion" + Numero(i), size, new Node("Texto")
            {
                Anchor = Anchor.Fill,
                Size = new(-24, -32),
                Position = new(0, 4),
                Components = { new Label("") { FontSize = DragDrogPalabraOracion.TamanoOpcionMaximo, Color = theme.Palette.Ink, AutoFit = true, MinFontSize = 10 } },
            });
            node.Position = new((i - (opciones - 1) / 2f) * (size.X + 40), -180);
            node.Add(new Ventana());
            node.Add(Transicion.Emergente.Ventana());
            var opcion = new DragPalabrasOpciones
            {
                Drag = new DragCore<PalabraOracionBloque>
                {
                    Targets = () => contenedor.Children.Select(n => n.Get<PalabraOracionBloque>()).OfType<PalabraOracionBloque>(),
                    CentreOf = b => b.Node.WorldCentre,
                    Highlight = (b, on) => b.Resaltar(on),
                    SearchAfterLettingGo = true,
                    // The tile is wider than the gap: only its word stays solid over the lit gap.
                    SeeThrough = theme.FaceApart(node),
                },
            };
            node.Add(opcion);
            board.Add(node);
            fichas.Add(opcion);
        }
        board.Add(new DragDrogPalabraOracion
        {
            Tema = theme,
            opcionesDrag = fichas,
            PalabrasContenedor = contenedor,
            GrupoOracion = grupo,
            OracionRollo = rollo,
            TextoOracionRollo = texto.Require<Label>(),
        });
        return board;
    }

    static string Numero(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
