using System.Numerics;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Scene;

namespace Nuvaro.App.Botones;

/// <summary>
/// The animator of a menu button: it rests in "Reposo" (which draws nothing), bounces once in
/// "AnimarBoton" before a button acts, beats in "ResaltarBoton" on the child's current step,
/// and shakes its head in "MostrarProximamente" on a locked one.
/// </summary>
public static class AnimacionesBoton
{
    public const string Reposo = "Reposo";
    public const string AnimarBoton = "AnimarBoton";
    public const string ResaltarBoton = "ResaltarBoton";
    public const string MostrarProximamente = "MostrarProximamente";

    /// <summary>How long a button's bounce lasts, in seconds.</summary>
    public const float SegundosAnimar = 0.3f;

    /// <summary>A beat that never ends, for a button that waits to be tapped (the avatar while none is chosen); switch it off to stop.</summary>
    public static Animator Latido()
    {
        Animator animator = null!;
        var latido = new AnimatorState("Latido", 1.2f, loop: true)
        {
            Pose = t => animator.Node.Scale = new Vector2(1 + 0.08f * (0.5f - 0.5f * MathF.Cos(2 * MathF.PI * t))),
        };
        animator = new Animator(latido);
        return animator;
    }

    /// <summary>An animator with the four states, for the node it is put on.</summary>
    public static Animator Crear()
    {
        Animator animator = null!;
        Node Nodo() => animator.Node;
        var reposo = new AnimatorState(Reposo, 1);
        var animar = new AnimatorState(AnimarBoton, SegundosAnimar)
        {
            Pose = t => Nodo().Scale = new Vector2(1 - 0.12f * MathF.Sin(MathF.PI * t) * (1 - t) + 0.06f * MathF.Sin(2 * MathF.PI * t) * t),
        };
        var resaltar = new AnimatorState(ResaltarBoton, 1.2f, loop: true)
        {
            Pose = t => Nodo().Scale = new Vector2(1 + 0.06f * (0.5f - 0.5f * MathF.Cos(2 * MathF.PI * t))),
        };
        var proximamente = new AnimatorState(MostrarProximamente, 0.45f)
        {
            Pose = t => Nodo().Rotation = 9 * MathF.Sin(4 * MathF.PI * t) * (1 - t),
        };
        animar.To(Reposo, exitTime: 1);
        proximamente.To(Reposo, exitTime: 1);
        animator = new Animator(reposo, animar, resaltar, proximamente);
        return animator;
    }
}
