using Nuvaro.App.Gestor;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Playtest;

/// <summary>The stand-in end animation's way out: back three pages after a moment, as the real one does when it ends.</summary>
public sealed class FinAnimacionSuplente : Component
{
    protected override void OnStart() => StartRoutine(Terminar());

    IEnumerable<Wait> Terminar()
    {
        yield return Wait.Seconds(2);
        GestorJuego.Instance(Game).FinalizoJuego(OpcionFinJuego.TerminoEtapa5VideoFinal);
    }
}
