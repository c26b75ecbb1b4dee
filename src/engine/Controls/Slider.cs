/*
 * Turns a pointer position along the node into a number and draws that number as a filled bar with
 * a knob. Press and drag events go through SetFrom, which assigns Value; the setter clamps, then
 * raises Changed and asks for a redraw only if the number differs. SetFrom and Draw must keep the
 * same inset of half the height, or the knob drifts from the pointer.
 */
using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Controls;

/// <summary>A horizontal slider from <see cref="Min"/> to <see cref="Max"/>: press or drag along the node.</summary>
public sealed class Slider : Component, IPressHandler, IDragHandler
{
    float value;

    public float Min { get; init; }

    public float Max { get; init; } = 1;

    public float Value
    {
        get => value;
        set
        {
            // Sorted bounds let Min exceed Max, for a slider that falls rightwards; Math.Clamp
            // throws when its minimum is the larger.
            var clamped = Math.Clamp(value, Math.Min(Min, Max), Math.Max(Min, Max));
            if (this.value == clamped)
                return;
            this.value = clamped;
            Changed.Raise(clamped);
            Invalidate();
        }
    }

    public Signal<float> Changed { get; } = new();

    public SKColor Track { get; init; } = new(0xd0, 0xd8, 0xe8);

    public SKColor Fill { get; init; } = new(0x2f, 0x80, 0xed);

    bool IDragHandler.DrawOnTopWhileDragged => false;

    public void OnPress(PointerEvent e) => SetFrom(e.Position);

    public void OnRelease(PointerEvent e)
    {
    }

    public void OnDragStart(PointerEvent e) => SetFrom(e.Position);

    public void OnDrag(PointerEvent e) => SetFrom(e.Position);

    public void OnDragEnd(PointerEvent e) => SetFrom(e.Position);

    void SetFrom(Vector2 world)
    {
        if (Node.WorldToLocal(world) is not { } local)
            return;
        var rect = Node.LocalRect;
        var knob = rect.Height / 2;
        // On a 200 by 20 node, 55 from the left edge gives (55 - 10) / 180 = 0.25. The floor of 1
        // prevents division by zero when width equals height.
        var share = Math.Clamp((local.X - rect.Left - knob) / Math.Max(1, rect.Width - 2 * knob), 0, 1);
        Value = Min + share * (Max - Min);
    }

    protected override void Draw(DrawContext context)
    {
        var size = context.Size;
        var knob = size.Height / 2;
        // Equal bounds would divide by zero.
        var share = Max == Min ? 0 : (value - Min) / (Max - Min);
        var x = knob + share * (size.Width - 2 * knob);
        var bar = SKRect.Create(knob, size.Height * 0.35f, size.Width - 2 * knob, size.Height * 0.3f);
        using (var track = context.Fill(Track))
            context.Canvas.DrawRoundRect(bar, bar.Height / 2, bar.Height / 2, track);
        using var fill = context.Fill(Fill);
        context.Canvas.DrawRoundRect(new SKRect(bar.Left, bar.Top, x, bar.Bottom), bar.Height / 2, bar.Height / 2, fill);
        context.Canvas.DrawCircle(x, size.Height / 2, knob * 0.9f, fill);
    }
}
