using System.Globalization;

namespace Nuvaro.Tutor;

/// <summary>
/// Reads a number of a stored record as the sane value nearest to it. A record damaged in a file,
/// edited by hand or written by an older version can hold a negative count, a rate beyond 0 to 1,
/// a float beyond the finite ones (a larger number in a document reads as infinity) or a time
/// outside the calendar; the next answer would carry it on into values that no document can hold,
/// and every later save of the child would fail. A value put right is logged; a sane value is left
/// as it is, so a record read again logs nothing more.
/// </summary>
internal static class ValorAlmacenado
{
    public static int Cuenta(int valor, string campo, Action<string> log) => Sano(valor, Math.Max(valor, 0), campo, log);

    /// <param name="siNoEsNumero">The value NaN reads as, since no value is nearest to it.</param>
    public static float Entre(float valor, float menor, float mayor, float siNoEsNumero, string campo, Action<string> log) =>
        Sano(valor, float.IsNaN(valor) ? siNoEsNumero : Math.Clamp(valor, menor, mayor), campo, log);

    /// <summary>Seconds, or any other amount that is never below 0: every finite one from 0 up.</summary>
    public static float NoNegativo(float valor, string campo, Action<string> log) => Entre(valor, 0, float.MaxValue, 0, campo, log);

    /// <summary><paramref name="sano"/>, logged when <paramref name="valor"/> was not it.</summary>
    public static T Sano<T>(T valor, T sano, string campo, Action<string> log)
    {
        if (!EqualityComparer<T>.Default.Equals(valor, sano))
        {
            log(string.Create(CultureInfo.InvariantCulture, $"El valor almacenado {campo} = {valor} no es válido; se lee como {sano}"));
        }

        return sano;
    }
}
