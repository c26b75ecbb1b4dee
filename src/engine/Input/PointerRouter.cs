using System.Numerics;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Engine.Input;

/// <summary>
/// Turns raw presses into presses, clicks, double taps, drags and hovers. Each kind of event
/// goes to the first node, from the topmost hit upwards, that handles it, and to every handler
/// there. One press at a time: while a finger is down, other fingers are ignored, so a second
/// hand cannot disturb a drag.
/// </summary>
public sealed class PointerRouter(Node world, GameClock clock, KeyboardFocus focus)
{
    /// <summary>How far, in canvas units, a press must move to become a drag.</summary>
    public const float DragThreshold = 10f;

    /// <summary>The longest gap, in seconds, between the two taps of a double tap.</summary>
    public const double DoubleTapSeconds = 0.4;

    const float DoubleTapDistance = 30f;

    readonly Hover hover = new();
    Press? press;
    (Node Target, double Time, Vector2 Position, int Count)? lastClick;

    /// <summary>The node being dragged, drawn above everything else; null when there is none.</summary>
    public Node? DraggedNode =>
        press is { Dragging: true, Drag: [var first, ..] } && press.Drag.All(d => d.DrawOnTopWhileDragged)
            ? ((Component)first).Node
            : null;

    public bool IsPressed => press is not null;

    /// <summary>Where the pointer was last seen, in canvas units.</summary>
    public Vector2 Position { get; private set; }

    internal void Handle(PointerAction action, long id, Vector2 at)
    {
        if (press is not null && press.Id != id)
            return;
        var delta = at - Position;
        Position = at;
        switch (action)
        {
            case PointerAction.Down when press is null:
                hover.Update(HitTest.Topmost(world, at), Event(id, at, at, delta, null));
                Down(id, at);
                break;
            case PointerAction.Move:
                if (press is not null)
                    Moved(at, delta);
                hover.Update(HitTest.Topmost(world, at, DraggedNode), Event(id, at, press?.Start ?? at, delta, null));
                break;
            case PointerAction.Up or PointerAction.Cancel when press is not null:
                Up(at, action == PointerAction.Cancel);
                if (id != 0 || action == PointerAction.Cancel)
                    hover.Update(null, Event(id, at, at, Vector2.Zero, null));
                break;
        }
    }

    /// <summary>Ends a press as cancelled (the window lost focus mid-drag): its drag ends, no click follows.</summary>
    internal void CancelPress()
    {
        if (press is { } p)
            Handle(PointerAction.Cancel, p.Id, Position);
    }

    internal void Scroll(Vector2 at, Vector2 delta)
    {
        var hit = HitTest.Topmost(world, at);
        if (hit is not { InteractableInHierarchy: true })
            return;
        foreach (var handler in HitTest.BubbleAll<IScrollHandler>(hit))
            handler.OnScroll(delta);
    }

    /// <summary>Once a frame, after the frame's input: a drag steps even while the pointer rests.</summary>
    internal void Step()
    {
        if (press is not { Dragging: true } p)
            return;
        var e = Event(p, p.Last, p.Last - p.Stepped);
        p.Stepped = p.Last;
        foreach (var drag in Alive(p.Drag))
            drag.OnDrag(e);
    }

    void Down(long id, Vector2 at)
    {
        var hit = HitTest.Topmost(world, at);
        var live = hit is { InteractableInHierarchy: true };
        press = new Press(id, at, hit)
        {
            Last = at,
            Presser = live ? HitTest.BubbleAll<IPressHandler>(hit) : [],
            Click = live ? HitTest.BubbleAll<IClickHandler>(hit) : [],
            Drag = live ? HitTest.BubbleAll<IDragHandler>(hit) : [],
        };
        focus.Focus(live ? HitTest.Bubble<IKeyboardTarget>(hit) : null);
        var e = Event(press, at, Vector2.Zero);
        foreach (var presser in press.Presser)
            presser.OnPress(e);
    }

    void Moved(Vector2 at, Vector2 delta)
    {
        var p = press!;
        p.Last = at;
        if (p.Dragging || p.Drag.Count == 0 || Vector2.Distance(at, p.Start) < DragThreshold)
            return;
        p.Dragging = true;
        p.Stepped = p.Start;
        var e = Event(p, at, delta);
        foreach (var drag in Alive(p.Drag))
            drag.OnDragStart(e);
    }

    void Up(Vector2 at, bool cancelled)
    {
        var p = press!;
        press = null;
        var e = Event(p, at, Vector2.Zero) with { Cancelled = cancelled };
        foreach (var presser in Alive(p.Presser))
            presser.OnRelease(e);
        if (p.Dragging)
        {
            foreach (var drag in Alive(p.Drag))
                drag.OnDragEnd(e);
            return;
        }
        var clicks = Alive(p.Click).ToArray();
        // A node locked while the finger was down (a board waiting for its voice) takes no click.
        if (cancelled || clicks.Length == 0 || p.Hit is not { InteractableInHierarchy: true })
            return;
        var target = ((Component)clicks[0]).Node;
        // Only where the pointer finds the target, or what it holds, now: not beside it, nor
        // through a window that opened over it while the finger was down, but on its picture
        // where that stands out of its rectangle.
        if (!IsWithin(HitTest.Topmost(world, at), target))
            return;
        var now = clock.UnscaledTime;
        var count = lastClick is { } last && last.Target == target && now - last.Time <= DoubleTapSeconds &&
                    Vector2.Distance(last.Position, at) <= DoubleTapDistance
            ? last.Count + 1
            : 1;
        lastClick = (target, now, at, count);
        foreach (var click in clicks)
            click.OnClick(e with { ClickCount = count });
    }

    static bool IsWithin(Node? node, Node target)
    {
        for (var up = node; up is not null; up = up.Parent)
        {
            if (up == target)
                return true;
        }
        return false;
    }

    static PointerEvent Event(Press p, Vector2 at, Vector2 delta) => new(p.Id, at, p.Start, delta, p.Hit);

    static PointerEvent Event(long id, Vector2 at, Vector2 start, Vector2 delta, Node? hit) => new(id, at, start, delta, hit);

    static IEnumerable<T> Alive<T>(IReadOnlyList<T> handlers) => handlers.Where(h => h is Component { IsActive: true });

    sealed class Press(long id, Vector2 start, Node? hit)
    {
        public long Id { get; } = id;

        public Vector2 Start { get; } = start;

        public Node? Hit { get; } = hit;

        public Vector2 Last { get; set; }

        /// <summary>Where the last drag step left the pointer.</summary>
        public Vector2 Stepped { get; set; }

        public IReadOnlyList<IPressHandler> Presser { get; init; } = [];

        public IReadOnlyList<IClickHandler> Click { get; init; } = [];

        public IReadOnlyList<IDragHandler> Drag { get; init; } = [];

        public bool Dragging { get; set; }
    }
}
