using System.Numerics;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Input;

/// <summary>
/// The drag that every draggable tile shares. While dragged the node follows the pointer and
/// takes as its target the first candidate, in order, whose centre lies nearer than
/// <see cref="Threshold"/> canvas units to its own; it lights that target, and on release goes
/// back to where the drag began and reports the target or none. The target is forgotten at every
/// release, and a release while <see cref="HabilitarEventos"/> is off reports none. A node hidden
/// or switched off mid-drag ends its drag there, as a cancelled release, and the rest of that
/// press moves it no more.
/// </summary>
public sealed class DragCore<T> : Component, IPressHandler, IDragHandler
    where T : class
{
    Vector2 start;
    bool dragging;

    /// <summary>The candidates, in the order they are searched.</summary>
    public required Func<IEnumerable<T>> Targets { get; init; }

    /// <summary>Where a candidate's centre is, in canvas units.</summary>
    public required Func<T, Vector2> CentreOf { get; init; }

    /// <summary>Lights (true) or dims (false) a candidate.</summary>
    public Action<T, bool>? Highlight { get; init; }

    /// <summary>Whether a candidate can be taken now; hidden or finished ones say no.</summary>
    public Func<T, bool>? Takes { get; init; }

    /// <summary>The distance, centre to centre, under which a candidate is taken.</summary>
    public float Threshold { get; set; }

    /// <summary>Take the nearest candidate in range rather than the first, for places that abut.</summary>
    public bool NearestWins { get; init; }

    /// <summary>
    /// Look for another candidate in the same step that lets a lit one go out of range, for rows of
    /// small targets side by side: else a tile carried quickly past one word onto the next lands on none.
    /// </summary>
    public bool SearchAfterLettingGo { get; init; }

    /// <summary>Whether a release puts the node back where its drag began.</summary>
    public bool ReturnOnRelease { get; init; } = true;

    /// <summary>While off, presses and drag steps are ignored and a release reports no target.</summary>
    public bool HabilitarEventos { get; set; } = true;

    /// <summary>
    /// Made see-through from the second drag step to the release, so that the target under the
    /// carried node shows as it lights; may be absent.
    /// </summary>
    public Node? SeeThrough
    {
        get => seeThrough;
        set
        {
            seeThrough = value;
            Fade(false);
        }
    }

    /// <summary>How opaque <see cref="SeeThrough"/> is while carried.</summary>
    public const float SeeThroughAlpha = 100 / 255f;

    Node? seeThrough;

    public EstadosDD Estado { get; private set; }

    /// <summary>The candidate lit now, if any.</summary>
    public T? Target { get; private set; }

    /// <summary>A press on the node, while events are on.</summary>
    public event Action? PointerDown;

    /// <summary>The pointer began to drag the node, whether events are on or not.</summary>
    public event Action? BeginDrag;

    /// <summary>The drag moved from one state to the next (first step, then the second).</summary>
    public event Action<EstadosDD>? Stepped;

    /// <summary>The drag ended, the node back in place: the target it was over, or null.</summary>
    public event Action<T?>? Released;

    public void OnPress(PointerEvent e)
    {
        if (HabilitarEventos)
            PointerDown?.Invoke();
    }

    public void OnRelease(PointerEvent e)
    {
    }

    public void OnDragStart(PointerEvent e)
    {
        start = Node.Position;
        dragging = true;
        BeginDrag?.Invoke();
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || !HabilitarEventos)
            return;
        Follow(e.Position);
        Check();
        if (Estado == EstadosDD.enDrag)
            return;
        Estado = Estado == EstadosDD.ninguno ? EstadosDD.primerDrag : EstadosDD.enDrag;
        Fade(Estado == EstadosDD.enDrag);
        Stepped?.Invoke(Estado);
    }

    public void OnDragEnd(PointerEvent e)
    {
        if (dragging)
            End(HabilitarEventos && !e.Cancelled ? Target : null);
    }

    protected override void OnEnable() => Fade(false);

    // The pointer tells only active nodes that the finger lifted: a board hidden under a held tile
    // would leave it where the finger was, its target lit. A node destroyed has nothing to put back.
    protected override void OnDisable()
    {
        if (dragging && !(Enabled && Node.ActiveInHierarchy))
            End(null);
    }

    void End(T? target)
    {
        dragging = false;
        if (ReturnOnRelease)
            Node.Position = start;
        Forget();
        Estado = EstadosDD.ninguno;
        Fade(false);
        Released?.Invoke(target);
    }

    void Fade(bool carried)
    {
        if (seeThrough is { } node)
            node.Alpha = carried ? SeeThroughAlpha : 1;
    }

    /// <summary>One distance check: a lit target out of range is let go, else the search runs.</summary>
    public void Check()
    {
        var here = Node.WorldCentre;
        if (Target is { } lit)
        {
            if (Vector2.Distance(CentreOf(lit), here) < Threshold && Takes?.Invoke(lit) != false)
                return;
            Forget();
            if (!SearchAfterLettingGo)
                return;
        }
        var inRange = Targets().Where(t => Takes?.Invoke(t) != false)
            .Select(t => (Target: t, Distance: Vector2.Distance(CentreOf(t), here)))
            .Where(t => t.Distance < Threshold);
        var found = NearestWins ? inRange.OrderBy(t => t.Distance).FirstOrDefault() : inRange.FirstOrDefault();
        if (found.Target is null)
            return;
        Target = found.Target;
        Highlight?.Invoke(found.Target, true);
    }

    void Forget()
    {
        if (Target is { } lit)
            Highlight?.Invoke(lit, false);
        Target = null;
    }

    void Follow(Vector2 pointer)
    {
        if (Node.Parent is not { } parent || parent.WorldToLocal(pointer) is not { } to || parent.WorldToLocal(Node.WorldCentre) is not { } from)
            return;
        Node.Position += to - from;
    }
}
