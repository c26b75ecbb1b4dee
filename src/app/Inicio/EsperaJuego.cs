using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.App.Inicio;

/// <summary>Waits of game time for asynchronous flows, which come back to the frame loop when they end.</summary>
public static class EsperaJuego
{
    /// <summary>
    /// A task that ends after <paramref name="segundos"/> of game time, counted by a routine of
    /// <paramref name="anfitrion"/>; it is cancelled when the host goes first.
    /// </summary>
    public static Task Esperar(this Component anfitrion, double segundos)
    {
        var fin = new TaskCompletionSource();
        anfitrion.StartRoutine(Contar(segundos, fin));
        return fin.Task;
    }

    static IEnumerable<Wait> Contar(double segundos, TaskCompletionSource fin)
    {
        try
        {
            yield return Wait.Seconds(segundos);
            fin.TrySetResult();
        }
        finally
        {
            fin.TrySetCanceled();
        }
    }
}
