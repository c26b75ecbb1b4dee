using System.Globalization;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>What learning records need from the running game: the catalogue whose units they count, the date, and a log.</summary>
public sealed record ContextoAprendizaje(RepositorioUA Repositorio, Func<DateTimeOffset> Reloj, Action<string> Log)
{
    /// <summary>Today's date as learning records stamp it, "yyMMdd".</summary>
    public string Hoy() => Reloj().ToString("yyMMdd", CultureInfo.InvariantCulture);
}
