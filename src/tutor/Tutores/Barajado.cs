namespace Nuvaro.Tutor;

/// <summary>
/// The random orders the tutors build rounds with, always from the tutor's generator. Kept here
/// until the framework's shuffles serve the tutors; the algorithms are the same.
/// </summary>
internal static class Barajado
{
    /// <summary>A uniformly random permutation of 0 to n-1.</summary>
    public static int[] ArrayAleatorio(int n, Random generador)
    {
        var trabajo = Enumerable.Range(0, n).ToArray();
        var resultado = new int[n];
        for (var i = 0; i < n; i++)
        {
            var j = generador.Next(n - i);
            resultado[i] = trabajo[j];
            trabajo[j] = trabajo[n - i - 1];
        }

        return resultado;
    }

    /// <summary>Shuffles in place, uniformly over all orders (the input order included).</summary>
    public static void Desordenar<T>(IList<T> elementos, Random generador)
    {
        var trabajo = elementos.ToList();
        for (var i = 0; trabajo.Count > 0; i++)
        {
            var j = generador.Next(trabajo.Count);
            elementos[i] = trabajo[j];
            trabajo.RemoveAt(j);
        }
    }

    /// <summary>Shuffles in place into a single cycle: with two or more elements none stays in its place.</summary>
    public static void DesordenarEnCiclo<T>(IList<T> elementos, Random generador)
    {
        for (var i = elementos.Count - 1; i > 0; i--)
        {
            var j = generador.Next(i);
            (elementos[i], elementos[j]) = (elementos[j], elementos[i]);
        }
    }
}
