using Nuvaro.Content;

namespace Nuvaro.Classroom.Actividades;

/// <summary>
/// Where the words pages stand: the selected consonant, and a cursor over its words. Stepping
/// past either end of a list moves to the next or previous consonant that lists words, so a
/// step never stands on an empty list; a random order is drawn again for every list it walks.
/// </summary>
public sealed class RecorridoPorConsonante(PalabrasPorConsonante fila, Random randomizer)
{
    readonly CursorReproduccion cursor = new();

    public int indiceConsonanteBase { get; private set; }

    /// <summary>The current word in list order; -1 after a consonant button: none chosen yet.</summary>
    public int indiceReproduccion => cursor.Posicion;

    /// <summary>The position in the random order; -1 after a consonant button, as in list order.</summary>
    public int indiceReproduccionAleatorio => cursor.PosicionAleatoria;

    public IReadOnlyList<int> Orden => cursor.Orden;

    public IReadOnlyList<UPalabra> Palabras => fila.PalabrasDe(indiceConsonanteBase);

    /// <summary>A consonant button: no word chosen yet, and in random mode a fresh order over the new list.</summary>
    public void ElegirConsonante(int indice)
    {
        indiceConsonanteBase = indice;
        NuevaLista();
        cursor.Posicion = cursor.PosicionAleatoria = -1;
    }

    /// <summary>Random order switched on (a fresh order, from its start) or off (list order where it was).</summary>
    public void CambiarAleatorio(bool aleatorio)
    {
        cursor.Aleatorio = aleatorio;
        if (aleatorio)
            cursor.Barajar(randomizer);
    }

    /// <summary>The word to play, or none when the consonant lists no word; a word not chosen yet becomes the first.</summary>
    public UPalabra? Actual()
    {
        if (cursor.Actual < 0)
            return null;
        cursor.Posicion = Math.Max(0, cursor.Posicion);
        cursor.PosicionAleatoria = Math.Max(0, cursor.PosicionAleatoria);
        return Palabras[cursor.Actual];
    }

    /// <summary>One word on; false only when the last consonant's last word was passed (the row wraps to its first words).</summary>
    public bool SiguientePalabra()
    {
        if (cursor.Siguiente())
            return true;
        var envuelta = MoverConsonante(1);
        NuevaLista();
        return !envuelta;
    }

    /// <summary>One word back; before a list's first word, the previous consonant's last.</summary>
    public void AnteriorPalabra()
    {
        if (cursor.Anterior())
            return;
        MoverConsonante(-1);
        NuevaLista();
        cursor.Posicion = cursor.PosicionAleatoria = cursor.Cantidad - 1;
    }

    /// <summary>After a word button: the first position of the list that holds the word, in list order.</summary>
    public void Ubicar(UPalabra palabra) => cursor.Posicion = Palabras.ToList().IndexOf(palabra);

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

    void NuevaLista()
    {
        cursor.Reiniciar(Palabras.Count);
        if (cursor.Aleatorio)
            cursor.Barajar(randomizer);
    }
}
