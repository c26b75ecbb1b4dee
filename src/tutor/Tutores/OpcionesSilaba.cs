using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Syllable tiles offered beside the ones a unit is built from.</summary>
internal static class OpcionesSilaba
{
    /// <summary>
    /// Appends the first syllable of a random walk over the pool that sounds like no tile already
    /// there; once the pool is used up, a syllable drawn among all that fit. Never appends null.
    /// </summary>
    public static void Agregar(List<USilaba> fichas, IReadOnlyList<USilaba> pozo, IReadOnlyList<USilaba> todas, Random generador)
    {
        bool Libre(USilaba s) => !fichas.Any(f => Homofonos.Suenan(f, s));
        var elegida = Aleatorio.arrayAleatorio(pozo.Count, generador).Select(i => pozo[i]).FirstOrDefault(Libre)
            ?? generador.UnoDonde(todas, Libre)
            ?? throw new InvalidOperationException("No syllable is left to offer beside " + string.Join(' ', fichas) + ".");
        fichas.Add(elegida);
    }
}
