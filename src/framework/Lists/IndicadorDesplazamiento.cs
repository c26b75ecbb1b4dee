using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;
using SkiaSharp;

namespace Nuvaro.Framework.Lists;

/// <summary>
/// A thin bar along a scrolled list's edge: it shows that the list goes on past its whole rows
/// and how far down the view stands. Nothing is drawn while the list fits.
/// </summary>
public sealed class IndicadorDesplazamiento : Component
{
    public required ScrollView Vista { get; init; }

    public SKColor Color { get; init; } = SKColors.Gray;

    protected override void Draw(DrawContext context)
    {
        var maximo = Vista.MaxOffset.Y;
        if (maximo <= 0.5f)
            return;
        var rect = context.Rect;
        var visible = Vista.Node.ActualSize.Y;
        var alto = MathF.Max(rect.Width * 5, rect.Height * visible / (visible + maximo));
        var arriba = rect.Top + (rect.Height - alto) * Math.Clamp(Vista.Offset.Y / maximo, 0, 1);
        var radio = rect.Width / 2;
        using var pincel = new SKPaint { Color = Color.WithAlpha((byte)(Color.Alpha / 4)), IsAntialias = true };
        context.Canvas.DrawRoundRect(rect, radio, radio, pincel);
        pincel.Color = Color;
        context.Canvas.DrawRoundRect(new SKRect(rect.Left, arriba, rect.Right, arriba + alto), radio, radio, pincel);
    }

    /// <summary>The bar's node for the right edge of a list whose scroll view is <paramref name="vista"/>.</summary>
    public static Node Nodo(ScrollView vista, SKColor color) => new("IndicadorDesplazamiento")
    {
        Anchor = new Anchor(new Vector2(1, 0), new Vector2(1, 1)),
        Size = new(9, -28),
        Position = new(-9, 0),
        HitTarget = false,
        Components = { new IndicadorDesplazamiento { Vista = vista, Color = color } },
    };
}
