using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Windows;

/// <summary>
/// What pages and windows share: the animator of their own node, played through its states
/// "On" and "Off", and the one transition wait that follows it to the end of a state. The
/// animator runs only during a transition, so a still screen asks for no drawing; put looping
/// decoration on an animator of its own.
/// </summary>
public abstract class VistaAnimada : Component
{
    public const string FLAG_ON = "On";
    public const string FLAG_OFF = "Off";
    public const string FLAG_NONE = "None";

    Routine? espera;

    /// <summary>Show and hide through the node's animator; without one they happen at once.</summary>
    public bool useAnimation { get; set; } = true;

    /// <summary>Lets this view write its own log lines.</summary>
    public bool debug { get; set; }

    /// <summary>The state a transition is waiting for: "On", "Off", or "None" between transitions.</summary>
    public string targetState { get; set; } = FLAG_NONE;

    /// <summary>The node's animator; null without animation or when the node has none.</summary>
    protected Animator? Animador { get; private set; }

    /// <summary>The prefix of this view's log lines.</summary>
    protected abstract string Prefijo { get; }

    protected override void OnCreate()
    {
        if (!useAnimation)
            return;
        Animador = Node.Get<Animator>();
        if (Animador is null)
            Registrar("You opted to animate page [" + Node.Name + "], but no Animator component exists on the object.", aviso: true);
    }

    /// <summary>Replaces any running transition with one to <paramref name="on"/>; <paramref name="alTerminar"/> runs once its state has played out.</summary>
    protected void Animar(Animator animador, bool on, Action alTerminar)
    {
        animador.Enabled = true;
        espera?.Stop();
        espera = StartRoutine(Esperar(animador, on, alTerminar), "transicion");
    }

    /// <summary>Puts the animator at the end of "On" or "Off" at once, at rest.</summary>
    protected void Reposar(bool on)
    {
        if (Animador is not { } animador)
            return;
        animador.Play(on ? FLAG_ON : FLAG_OFF, 1);
        animador.Enabled = false;
    }

    protected void Registrar(string texto, bool aviso = false)
    {
        if (!debug)
            return;
        if (aviso)
            Game.Log.Warning(Prefijo + texto);
        else
            Game.Log.Message(Prefijo + texto);
    }

    IEnumerable<Wait> Esperar(Animator animador, bool on, Action alTerminar)
    {
        var estado = on ? FLAG_ON : FLAG_OFF;
        targetState = estado;
        try
        {
            yield return Wait.Until(() => animador.IsIn(estado));
            yield return Wait.Until(() => animador.NormalizedTime >= 1);
        }
        finally
        {
            targetState = FLAG_NONE;
        }

        animador.Enabled = false;
        Registrar("Page [" + Node.Name + "] finished transitioning to " + (on ? "<color=#0f0>on</color>." : "<color=#f00>off</color>."));
        alTerminar();
    }
}
