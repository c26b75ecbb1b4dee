using System.Numerics;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Engine.Controls;

/// <summary>
/// Scrolls its <see cref="Content"/> node inside its own clipped rectangle, by drag (with the
/// fling's speed running out), by wheel, or from code. A tap on a button inside still clicks it:
/// only a press that moves past the drag threshold scrolls.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    Vector2 velocity;
    Vector2 lastPointer;
    bool dragging;

    /// <summary>The scrolled node, a child of this one. Its size sets how far it scrolls.</summary>
    public required Node Content { get; init; }

    public bool Vertical { get; init; } = true;

    public bool Horizontal { get; init; }

    /// <summary>Share of the speed that is left after one second of a fling.</summary>
    public float Deceleration { get; init; } = 0.135f;

    /// <summary>Canvas units per wheel step.</summary>
    public float WheelStep { get; init; } = 60;

    public Signal<Vector2> Scrolled { get; } = new();

    /// <summary>The fling's speed in canvas units a second; set it to zero to stop the content where it is.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    bool IDragHandler.DrawOnTopWhileDragged => false;

    /// <summary>How far the content is scrolled: x to the left, y upwards, from zero to <see cref="MaxOffset"/>.</summary>
    public Vector2 Offset
    {
        get
        {
            var p = Content.Position;
            return new Vector2(-p.X, p.Y);
        }
        set
        {
            var clamped = Vector2.Clamp(value, Vector2.Zero, MaxOffset);
            var old = Offset;
            Content.Position = new Vector2(-clamped.X, clamped.Y);
            if (old != clamped)
                Scrolled.Raise(clamped);
        }
    }

    public Vector2 MaxOffset
    {
        get
        {
            var view = Node.ActualSize;
            var content = Content.ActualSize;
            return new Vector2(
                Horizontal ? MathF.Max(0, content.X - view.X) : 0,
                Vertical ? MathF.Max(0, content.Y - view.Y) : 0);
        }
    }

    protected override void OnCreate()
    {
        Node.Clip = true;
        Content.Anchor = Anchor.TopLeft;
        Content.Pivot = new Vector2(0, 1);
    }

    public void OnDragStart(PointerEvent e)
    {
        dragging = true;
        velocity = Vector2.Zero;
        lastPointer = e.Position;
    }

    public void OnDrag(PointerEvent e)
    {
        var move = e.Position - lastPointer;
        lastPointer = e.Position;
        Offset += new Vector2(-move.X, move.Y);
        var dt = Game.Clock.UnscaledDeltaTime;
        if (dt > 0)
            velocity = Vector2.Lerp(velocity, new Vector2(-move.X, move.Y) / dt, 0.6f);
    }

    public void OnDragEnd(PointerEvent e) => dragging = false;

    public void OnScroll(Vector2 delta)
    {
        velocity = Vector2.Zero;
        Offset += new Vector2(-delta.X, -delta.Y) * WheelStep;
    }

    protected override double IdleFor() => dragging || velocity == Vector2.Zero ? Idle.UntilWoken : Idle.Busy;

    protected override void OnUpdate(FrameTime time)
    {
        // Content that shrank (a list filled again with fewer rows) brings the offset back within reach.
        if (Vector2.Clamp(Offset, Vector2.Zero, MaxOffset) is var within && within != Offset)
            Offset = within;
        if (dragging || velocity == Vector2.Zero)
            return;
        Offset += velocity * time.UnscaledDelta;
        velocity *= MathF.Pow(Deceleration, time.UnscaledDelta);
        var max = MaxOffset;
        var at = Offset;
        if (velocity.Length() < 5 || at.X <= 0 && velocity.X < 0 || at.X >= max.X && velocity.X > 0 ||
            at.Y <= 0 && velocity.Y < 0 || at.Y >= max.Y && velocity.Y > 0)
            velocity = Vector2.Zero;
    }
}
