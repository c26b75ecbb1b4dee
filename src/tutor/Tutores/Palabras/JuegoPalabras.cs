using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// What one game of the word tutor hands out. By default a game draws from a list of words to
/// learn, which a right answer leaves and which starts again from its source when it runs out.
/// </summary>
public abstract class JuegoPalabras
{
    private protected List<UPalabra> palabrasPorAprender = [];

    internal ATutorPalabras Tutor { get; set; } = null!;

    internal virtual bool HayMas => Tutor.Jugadas < Tutor.CantidadJugadas && palabrasPorAprender.Count > 0;

    private protected Random Generador => Tutor.Generador;

    private protected IReadOnlyList<UPalabra> PalabrasEtapa => Tutor.Vista.PalabrasPorEtapas[Tutor.Etapa];

    internal virtual void Inicializar(Juegos juego, int cantidadJugadas, bool esPrimeraVez) => palabrasPorAprender = Fuente();

    internal virtual (UPalabra?, UPalabra[]?) Palabras() => (null, null);

    internal virtual (UPalabra?, USilaba[]?) Silabas() => (null, null);

    internal virtual void Practicar(UPalabra palabra, bool acierto)
    {
        Tutor.Practicar(palabra, acierto);
        if (acierto)
        {
            palabrasPorAprender.Remove(palabra);
        }
    }

    internal virtual void Terminar()
    {
    }

    /// <summary>Where the list of words to learn comes from.</summary>
    private protected virtual List<UPalabra> Fuente() => [.. PalabrasEtapa];

    /// <summary>A word still to learn; a list shorter than needed starts again from its source.</summary>
    private protected UPalabra SiguientePalabra(int minimo = 1)
    {
        if (palabrasPorAprender.Count < minimo)
        {
            palabrasPorAprender = Fuente();
        }

        return Generador.Uno(palabrasPorAprender);
    }

    /// <summary>
    /// The word's syllables, then one syllable for each open slot that shares the base letter of
    /// a syllable of the word (slot 2 the first's, slot 3 the second's), unlike every syllable
    /// already placed and not sounding like one; when that pool is used up, any direct syllable
    /// that fits. Shuffled.
    /// </summary>
    private protected USilaba[] SilabasPara(UPalabra palabra)
    {
        const int Casillas = 4;
        var todas = Tutor.Repositorio.RepositorioUAM2.TodasSilabas;
        var silabas = palabra.USilabas.Take(Casillas).ToList();
        while (silabas.Count < Casillas)
        {
            var guia = palabra.USilabas[Math.Clamp(silabas.Count - 2, 0, palabra.USilabas.Count - 1)];
            var pozo = todas.Where(s => s.ULetraBase is not null && s.ULetraBase == guia.ULetraBase).ToList();
            OpcionesSilaba.Agregar(silabas, pozo, todas, Generador);
        }

        var resultado = silabas.ToArray();
        Aleatorio.desordenarAleatorio(resultado, Generador);
        return resultado;
    }
}
