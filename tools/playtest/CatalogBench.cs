using System.Diagnostics;
using Nuvaro.Content;

namespace Nuvaro.Playtest;

/// <summary>Times loading the whole learning catalogue: every table and every mission's view.</summary>
internal static class CatalogBench
{
    /// <summary>Milliseconds for the first load in this process (code compiled on the way) and for a later one.</summary>
    public static (double First, double Later) Run()
    {
        var first = Time();
        var later = Enumerable.Range(0, 5).Min(_ => Time());
        return (first, later);
    }

    static double Time()
    {
        var watch = Stopwatch.StartNew();
        var repositorio = new RepositorioUA();
        var unidades = repositorio.TodasLasUnidades().Count();
        _ = (repositorio.RepositorioUAM2, repositorio.RepositorioUAM3, repositorio.RepositorioUAM4,
            repositorio.RepositorioUAM5, repositorio.RepositorioUAM6, repositorio.RepositorioUAM7);
        watch.Stop();
        if (unidades == 0)
            throw new InvalidOperationException("The catalogue loaded no units.");
        return watch.Elapsed.TotalMilliseconds;
    }
}
