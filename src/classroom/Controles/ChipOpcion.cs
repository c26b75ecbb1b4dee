/*
 * Paints the chip behind an option's label from the state of the Toggle on the same node. OnCreate
 * subscribes to the toggle's changes; each change recolours the label at once and asks for a
 * redraw, in which Draw reads the toggle again.
 */
using SkiaSharp;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Controles;

/// <summary>The look of one option of a group: a rounded chip, filled while its toggle is on.</summary>
public sealed class ChipOpcion(SKColor color, SKColor tinta) : Component
{
    Toggle? toggle;
    Label? texto;

    protected override void OnCreate()
    {
        toggle = Node.Require<Toggle>();
        texto = Node.GetInChildren<Label>();
        toggle.Changed.Add(_ => Pintar());
        Pintar();
    }

    void Pintar()
    {
        if (texto is not null)
            texto.Color = toggle!.IsOn ? SKColors.White : tinta;
        Invalidate();
    }

    protected override void Draw(DrawContext context)
    {
        var r = SKRect.Inflate(context.Rect, -2, -2);
        using var paint = context.Fill(toggle!.IsOn ? color : color.WithAlpha(0x22));
        // Half the height as radius makes the ends semicircles: a 44-high rect shrinks to 40,
        // radius 20.
        context.Canvas.DrawRoundRect(r, r.Height / 2, r.Height / 2, paint);
        if (toggle.IsOn)
            return;
        using var borde = context.Fill(color);
        borde.Style = SKPaintStyle.Stroke;
        borde.StrokeWidth = 2;
        context.Canvas.DrawRoundRect(r, r.Height / 2, r.Height / 2, borde);
    }
}
