using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Scene;

namespace Nuvaro.App.Botones;

/// <summary>The footprints' animator on the map's path: its state "M1" + the footprints' name fades them in.</summary>
public static class AnimacionesPasos
{
    public static string Estado(Node pasos) => "M1" + pasos.Name;

    public static Animator Crear(string nombrePasos)
    {
        Animator animator = null!;
        var quieto = new AnimatorState("Quieto", 1);
        var aparecer = new AnimatorState("M1" + nombrePasos, 0.8f) { Pose = t => animator.Node.Alpha = Easing.Apply(Ease.OutQuad, t) };
        animator = new Animator(quieto, aparecer);
        return animator;
    }
}
