using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Windows;

/// <summary>
/// An animated window inside a page: a board, a dialog, a panel. <see cref="isOn"/> turns true
/// only once the "On" state has played out and false once "Off" has, so a flow waits for a
/// window with <c>yield return Wait.Until(() => ventana.isOn)</c>.
/// </summary>
public sealed class Ventana : VistaAnimada
{
    bool encendida;
    bool? rumbo;

    /// <summary>Starts shown, without animation.</summary>
    public bool IniciarActivoYMostrado { get; set; }

    /// <summary>
    /// Whether the window counts as shown. Writing it shows or hides at once, without
    /// animation; a transition under way goes on after a write of true and ends with a write of false.
    /// </summary>
    public bool isOn
    {
        get => encendida;
        set
        {
            encendida = value;
            if (!value)
                rumbo = null;
            Node.Active = value;
            Node.PassesPointer = false;
            if (!value || targetState == FLAG_NONE)
                Reposar(value);
        }
    }

    protected override string Prefijo => "[Ventana]: ";

    // Before any controller's first run, so this reset cannot undo a controller's first Mostrar.
    public override StartStage StartStage => StartStage.Widget;

    protected override void OnStart() => isOn = IniciarActivoYMostrado;

    // A parent hidden mid-transition stops its wait, which would leave the window half faded and
    // counting as shown or not by where it began: it takes that transition's end instead, as when
    // asked with its parent already hidden. A window destroyed with its scene is left as it is.
    protected override void OnDisable()
    {
        if (rumbo is not { } on || !Node.Active || Node.ActiveInHierarchy)
            return;
        rumbo = null;
        isOn = on;
    }

    /// <summary>Shows or hides the window; a call during a transition turns it around from where it is.</summary>
    public void Mostrar(bool on)
    {
        if (on && !Node.Active)
            Node.Active = true;
        if (Animador is not { } animador)
        {
            encendida = on;
            Node.Active = on;
            return;
        }

        // An inactive window runs neither its animator nor its waits, so hiding it changes nothing;
        // one whose parent is hidden takes its end state at once instead of waiting unseen.
        if (!on && !Node.Active)
            return;
        if (!Node.ActiveInHierarchy)
        {
            isOn = on;
            return;
        }

        // A window on its way out may still lie over what the child sees and taps next: taps go through it.
        Node.PassesPointer = !on;
        animador.Play(on ? FLAG_ON : FLAG_OFF);
        rumbo = on;
        Animar(animador, on, () =>
        {
            rumbo = null;
            encendida = on;
            Node.Active = on;
            Node.PassesPointer = false;
        });
    }
}
