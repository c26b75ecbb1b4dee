/*
 * Draws a full track circle with an arc over it. While spinning, OnUpdate advances the turn and
 * asks for a redraw on each update, and the arc has a fixed length; otherwise the arc's length
 * follows the value.
 */
using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Engine.Controls;

/// <summary>A ring that fills to <see cref="Value"/>, or, when <see cref="Spinning"/>, turns while something loads.</summary>
public sealed class ProgressRing : Component
{
    float value;
    float turn;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0, 1);
            Invalidate();
        }
    }

    public bool Spinning { get; set; } = true;

    /// <summary>Turns a second when spinning.</summary>
    public float Speed { get; init; } = 1.2f;

    public SKColor Color { get; init; } = new(0x2f, 0x80, 0xed);

    public SKColor Track { get; init; } = new(0xff, 0xff, 0xff, 0x60);

    protected override double IdleFor() => Spinning ? Idle.Busy : Idle.UntilWoken;

    protected override void OnUpdate(FrameTime time)
    {
        if (!Spinning)
            return;
        // Kept as a fraction of a turn below 1: at speed 1.2, a step of 1/60 second adds 0.02, or
        // 7.2 degrees.
        turn = (turn + time.UnscaledDelta * Speed) % 1;
        Invalidate();
    }

    protected override void Draw(DrawContext context)
    {
        var side = MathF.Min(context.Size.Width, context.Size.Height);
        var width = side / 9;
        var ring = SKRect.Create((context.Size.Width - side) / 2, (context.Size.Height - side) / 2, side, side);
        // A stroke straddles its path, so half its width is taken off each side: with a side of
        // 90, the stroke is 10 wide and the oval 80.
        ring.Inflate(-width / 2, -width / 2);
        using var track = context.Fill(Track);
        track.Style = SKPaintStyle.Stroke;
        track.StrokeWidth = width;
        context.Canvas.DrawOval(ring, track);
        using var arc = context.Fill(Color);
        arc.Style = SKPaintStyle.Stroke;
        arc.StrokeWidth = width;
        arc.StrokeCap = SKStrokeCap.Round;
        // Skia measures angles clockwise from three o'clock, so -90 starts at the top; a value of
        // 0.25 sweeps 90 degrees.
        if (Spinning)
            context.Canvas.DrawArc(ring, turn * 360 - 90, 100, false, arc);
        else if (value > 0)
            context.Canvas.DrawArc(ring, -90, value * 360, false, arc);
    }
}
