using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;
using Nuvaro.Widgets.Input;

namespace Nuvaro.Widgets.Cards;

/// <summary>
/// A card with a face and a back, its children "Cara" and "Dorso". It turns about its vertical
/// axis through its animator (or, in the *Girando operations, by rotating the sides), reports
/// single and double taps and the end of a turn, and never judges a choice.
/// </summary>
public sealed partial class Cartilla : Component, IClickHandler
{
    public delegate void EventoVolteado(Cartilla cartilla);

    public delegate void EventoOnClick(Cartilla cartilla);

    public delegate void EventoOnDoubleClick(Cartilla cartilla);

    /// <summary>Edge-on hides a side; in front shows it.</summary>
    internal const float DeCanto = 90, DeFrente = 0;

    readonly ClickTimer clicks = new();
    Animator animator = null!;
    bool movLatirDorso;

    public Node Cara { get; private set; } = null!;

    public Node Dorso { get; private set; } = null!;

    /// <summary>True while the face is the side in front.</summary>
    public bool IsCara { get; set; }

    /// <summary>True while the card is shown, not edge-on.</summary>
    public bool Mostrado { get; set; }

    public bool useAnimation { get; set; } = true;

    /// <summary>A tap on the face turns the card to its back.</summary>
    public bool VoltearSiEsCara { get; set; }

    /// <summary>A tap on the back turns the card to its face.</summary>
    public bool VoltearSiEsDorso { get; set; } = true;

    /// <summary>1: a single tap turns the card; 2: a double tap does; anything else: taps never turn it.</summary>
    public int CuantosClicksVoltear { get; set; } = 1;

    public bool MovLatirDorso
    {
        get => movLatirDorso;
        set => movLatirDorso = value;
    }

    public bool MovLatirCara { get; set; }

    /// <summary>Taps are ignored while set.</summary>
    public bool DeshabilitarClick { get; set; }

    public float intervalClick
    {
        get => clicks.Interval;
        set => clicks.Interval = value;
    }

    public Animator Animator => animator;

    public event EventoVolteado? Volteado;

    public event EventoOnClick? OnSingleClick;

    public event EventoOnDoubleClick? OnDoubleClick;

    protected override void OnCreate()
    {
        Cara = Node.Find("Cara") ?? throw new InvalidOperationException($"The card '{Node.Path}' has no child 'Cara'.");
        Dorso = Node.Find("Dorso") ?? throw new InvalidOperationException($"The card '{Node.Path}' has no child 'Dorso'.");

        // The sides take the taps and hand them up here, so a card with both sides turned away takes none.
        Node.HitTarget = false;
        animator = Node.Get<Animator>() ?? Node.AddComponent(GiroCartilla.Animador(Cara, Dorso));
        OcultarTodo();
        DeshabilitarClick = false;
    }

    public void OnClick(PointerEvent e)
    {
        if (DeshabilitarClick)
            return;
        var kind = clicks.Classify(Game.Clock.FixedSteps * (double)FrameTime.FixedStep);
        if (kind == ClickKind.Ignored)
            return;
        var turns = kind == ClickKind.Single ? 1 : 2;
        if (CuantosClicksVoltear == turns)
        {
            if (VoltearSiEsDorso && !IsCara)
                Voltear(true);
            else if (VoltearSiEsCara && IsCara)
                Voltear(false);
        }
        if (kind == ClickKind.Single)
            OnSingleClick?.Invoke(this);
        else
            OnDoubleClick?.Invoke(this);
    }

    /// <summary>Shows the face (true) or the back at once, with no event.</summary>
    public void EstablecerCara(bool cara)
    {
        IsCara = cara;
        (cara ? Dorso : Cara).RotationY = DeCanto;
        (cara ? Cara : Dorso).RotationY = DeFrente;
    }

    /// <summary>Turns both sides edge-on and marks the card not shown.</summary>
    public void OcultarTodo()
    {
        Cara.RotationY = DeCanto;
        Dorso.RotationY = DeCanto;
        Mostrado = false;
    }

    /// <summary>Switches the back's beating on or off.</summary>
    public void MovimientoLatirDorso(bool activar)
    {
        movLatirDorso = activar;
        animator.SetBool("parar", !activar);
        ReiniciarMovimientoLatirDorso();
    }

    /// <summary>Restarts the back's beating from its start, so that cards beat in step.</summary>
    public void ReiniciarMovimientoLatirDorso()
    {
        if (DorsoAlFrente && movLatirDorso)
            animator.Play("LateDorso");
    }

    /// <summary>The back faces the child: a back still turning in will beat once it is there.</summary>
    bool DorsoAlFrente => !IsCara && Dorso.RotationY == DeFrente;
}
