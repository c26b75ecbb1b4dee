using System.Numerics;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Windows;

/// <summary>
/// The look of showing and hiding a page or a window: an animator with the states "On" and
/// "Off" of <see cref="Segundos"/> each. A scene states it in one line next to the page or window:
/// <c>new Node("PageMenu") { new Page(), Transicion.Acercar.Pagina() }</c>.
/// A state turned back halfway starts from where the other left off, so nothing jumps.
/// </summary>
public sealed class Transicion
{
    /// <summary>How long a show or a hide takes.</summary>
    public const float Segundos = 0.3f;

    /// <summary>Fades in and out; for anything that must not move.</summary>
    public static readonly Transicion Fundido = new(static (nodo, p) => nodo.Alpha = p);

    /// <summary>Pops up from a little smaller with a slight overshoot; the default for windows and dialogs.</summary>
    public static readonly Transicion Emergente = new(static (nodo, p) =>
    {
        nodo.Alpha = Easing.Apply(Ease.OutQuad, p);
        nodo.Scale = new Vector2(0.8f + 0.2f * Easing.Apply(Ease.OutBack, p));
    });

    /// <summary>Fades in while settling from slightly larger; the default for pages.</summary>
    public static readonly Transicion Acercar = new(static (nodo, p) =>
    {
        nodo.Alpha = Easing.Apply(Ease.OutQuad, p);
        nodo.Scale = new Vector2(1.04f - 0.04f * Easing.Apply(Ease.OutCubic, p));
    });

    readonly Action<Node, float> pose;

    /// <param name="pose">Poses a node at a point of its show: 0 hidden, 1 fully shown.</param>
    public Transicion(Action<Node, float> pose) => this.pose = pose;

    /// <summary>An animator for a page: it follows the page's bool parameter "on".</summary>
    public Animator Pagina() => Construir(porParametro: true);

    /// <summary>An animator for a window, which plays "On" and "Off" by name.</summary>
    public Animator Ventana() => Construir(porParametro: false);

    Animator Construir(bool porParametro)
    {
        Animator animator = null!;
        var progreso = 0f;
        var desde = 0f;

        AnimatorState Estado(string nombre, float hacia)
        {
            var estado = new AnimatorState(nombre, Segundos)
            {
                Pose = t =>
                {
                    progreso = desde + (hacia - desde) * t;
                    pose(animator.Node, progreso);
                },
            };
            return estado.At(0, () => desde = progreso);
        }

        var off = Estado("Off", 0);
        var on = Estado("On", 1);
        if (porParametro)
        {
            off.To("On", p => p.Bool("on"));
            on.To("Off", p => !p.Bool("on"));
        }

        animator = new Animator(off, on);
        return animator;
    }
}
