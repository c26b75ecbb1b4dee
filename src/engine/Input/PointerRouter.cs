using System.Numerics;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Engine.Input;

/// <summary>
/// Turns raw presses into presses, clicks, double taps and drags. One press at a time: while a
/// finger is down, other fingers are ignored, so a second hand cannot disturb a drag.
/// </summary>
public sealed class PointerRouter(Node world, GameClock clock, KeyboardFocus focus)
{
    /// <summary>How far, in canvas units, a press must move to become a drag.</summary>
    public const float DragThreshold = 10f;

    /// <summary>The longest gap, in seconds, between the two taps of a double tap.</summary>
    public const double DoubleTapSeconds = 0.4;

    const float DoubleTapDistance = 30f;

    Press? press;
    (IClickHandler Target, double Time, Vector2 Position, int Count)? lastClick;

    /// <summary>The node being dragged, drawn above everything else; null when there is none.</summary>
    public Node? DraggedNode =>
        press is { Dragging: true, Drag: { DrawOnTopWhileDragged: true } drag } ? ((Component)drag).Node : null;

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
                Down(id, at);
                break;
            case PointerAction.Move when press is not null:
                Moved(at, delta);
                break;
            case PointerAction.Up when press is not null:
                Up(at, false);
                break;
            case PointerAction.Cancel when press is not null:
                Up(at, true);
                break;
        }
    }

    internal void Scroll(Vector2 at, Vector2 delta)
    {
        var hit = HitTest.Topmost(world, at);
        if (hit is { InteractableInHierarchy: true })
            HitTest.Bubble<IScrollHandler>(hit)?.OnScroll(delta);
    }

    /// <summary>Once a frame, after the frame's input: a drag steps even while the pointer rests.</summary>
    internal void Step()
    {
        if (press is not { Dragging: true, Drag: { } drag } p || !Alive(drag))
            return;
        var delta = p.Last - p.Stepped;
        p.Stepped = p.Last;
        drag.OnDrag(Event(p.Last, delta));
    }

    void Down(long id, Vector2 at)
    {
        var hit = HitTest.Topmost(world, at);
        var live = hit is { InteractableInHierarchy: true };
        press = new Press(id, at, hit)
        {
            Last = at,
            Presser = live ? HitTest.Bubble<IPressHandler>(hit) : null,
            Click = live ? HitTest.Bubble<IClickHandler>(hit) : null,
            Drag = live ? HitTest.Bubble<IDragHandler>(hit) : null,
        };
        focus.Focus(live ? HitTest.Bubble<IKeyboardTarget>(hit) : null);
        press.Presser?.OnPress(Event(at, Vector2.Zero));
    }

    void Moved(Vector2 at, Vector2 delta)
    {
        var p = press!;
        p.Last = at;
        if (p.Dragging)
            return;
        if (p.Drag is null || Vector2.Distance(at, p.Start) < DragThreshold || !Alive(p.Drag))
            return;
        p.Dragging = true;
        p.Stepped = p.Start;
        p.Drag.OnDragStart(Event(at, delta));
    }

    void Up(Vector2 at, bool cancelled)
    {
        var p = press!;
        press = null;
        var e = Event(at, Vector2.Zero, p) with { Cancelled = cancelled };
        if (p.Presser is { } presser && Alive(presser))
            presser.OnRelease(e);
        if (p.Dragging)
        {
            if (p.Drag is { } drag && Alive(drag))
                drag.OnDragEnd(e);
            return;
        }
        if (cancelled || p.Click is not { } click || !Alive(click) || !((Component)click).Node.Contains(at))
            return;
        var now = clock.UnscaledTime;
        var count = lastClick is { } last && last.Target == click && now - last.Time <= DoubleTapSeconds &&
                    Vector2.Distance(last.Position, at) <= DoubleTapDistance
            ? last.Count + 1
            : 1;
        lastClick = (click, now, at, count);
        click.OnClick(e with { ClickCount = count });
    }

    PointerEvent Event(Vector2 at, Vector2 delta, Press? of = null)
    {
        var p = of ?? press!;
        return new PointerEvent(p.Id, at, p.Start, delta, p.Hit);
    }

    static bool Alive(object handler) => handler is Component { IsActive: true };

    sealed class Press(long id, Vector2 start, Node? hit)
    {
        public long Id { get; } = id;

        public Vector2 Start { get; } = start;

        public Node? Hit { get; } = hit;

        public Vector2 Last { get; set; }

        /// <summary>Where the last drag step left the pointer.</summary>
        public Vector2 Stepped { get; set; }

        public IPressHandler? Presser { get; init; }

        public IClickHandler? Click { get; init; }

        public IDragHandler? Drag { get; init; }

        public bool Dragging { get; set; }
    }
}
