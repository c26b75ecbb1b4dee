using Nuvaro.Framework.Utilities;
using System.Globalization;
using System.Text;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// The misspelt variants of a sentence: variant k alters word k alone (an article is written
/// backwards, any other word loses one letter), and the variant at position i of the list also
/// runs words i and i + 1 together. A letter is removed only where what is left is not itself a
/// word of the catalogue nor empty, so no variant reads as a correct sentence.
/// </summary>
internal static class Erratas
{
    public static List<string> Variantes(UOracion oracion, RepositorioUA repositorio, Random generador)
    {
        var palabras = oracion.UPalabras;
        var textos = palabras.Select(p => p.Escritura).ToList();
        var conocidas = repositorio.DiccionarioUPalabras.Values.Select(p => p.Escritura.ToLowerInvariant()).ToHashSet(StringComparer.Ordinal);
        var variantes = new List<List<string>>();
        for (var k = 0; k < palabras.Count; k++)
        {
            var alterada = palabras[k].TipoGramaticalPalabra == TipoGramaticalPalabra.Articulo
                ? new string([.. textos[k].Reverse()])
                : SinUnaLetra(textos[k], conocidas, generador);
            if (alterada is not null)
            {
                var variante = textos.ToList();
                variante[k] = alterada;
                variantes.Add(variante);
            }
        }

        Aleatorio.desordenarAleatorioLista(variantes, generador);
        return [.. variantes.Select((v, i) => Escribir(v, i)).Where(t => !string.Equals(t, oracion.Escritura, StringComparison.OrdinalIgnoreCase))];
    }

    // Null where every letter removed leaves a word, or nothing ("a"): that word gets no variant.
    private static string? SinUnaLetra(string palabra, HashSet<string> conocidas, Random generador)
    {
        var posiciones = Enumerable.Range(0, palabra.Length).Where(i => palabra.Length > 1 && !conocidas.Contains(palabra.Remove(i, 1).ToLowerInvariant())).ToList();
        return posiciones.Count > 0 ? palabra.Remove(posiciones[generador.Next(posiciones.Count)], 1) : null;
    }

    // The first word capitalised; words i and i + 1 run together; a full stop at the end.
    private static string Escribir(List<string> palabras, int juntas)
    {
        var texto = new StringBuilder();
        for (var j = 0; j < palabras.Count; j++)
        {
            var palabra = j == 0 && palabras[0].Length > 0
                ? char.ToUpper(palabras[0][0], CultureInfo.InvariantCulture) + palabras[0][1..]
                : palabras[j];
            texto.Append(j == 0 || j == juntas + 1 ? "" : " ").Append(palabra);
        }

        return texto.Append('.').ToString();
    }
}
