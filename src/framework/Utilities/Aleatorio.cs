using Nuvaro.Engine.Running;

namespace Nuvaro.Framework.Utilities;

/// <summary>
/// Random orders for rounds, options and boxes. Every operation draws from the generator it is
/// given, so a game's sequence depends only on its host's seed; there is no generator of the
/// process, and the shared one (<see cref="GetRandomizer"/>) is the running game's.
/// </summary>
public static class Aleatorio
{
    /// <summary>The game's shared generator: its own seeded sequence, which every caller without a generator of its own draws from.</summary>
    public static Random GetRandomizer(Game juego) =>
        juego.Services.GetOrAdd<Random>(() => new GeneradorDelJuego(juego.Random));

    /// <summary>The alphabet of <see cref="GenerateRandomString"/>: 62 letters and digits.</summary>
    public const string Characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>A string of <paramref name="length"/> characters drawn uniformly from <see cref="Characters"/>, for unique log keys.</summary>
    public static string GenerateRandomString(int length, Random generador) =>
        string.Create(length, generador, (texto, g) =>
        {
            for (var i = 0; i < texto.Length; i++)
            {
                texto[i] = Characters[g.Next(Characters.Length)];
            }
        });

    /// <summary>A uniformly random order of 0 to n − 1, as a new array.</summary>
    public static int[] arrayAleatorio(int n, Random generador)
    {
        var enJuego = Enumerable.Range(0, n).ToArray();
        var orden = new int[n];
        for (var i = 0; i < n; i++)
        {
            var j = generador.Next(n - i);
            orden[i] = enJuego[j];
            enJuego[j] = enJuego[n - i - 1];
        }

        return orden;
    }

    /// <summary>Shuffles the array in place, uniformly; the order it had can come out again.</summary>
    public static void desordenarAleatorio<T>(T[] array, Random generador) => Uniforme(array, generador);

    /// <summary>Shuffles the list in place, uniformly; the order it had can come out again.</summary>
    public static void desordenarAleatorioLista<T>(List<T> lista, Random generador) => Uniforme(lista, generador);

    /// <summary>
    /// Shuffles the list in place into one single cycle: with two or more elements, none stays
    /// where it was (two are always swapped).
    /// </summary>
    public static void desordenarAleatorio<T>(List<T> lista, Random generador) => UnCiclo(lista, generador);

    /// <summary>The single-cycle shuffle of <see cref="desordenarAleatorio{T}(List{T}, Random)"/>, on an array.</summary>
    public static void desordenarAleatorio_Depre<T>(T[] array, Random generador) => UnCiclo(array, generador);

    private static void Uniforme<T>(IList<T> elementos, Random generador)
    {
        var restantes = new List<T>(elementos);
        for (var i = 0; restantes.Count > 0; i++)
        {
            var j = generador.Next(restantes.Count);
            elementos[i] = restantes[j];
            restantes.RemoveAt(j);
        }
    }

    // Drawing j below i, never i itself, is what makes the result a single cycle.
    private static void UnCiclo<T>(IList<T> elementos, Random generador)
    {
        for (var i = elementos.Count - 1; i >= 1; i--)
        {
            var j = generador.Next(i);
            (elementos[i], elementos[j]) = (elementos[j], elementos[i]);
        }
    }
}
