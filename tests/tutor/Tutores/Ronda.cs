using System.Diagnostics.CodeAnalysis;
using Nuvaro.Content;

namespace Nuvaro.Tutor.Tests;

/// <summary>What every round a tutor hands out must hold, and a bound on the rounds of one game.</summary>
internal static class Ronda
{
    /// <summary>More rounds than any game may take; a game still going then has hung.</summary>
    public const int PasosMaximos = 500;

    public static void SinNulos<T>(IReadOnlyCollection<T?> unidades)
        where T : class =>
        Assert.All(unidades, u => Assert.NotNull(u));

    /// <summary>No two units can be confused (nor is one there twice).</summary>
    public static void Distinguibles<T>(IReadOnlyList<T> unidades)
        where T : UnidadEscritura
    {
        SinNulos(unidades);
        for (var i = 0; i < unidades.Count; i++)
        {
            for (var j = i + 1; j < unidades.Count; j++)
            {
                Assert.False(unidades[i].EsSemejante(unidades[j]), $"{unidades[i]} and {unidades[j]} stand side by side");
            }
        }
    }

    public static void ConRespuesta<T>([NotNull] T? respuesta, [NotNull] IReadOnlyList<T>? opciones)
        where T : class
    {
        Assert.NotNull(respuesta);
        Assert.NotNull(opciones);
        SinNulos(opciones);
        Assert.Contains(respuesta, opciones);
    }

    /// <summary>No two options are the same unit or sound alike (z reads as s).</summary>
    public static void Oibles<T>(IReadOnlyList<T> opciones)
        where T : UnidadEscritura
    {
        SinNulos(opciones);
        var oidas = opciones.Select(Oido).ToList();
        Assert.True(oidas.Count == oidas.Distinct().Count(), string.Join(" ", opciones));
    }

    /// <summary>
    /// Tiles to build a unit from: every part there, and each other tile sounding like no other
    /// (the parts themselves may sound alike: ma-ma, ro-pe-ro).
    /// </summary>
    public static void Fichas(IReadOnlyList<USilaba> partes, [NotNull] IReadOnlyList<USilaba>? fichas, int cantidad)
    {
        Assert.NotNull(fichas);
        Assert.Equal(cantidad, fichas.Count);
        SinNulos(fichas);
        var resto = fichas.ToList();
        Assert.All(partes, s => Assert.True(resto.Remove(s)));
        Assert.All(resto, d => Assert.Single(fichas, t => Oido(t) == Oido(d)));
    }

    public static string Oido(UnidadEscritura unidad) => unidad.Escritura.ToLowerInvariant().Replace('z', 's');

    /// <summary>Cards of a memory game: each unit exactly twice, the units unlike each other.</summary>
    public static void Parejas<T>([NotNull] IReadOnlyList<T>? cartas, int pares)
        where T : UnidadEscritura
    {
        Assert.NotNull(cartas);
        Assert.Equal(pares * 2, cartas.Count);
        var distintas = cartas.Distinct().ToList();
        Assert.All(distintas, u => Assert.Equal(2, cartas.Count(c => c == u)));
        Distinguibles(distintas);
    }

    /// <summary>Plays a game's rounds until the tutor says none follows, failing past the bound.</summary>
    public static int Jugar(Func<bool> hayMas, Action ronda)
    {
        var pasos = 0;
        while (hayMas())
        {
            Assert.True(++pasos <= PasosMaximos, "the game never ends");
            ronda();
        }

        return pasos;
    }
}
