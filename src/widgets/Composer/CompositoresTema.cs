/*
 * Assembles the node tree of a composer: a row of slots, a row of tiles below it, a hidden label
 * for the whole word, and the CompositorPalabrasControlador that drives them. CasillasPara gives
 * the slot count to pass to Compositor, because the controller throws when a unit has more parts
 * than the row has slots. Compositor calls Casilla and Ficha once per index, and the controller
 * later finds the results by walking the two rows. No state is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Composer;

/// <summary>Word composers dressed by the theme, ready to place in a scene.</summary>
public static class CompositoresTema
{
    /// <summary>The most parts any of <paramref name="unidades"/> has: how many slots a composer needs for them.</summary>
    public static int CasillasPara(IEnumerable<UnidadEscritura> unidades) =>
        unidades.Select(u => u.UnidadesE?.Count ?? 0).DefaultIfEmpty(0).Max();

    /// <summary>
    /// A composer with <paramref name="casillas"/> slots in a row and <paramref name="fichas"/>
    /// tiles spread below it. It judges the full row by default; practice games state
    /// <c>verificacion: VerificacionOpcion.VerificarCadaSilaba</c> here.
    /// </summary>
    public static Node Compositor(
        this Theme theme,
        int casillas,
        int fichas,
        CompositorPalabrasControlador.VerificacionOpcion verificacion = CompositorPalabrasControlador.VerificacionOpcion.VerificarAlFinal,
        float fontSize = Theme.WordSize,
        Vector2? tamanoFicha = null,
        string name = "Compositor")
    {
        var ficha = tamanoFicha ?? new Vector2(150, 130);
        // Add order matters: the controller collects the slots from this node's descendants and
        // gives them the parts by index.
        var filaCasillas = new Node("Casillas") { Size = new(80, 200) };
        for (var i = 0; i < casillas; i++)
            filaCasillas.Add(Casilla(theme, i, fontSize));
        // Tiles stand one width plus 40 apart, centred on the row: three tiles 150 wide get x =
        // -190, 0 and 190 in a row 570 wide.
        var filaFichas = new Node("Fichas") { Position = new(0, -230), Size = new(fichas * (ficha.X + 40), ficha.Y) };
        for (var i = 0; i < fichas; i++)
            filaFichas.Add(Ficha(theme, i, ficha, fontSize, x: (i - (fichas - 1) / 2f) * (ficha.X + 40)));
        var palabra = new Label("") { FontSize = fontSize, Color = theme.Palette.Ink };
        return new Node(name)
        {
            Size = new(80, 200),
            Components =
            {
                new CompositorPalabrasControlador
                {
                    // The label and the two rows must be the same instances that are placed under
                    // Children, since the controller reaches the slots, the tiles and the word's
                    // node through them.
                    TextPalabra = palabra,
                    ContenedorGoGrafiaIUSilaba = filaCasillas,
                    ContenedorGrafiaDDConObjetivo = filaFichas,
                    Verificacion = verificacion,
                    AnchoMinimoCasilla = fontSize * 2,
                    RellenoCasilla = new Vector2(0.9f, 0.7f) * fontSize,
                },
            },
            Children =
            {
                filaCasillas,
                filaFichas,
                new Node("Palabra") { Active = false, Components = { new CardFace(theme.Palette), palabra } },
            },
        };
    }

    static Node Casilla(Theme theme, int i, float fontSize)
    {
        var n = i.ToString(CultureInfo.InvariantCulture);
        // Border colours repeat when the slots outnumber them: with four colours, slot 4 takes
        // colour 0 again. The list must not be empty.
        var fondo = new DropTargetLook(theme.Palette.TargetBorders[i % theme.Palette.TargetBorders.Count], theme.Palette.TargetFill);
        var cara = new CardFace(theme.Palette);
        var texto = new Label(GoGrafiaIUSilaba.TextoVacio) { FontSize = fontSize, Color = theme.Palette.Ink, Wrap = false };
        var derecha = new Node("LineaDerecha") { Anchor = new(new Vector2(1, 0.2f), new Vector2(1, 0.8f)), Size = new(4, 0), Components = { new Panel(theme.Palette.Ink.WithAlpha(0x30), 2) } };
        // Inset by the same 14 by 10 as the Cara node, so a written card covers exactly the place
        // of the dashed one: 126 by 150 in a slot of 140 by 160.
        var linea = new Node("Linea") { Anchor = Anchor.Fill, Size = new(-14, -10), Components = { fondo } };
        return new Node("Casilla" + n)
        {
            Size = new(140, 160),
            Components =
            {
                new GoGrafiaIUSilaba
                {
                    FondoResaltado = fondo,
                    LineaInferior = linea,
                    LineaDerecha = derecha,
                    Cara = cara,
                    TextGrafiaIUSilaba = texto,
                },
            },
            Children =
            {
                linea,
                new Node("Cara") { Anchor = Anchor.Fill, Size = new(-14, -10), Active = false, Components = { cara } },
                new Node("Texto") { Anchor = Anchor.Fill, Size = new(-8, -16), Components = { texto } },
                derecha,
            },
        };
    }

    static Node Ficha(Theme theme, int i, Vector2 size, float fontSize, float x)
    {
        var carta = theme.TextCard("", size, fontSize, "Ficha" + i.ToString(CultureInfo.InvariantCulture));
        carta.Position = new(x, 0);
        // The label is found by node name, so a card without a Texto child fails here. It starts
        // empty and EscribirUnidadE fills it.
        carta.Add(new GrafiaDDConObjetivo { TextGrafiaIUSilaba = carta.Find("Texto")!.Get<Label>(), FondoParaTranslucir = theme.FaceApart(carta) });
        return carta;
    }
}
