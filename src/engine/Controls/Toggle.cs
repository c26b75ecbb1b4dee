using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Controls;

/// <summary>
/// A switch that a tap turns on or off; in a <see cref="ToggleGroup"/> only one is on, and a
/// tap on the one that is on leaves it on. Draws a check box unless <see cref="DrawBox"/> is off.
/// </summary>
public sealed class Toggle : Component, IClickHandler
{
    bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            if (value)
                Group?.TurnedOn(this);
            Changed.Raise(this);
            Invalidate();
        }
    }

    public ToggleGroup? Group { get; set; }

    public Signal<Toggle> Changed { get; } = new();

    public bool DrawBox { get; init; } = true;

    public SKColor Color { get; init; } = new(0x2f, 0x80, 0xed);

    public void OnClick(PointerEvent e)
    {
        if (Group is not null && isOn && !Group.AllowNone)
            return;
        IsOn = !isOn;
    }

    protected override void Draw(DrawContext context)
    {
        if (!DrawBox)
            return;
        var side = MathF.Min(context.Size.Width, context.Size.Height);
        var box = SKRect.Create(0, (context.Size.Height - side) / 2, side, side);
        using var frame = context.Fill(Color);
        frame.Style = SKPaintStyle.Stroke;
        frame.StrokeWidth = side / 10;
        context.Canvas.DrawRoundRect(SKRect.Inflate(box, -side / 20, -side / 20), side / 5, side / 5, frame);
        if (!isOn)
            return;
        using var mark = context.Fill(Color);
        mark.Style = SKPaintStyle.Stroke;
        mark.StrokeWidth = side / 8;
        mark.StrokeCap = SKStrokeCap.Round;
        var corner = new SKPoint(box.Left + side * 0.43f, box.Top + side * 0.7f);
        context.Canvas.DrawLine(new SKPoint(box.Left + side * 0.25f, box.Top + side * 0.52f), corner, mark);
        context.Canvas.DrawLine(corner, new SKPoint(box.Left + side * 0.76f, box.Top + side * 0.32f), mark);
    }
}
