using Nuvaro.App.Botones;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Accounts.Paginas.Componentes;

/// <summary>
/// Dims a button while it is itself switched off (not while an inner page out of view holds it), so that a dead button looks dead; a submit button busy
/// with its call keeps its full colour under the turning loop.
/// </summary>
public sealed class AspectoApagado : Component
{
    /// <summary>The opacity of a button that takes no taps.</summary>
    public const float Opacidad = 0.45f;

    protected override void OnUpdate(FrameTime time)
    {
        var alfa = Alfa();
        if (Node.Alpha != alfa)
            Node.Alpha = alfa;
    }

    protected override double IdleFor() => Node.Alpha == Alfa() ? Idle.UntilWoken : Idle.Busy;

    float Alfa() => Node.Interactable || Node.Get<BotonLoopCargando>() is { EnEsperaBotonIngresar: true } ? 1 : Opacidad;
}
