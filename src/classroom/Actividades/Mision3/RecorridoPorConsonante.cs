using Nuvaro.Content;

namespace Nuvaro.Classroom.Actividades.Mision3;

/// <summary>
/// Where the words pages stand: the selected consonant and the current word in its list, in list
/// order or in a random order drawn over that list. Stepping past either end of a list moves to
/// the next or previous consonant that lists words, so an empty list is never stood on by a
/// step; a random order is drawn again for every list it is used on.
/// </summary>
public sealed class RecorridoPorConsonante(PalabrasPorConsonante fila, Random randomizer)
{
    int[] arrayAleatorio = [];

    public int indiceConsonanteBase { get; private set; }

    /// <summary>The current word in list order; -1 after a consonant button: none chosen yet.</summary>
    public int indiceReproduccion { get; private set; }

    public int indiceReproduccionAleatorio { get; private set; }

    public bool Aleatorio { get; private set; }

    public IReadOnlyList<UPalabra> Palabras => fila.PalabrasDe(indiceConsonanteBase);

    public IReadOnlyList<int> Orden => arrayAleatorio;

    /// <summary>A consonant button: no word chosen yet, and a fresh random order over the new list.</summary>
    public void ElegirConsonante(int indice)
    {
        indiceConsonanteBase = indice;
        indiceReproduccion = -1;
        Redibujar();
    }

    /// <summary>Random order switched on (a fresh order, position 0) or off (list order as it was).</summary>
    public void CambiarAleatorio(bool aleatorio)
    {
        Aleatorio = aleatorio;
        if (aleatorio)
            Redibujar();
    }

    /// <summary>The word to play, or none when the consonant lists no word.</summary>
    public UPalabra? Actual()
    {
        if (Palabras.Count == 0)
            return null;
        if (!Aleatorio)
            return Palabras[indiceReproduccion = Math.Max(0, indiceReproduccion)];
        if (arrayAleatorio.Length != Palabras.Count)
            Redibujar();
        return Palabras[arrayAleatorio[indiceReproduccionAleatorio]];
    }

    /// <summary>One word on; false only when the last consonant's last word was passed (the row wraps to its first words).</summary>
    public bool SiguientePalabra()
    {
        if (Aleatorio)
        {
            if (++indiceReproduccionAleatorio < arrayAleatorio.Length)
                return true;
            var envuelta = MoverConsonante(1);
            Redibujar();
            return !envuelta;
        }
        indiceReproduccion = Math.Max(0, indiceReproduccion + 1);
        if (indiceReproduccion < Palabras.Count)
            return true;
        var vuelta = MoverConsonante(1);
        indiceReproduccion = 0;
        return !vuelta;
    }

    /// <summary>One word back; before a list's first word, the previous consonant's last.</summary>
    public void AnteriorPalabra()
    {
        if (Aleatorio)
        {
            if (--indiceReproduccionAleatorio >= 0)
                return;
            MoverConsonante(-1);
            Redibujar();
            indiceReproduccionAleatorio = arrayAleatorio.Length - 1;
            return;
        }
        if (--indiceReproduccion >= 0)
            return;
        MoverConsonante(-1);
        indiceReproduccion = Palabras.Count - 1;
    }

    /// <summary>After a word button: the first position of the list that holds the word, as the page's list order.</summary>
    public void Ubicar(UPalabra palabra) => indiceReproduccion = Palabras.ToList().IndexOf(palabra);

    // Moves to the nearest consonant in that direction with words; true when the move went round the row's end.
    bool MoverConsonante(int paso)
    {
        var envuelta = false;
        var n = fila.Consonantes.Count;
        var indice = indiceConsonanteBase;
        for (var intentos = 0; intentos < n; intentos++)
        {
            indice += paso;
            if (indice >= n || indice < 0)
            {
                indice = (indice + n) % n;
                envuelta = true;
            }
            if (fila.PalabrasDe(indice).Count > 0)
                break;
        }
        indiceConsonanteBase = indice;
        return envuelta;
    }

    void Redibujar()
    {
        arrayAleatorio = Aleatorio ? Nuvaro.Framework.Utilities.Aleatorio.arrayAleatorio(Palabras.Count, randomizer) : [];
        indiceReproduccionAleatorio = 0;
    }
}
