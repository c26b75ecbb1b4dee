using Nuvaro.Content;

namespace Nuvaro.Missions.Common;

/// <summary>
/// The round of a word mission's final map: a drawn word with a picture plays the drawn
/// mini-game, or the one that needs no pictures (<c>sinFiguras</c>) when an option has none; a
/// draw of the building mini-game (<c>construir</c>), or a word without a picture, builds a fresh
/// word from its syllables instead.
/// </summary>
public static class SorteoPalabra
{
    /// <param name="iniciar">Starts the mini-game given with the word, its options or its syllables.</param>
    public static void Iniciar(
        int indice,
        int construir,
        int sinFiguras,
        Func<(UPalabra? Respuesta, UPalabra[]? Opciones)> palabras,
        Func<(UPalabra? Palabra, USilaba[]? Silabas)> silabas,
        Action<int, UPalabra, UPalabra[]?, USilaba[]?> iniciar)
    {
        if (indice != construir)
        {
            var (palabra, opciones) = palabras();
            if (palabra is { TieneFigura: true })
            {
                if (opciones is { Length: > 0 } && opciones.Any(o => !o.TieneFigura))
                    indice = sinFiguras;
                iniciar(indice, palabra, opciones, null);
                return;
            }
        }
        var (aConstruir, fichas) = silabas();
        iniciar(construir, aConstruir!, null, fichas);
    }
}
