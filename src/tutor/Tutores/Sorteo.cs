namespace Nuvaro.Tutor;

/// <summary>
/// Uniform draws over what is still eligible. Filtering first and then drawing gives the same
/// distribution as drawing again until a unit fits, but ends even when nothing fits.
/// </summary>
internal static class Sorteo
{
    public static T Uno<T>(this Random generador, IReadOnlyList<T> fuente) =>
        fuente.Count > 0 ? fuente[generador.Next(fuente.Count)] : throw new InvalidOperationException("Nothing to draw from.");

    /// <summary>A uniform draw among the units that pass; default when none does.</summary>
    public static T? UnoDonde<T>(this Random generador, IEnumerable<T> fuente, Func<T, bool> admisible)
        where T : class
    {
        var elegibles = fuente.Where(admisible).ToList();
        return elegibles.Count > 0 ? elegibles[generador.Next(elegibles.Count)] : default;
    }
}
