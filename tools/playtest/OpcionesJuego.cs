using System.Globalization;

namespace Nuvaro.Playtest;

/// <summary>The "play" command's options read into runs; a value out of range is refused with a message.</summary>
public static class OpcionesJuego
{
    /// <summary>"--mission 1..7|all" when given, otherwise the "--missions" list.</summary>
    public static int[] Misiones(string? mision, string lista)
    {
        if (mision is null)
            return Numeros(lista);
        if (string.Equals(mision.Trim(), "all", StringComparison.OrdinalIgnoreCase))
            return [.. Enumerable.Range(1, 7)];
        return int.TryParse(mision, NumberStyles.None, CultureInfo.InvariantCulture, out var m) && m is >= 1 and <= 7
            ? [m]
            : throw new ArgumentException($"--mission takes 1 to 7 or all, not \"{mision}\".");
    }

    /// <summary>"--generation 1|2" when given, otherwise the "--generations" list; true is the second.</summary>
    public static bool[] Generaciones(int? generacion, string lista) => generacion switch
    {
        null => [.. Numeros(lista).Select(g => g is 1 or 2 ? g == 2 : throw new ArgumentException($"A generation is 1 or 2, not {g}."))],
        1 or 2 => [generacion == 2],
        _ => throw new ArgumentException($"--generation takes 1 or 2, not {generacion}."),
    };

    /// <summary>"--mistakes P" plays one run at that rate; none plays a run without and one with mistakes.</summary>
    public static double[] Errores(double? errores) => errores switch
    {
        null => [0, 0.3],
        >= 0 and <= 1 => [errores.Value],
        _ => throw new ArgumentException($"--mistakes takes a rate from 0 to 1, not {errores.Value.ToString(CultureInfo.InvariantCulture)}."),
    };

    /// <summary>"--minutes N" or "--seconds N", not both; neither takes the seconds' default.</summary>
    public static double Segundos(double? minutos, double? segundos, double porDefecto) => (minutos, segundos) switch
    {
        ({ }, { }) => throw new ArgumentException("Give --minutes or --seconds, not both."),
        ({ } m, null) when m > 0 => m * 60,
        ({ } m, null) => throw new ArgumentException($"--minutes takes a number above 0, not {m.ToString(CultureInfo.InvariantCulture)}."),
        _ => porDefecto,
    };

    /// <summary>"--scene NAME" or "--scenes LIST", not both; null when neither is given.</summary>
    public static string? Escenas(string? escena, string? lista) => (escena, lista) switch
    {
        ({ }, { }) => throw new ArgumentException("Give --scene or --scenes, not both."),
        _ => escena ?? lista,
    };

    public static int[] Numeros(string lista)
    {
        var partes = lista.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return [.. partes.Select(n => int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : throw new ArgumentException($"\"{n}\" is not a number."))];
    }
}
