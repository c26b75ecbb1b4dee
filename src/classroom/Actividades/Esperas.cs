using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Actividades;

/// <summary>Waits of the classroom activities that a pause of the media bar freezes.</summary>
public static class Esperas
{
    /// <summary>
    /// Waits <paramref name="segundos"/> of game time that pass while <paramref name="pausado"/>
    /// is false, frame by frame; ends early once <paramref name="seguir"/> turns false.
    /// </summary>
    public static IEnumerable<Wait> Pausable(Component host, double segundos, Func<bool> pausado, Func<bool>? seguir = null)
    {
        var cuenta = 0.0;
        while (cuenta < segundos && (seguir?.Invoke() ?? true))
        {
            yield return Wait.Frame;
            if (!pausado())
                cuenta += host.Game.Clock.DeltaTime;
        }
    }
}
