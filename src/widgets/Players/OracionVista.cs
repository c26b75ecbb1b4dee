/*
 * Builds the node tree of the sentence player in two stages. The public method measures the given
 * sentences and reduces them to a card width, a number of places and a minimum width for each
 * class label; the private overload assembles the card, the row of places and the
 * ReproductorOraciones component from those numbers. The widths come from EspaciadoOracion, which
 * the player also uses when it lays out a sentence, so measuring and layout have to change
 * together.
 */
using System.Numerics;
using SkiaSharp;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Players;

/// <summary>
/// The sentence player as a screen shows it: a pale card wide enough for the longest of the
/// sentences it is to read at 40, a place for each word of the longest and one for the full stop.
/// </summary>
public static class OracionVista
{
    public const float TamanoEtiqueta = 22;
    const float Margen = 80;

    /// <summary>A player sized for <paramref name="oraciones"/>, measured in <paramref name="fuentes"/>.</summary>
    public static Node Reproductor(Theme theme, Fonts fuentes, IReadOnlyList<UOracion> oraciones, string nombre = "ReproductorOraciones")
    {
        // Both fonts are disposed on return; the local functions that use them have finished by
        // then, because Max runs at once.
        using var palabra = fuentes.Font(Theme.SentenceSize, true);
        using var etiqueta = fuentes.Font(TamanoEtiqueta, true);
        // The extra 14 is slack around the label: a name measuring 90 asks for a place of 104.
        float DeEtiqueta(TipoGramaticalPalabra tipo) => etiqueta.MeasureText(tipo.Nombre) + 14;
        var (sustantivo, verbo, adjetivo) = (DeEtiqueta(TipoGramaticalPalabra.Sustantivo), DeEtiqueta(TipoGramaticalPalabra.Verbo), DeEtiqueta(TipoGramaticalPalabra.Adjetivo));
        // The difference leaves only what the space adds between two letters, the same sum the
        // player does in OnCreate.
        var espacio = palabra.MeasureText("a a") - palabra.MeasureText("aa");
        // Zero means no label, for a word with no class or another class; Escrita relies on this.
        float Minimo(TipoGramaticalPalabra? tipo) => tipo?.Tipo switch
        {
            TipoGramaticalPalabra.TipoGramatical.Sustantivo => sustantivo,
            TipoGramaticalPalabra.TipoGramatical.Verbo => verbo,
            TipoGramaticalPalabra.TipoGramatical.Adjetivo => adjetivo,
            _ => 0,
        };
        // A text of 40 under a label minimum of 104 gets a place of 104, so it reaches 32 past the
        // text on each side.
        EspaciadoOracion.Palabra Escrita(UPalabra p)
        {
            var texto = palabra.MeasureText(p.Escritura);
            var minimo = Minimo(p.TipoGramaticalPalabra);
            return new(texto, Math.Max(texto, minimo), minimo > 0);
        }
        float Ancho(UOracion o) => EspaciadoOracion.Ancho([.. o.UPalabras.Select(Escrita)], espacio, palabra.MeasureText("."));
        // Max throws on an empty list, so at least one sentence is needed.
        var ancho = oraciones.Max(Ancho) + 2 * Margen;
        // The widest sentence and the one with most words may differ, so each is sought
        // separately; six words need seven places, the last for the full stop.
        var lugares = oraciones.Max(o => o.UPalabras.Count) + 1;
        return Reproductor(theme, ancho, lugares, (sustantivo, verbo, adjetivo), nombre);
    }

    static Node Reproductor(Theme theme, float ancho, int lugares, (float Sustantivo, float Verbo, float Adjetivo) minimos, string nombre)
    {
        // The array matters: the places are walked twice, and a lazy query would build new nodes
        // the second time, leaving the component holding places outside the tree.
        var palabras = Enumerable.Range(0, lugares).Select(i => Lugar(theme, i, minimos)).ToArray();
        var lineaSujeto = Linea("LineaSujeto");
        var lineaPredicado = Linea("LineaPredicado");
        var textoSujeto = Etiqueta("TextoSujeto", "Sujeto");
        var textoPredicado = Etiqueta("TextoPredicado", "Predicado");
        var fila = new Node("Palabras") { Size = new(ancho, 0), Position = new(0, 30), Children = { lineaSujeto, lineaPredicado, textoSujeto, textoPredicado } };
        foreach (var lugar in palabras)
            fila.Add(lugar);
        var panel = new Node("PanelObjetos")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components = { new Panel(theme.Palette.CardFace, 28) { Shadow = new(theme.Palette.Shadow, 0, 6, 14), Border = theme.Palette.CardLip, BorderWidth = 6 } },
            Children = { fila },
        };
        // Inactive, yet still measured: the player takes the space's width from it in OnCreate, so
        // its type size must match that of the places.
        var completa = new Node("OracionCompleta") { Active = false, Components = { new Label { FontSize = Theme.SentenceSize, Wrap = false } } };
        return new Node(nombre)
        {
            Size = new(ancho, 260),
            Components =
            {
                new ReproductorOraciones
                {
                    OracionCompleta = completa.Require<Label>(),
                    palabras = [.. palabras.Select(p => p.Require<PalabraReproductorOracion>())],
                    LineaSujeto = lineaSujeto,
                    LineaPredicado = lineaPredicado,
                    TextoSujeto = textoSujeto,
                    TextoPredicado = textoPredicado,
                    PanelObjetos = panel,
                },
            },
            Children = { completa, panel },
        };
    }

    /// <summary>
    /// The minimums must be those used for measuring, since EstablecerValores widens each place by
    /// them and the card was sized to suit.
    /// </summary>
    static Node Lugar(Theme theme, int indice, (float Sustantivo, float Verbo, float Adjetivo) minimos)
    {
        var texto = new Node("Palabra") { Anchor = Anchor.Top, Position = new(0, -25), Size = new(10, 50), Components = { new Label { FontSize = Theme.SentenceSize, Color = theme.Palette.Ink, Wrap = false } } };
        var linea = new Node("Linea") { Anchor = Anchor.Top, Position = new(0, -56), Size = new(0, 5), Components = { new Panel(SKColors.Black, 2.5f) { Solid = false } } };
        var tipo = new Node("Tipo") { Anchor = Anchor.Top, Position = new(0, -82), Size = new(200, 30), Active = false, Components = { new Label { FontSize = TamanoEtiqueta, Wrap = false } } };
        // The pivot is on the left edge because the player positions a place by where it begins:
        // text starting at -100 with a margin of 32 puts the place at -132.
        return new Node("Lugar" + indice.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            Pivot = new(0, 0.5f),
            Size = new(10, 130),
            Components =
            {
                new PalabraReproductorOracion
                {
                    TextoOracion = texto.Require<Label>(),
                    TextoTipo = tipo.Require<Label>(),
                    Linea = linea,
                    anchoMinimoSustantivo = minimos.Sustantivo,
                    anchoMinimoVerbo = minimos.Verbo,
                    anchoMinimoAdjetivo = minimos.Adjetivo,
                },
            },
            Children = { texto, linea, tipo },
        };
    }

    /// <summary>
    /// Starts with no width; the reading centres it under its run of words and grows it, and the
    /// player sets its colour in OnStart.
    /// </summary>
    static Node Linea(string nombre) => new(nombre) { Position = new(0, -48), Size = new(0, 12), Components = { new Panel(SKColors.Black, 4.5f) { Solid = false } } };

    static Node Etiqueta(string nombre, string texto) =>
        new(nombre) { Position = new(0, -80), Size = new(260, 36), Components = { new Label(texto) { FontSize = 26, Wrap = false } } };
}
