using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// The recharge game: pictured words to show, at most two per base consonant of the stage (one
/// per consonant of the whole mission in the final stage, none of X, K or W), one a round.
/// </summary>
internal sealed class RecargaPalabras : JuegoPalabras
{
    private static readonly Letra[] SinPalabraFinal = [Letra.X, Letra.K, Letra.W];

    private int indicePalabraActual;
    private int[] indicesAleatorios = [];
    private int indiceIAleatorios;
    private bool esPrimeraVez;

    internal override bool HayMas => esPrimeraVez ? indicePalabraActual < palabrasPorAprender.Count : indiceIAleatorios < indicesAleatorios.Length;

    internal override void Inicializar(Juegos juego, int cantidadJugadas, bool esPrimeraVez)
    {
        var final = Tutor.Etapa > Etapas.Etapa4;
        var fuente = final ? Tutor.Vista.TodasPalabras : PalabrasEtapa;
        var limite = final ? 1 : 2;
        var cuenta = final ? SinPalabraFinal.ToDictionary(l => l, _ => 1) : [];
        palabrasPorAprender = [];
        foreach (var i in Aleatorio.arrayAleatorio(fuente.Count, Generador))
        {
            if (palabrasPorAprender.Count >= cantidadJugadas)
            {
                break;
            }

            var palabra = fuente[i];
            var consonante = palabra.ULetraBase!.Letra;
            if (palabra.TieneFigura && cuenta.GetValueOrDefault(consonante) < limite)
            {
                palabrasPorAprender.Add(palabra);
                cuenta[consonante] = cuenta.GetValueOrDefault(consonante) + 1;
            }
        }

        Tutor.Log("Palabras Toatesl: " + palabrasPorAprender.Count);
        this.esPrimeraVez = esPrimeraVez;
        indicePalabraActual = 0;
        indicesAleatorios = Aleatorio.arrayAleatorio(palabrasPorAprender.Count, Generador);
        indiceIAleatorios = 0;
    }

    /// <summary>The next word, in the order chosen on a first visit, else in a random order; past the end the list starts again.</summary>
    internal override (UPalabra?, UPalabra[]?) Palabras()
    {
        var indice = esPrimeraVez ? indicePalabraActual++ : indicesAleatorios[indiceIAleatorios++ % indicesAleatorios.Length];
        return (palabrasPorAprender[indice % palabrasPorAprender.Count], null);
    }
}
