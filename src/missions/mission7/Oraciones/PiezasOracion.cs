using System.Globalization;
using Nuvaro.Content;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// A sentence cut for the gap board: runs of its words, each followed by one blank, and an empty
/// piece wherever the missing word stands. A first text piece is capitalised; a last one loses its
/// trailing blank for a full stop (a sentence that ends on the gap has none).
/// </summary>
public static class PiezasOracion
{
    public static List<string> ResetPalabrasOpciones(IReadOnlyList<UPalabra> palabras, ICOUPalabra palabra)
    {
        var piezas = new List<string>();
        var inicio = 0;
        for (var i = 0; i < palabras.Count; i++)
        {
            if (ReferenceEquals(palabras[i], palabra))
            {
                Agregar(piezas, ExtraerSringLista(palabras, inicio, i));
                piezas.Add("");
                inicio = i + 1;
            }
            else if (i + 1 == palabras.Count)
                Agregar(piezas, ExtraerSringLista(palabras, inicio, palabras.Count));
        }
        if (piezas.Count > 0 && piezas[0].Length > 0)
            piezas[0] = char.ToUpper(piezas[0][0], CultureInfo.InvariantCulture) + piezas[0][1..];
        if (piezas.Count > 0 && piezas[^1].Length > 0)
            piezas[^1] = piezas[^1][..^1] + ".";
        return piezas;
    }

    /// <summary>The words from <paramref name="inicial"/> up to, not including, <paramref name="final"/>, each with its blank.</summary>
    public static string ExtraerSringLista(IReadOnlyList<UPalabra> palabras, int inicial, int final) =>
        inicial >= final ? "" : string.Concat(palabras.Skip(inicial).Take(final - inicial).Select(p => p.Escritura + " "));

    static void Agregar(List<string> piezas, string texto)
    {
        if (texto.Length > 0)
            piezas.Add(texto);
    }
}
