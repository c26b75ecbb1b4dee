using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// Spanish as the children hear it reads z as s: "caza" sounds as "casa", "za" as "sa". Two
/// options that sound alike cannot be told apart in a listening round.
/// </summary>
internal static class Homofonos
{
    public static bool Suenan(UnidadEscritura a, UnidadEscritura b) =>
        a == b || string.Equals(Oido(a.Escritura), Oido(b.Escritura), StringComparison.Ordinal);

    private static string Oido(string escritura) => escritura.ToLowerInvariant().Replace('z', 's');
}
