namespace Nuvaro.Widgets.Players;

/// <summary>
/// How the sentence player spaces its words: one gap between every two words, so the line reads
/// evenly, and the full stop against the last. A class label may be wider than its word; where two
/// neighbouring words both carry one, the gap grows, for the whole line, until their labels clear.
/// </summary>
public static class EspaciadoOracion
{
    /// <summary>A word on the line: its text's width, its place's width (at least its label's), and whether it shows a label.</summary>
    public readonly record struct Palabra(float Texto, float Lugar, bool ConEtiqueta)
    {
        /// <summary>How far the place reaches past the text on each side.</summary>
        public float Margen => Math.Max(0, Lugar - Texto) / 2;
    }

    /// <summary>The gap between every two words: a space, or more where two labels would touch.</summary>
    public static float Hueco(IReadOnlyList<Palabra> palabras, float espacio)
    {
        var hueco = espacio;
        for (var i = 1; i < palabras.Count; i++)
        {
            if (palabras[i - 1].ConEtiqueta && palabras[i].ConEtiqueta)
                hueco = Math.Max(hueco, palabras[i - 1].Margen + palabras[i].Margen);
        }
        return hueco;
    }

    /// <summary>The width of the written line, from the first word's text to the full stop.</summary>
    public static float Ancho(IReadOnlyList<Palabra> palabras, float espacio, float punto) =>
        palabras.Sum(p => p.Texto) + Hueco(palabras, espacio) * Math.Max(0, palabras.Count - 1) + punto;
}
