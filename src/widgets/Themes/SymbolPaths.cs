using SkiaSharp;

namespace Nuvaro.Widgets.Themes;

/// <summary>Draws each <see cref="Symbol"/> in white, centred in a square, with round caps.</summary>
public static class SymbolPaths
{
    /// <summary>Draws <paramref name="symbol"/> filling about half of <paramref name="box"/>.</summary>
    public static void Draw(SKCanvas canvas, Symbol symbol, SKRect box, SKColor color)
    {
        var s = Math.Min(box.Width, box.Height);
        SKPoint P(float x, float y) => new(box.MidX + (x - 0.5f) * s, box.MidY + (y - 0.5f) * s);
        using var stroke = new SKPaint
        {
            Color = color,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = s * 0.11f,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var fill = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };
        switch (symbol)
        {
            case Symbol.Cross:
                canvas.DrawLine(P(0.33f, 0.33f), P(0.67f, 0.67f), stroke);
                canvas.DrawLine(P(0.67f, 0.33f), P(0.33f, 0.67f), stroke);
                break;
            case Symbol.Chevron:
                Polyline(canvas, stroke, false, P(0.56f, 0.31f), P(0.37f, 0.5f), P(0.56f, 0.69f));
                break;
            case Symbol.Tick:
                Polyline(canvas, stroke, false, P(0.3f, 0.52f), P(0.44f, 0.66f), P(0.71f, 0.36f));
                break;
            case Symbol.Play:
                // Filled and stroked, so that its corners are round too.
                stroke.StrokeWidth = s * 0.08f;
                Polyline(canvas, fill, true, P(0.4f, 0.31f), P(0.7f, 0.5f), P(0.4f, 0.69f));
                Polyline(canvas, stroke, true, P(0.4f, 0.31f), P(0.7f, 0.5f), P(0.4f, 0.69f));
                break;
            case Symbol.Restart:
                // Three quarters of a circle, open at the top right, with the arrowhead on its end.
                canvas.DrawArc(SKRect.Create(P(0.3f, 0.3f), new SKSize(s * 0.4f, s * 0.4f)), -60, 300, false, stroke);
                Polyline(canvas, fill, true, P(0.56f, 0.2f), P(0.76f, 0.29f), P(0.6f, 0.43f));
                break;
            case Symbol.Speaker:
                Polyline(canvas, fill, true, P(0.25f, 0.42f), P(0.35f, 0.42f), P(0.5f, 0.29f), P(0.5f, 0.71f), P(0.35f, 0.58f), P(0.25f, 0.58f));
                stroke.StrokeWidth = s * 0.07f;
                canvas.DrawArc(SKRect.Create(P(0.44f, 0.38f), new SKSize(s * 0.2f, s * 0.24f)), -50, 100, false, stroke);
                canvas.DrawArc(SKRect.Create(P(0.44f, 0.27f), new SKSize(s * 0.34f, s * 0.46f)), -50, 100, false, stroke);
                break;
        }
    }

    /// <summary>Draws the lines through <paramref name="points"/>, closed into a shape when asked.</summary>
    /// <summary>The ten corners of a five-pointed star filling <paramref name="box"/>'s width, a point up.</summary>
    public static SKPoint[] Star(SKRect box) =>
    [
        .. Enumerable.Range(0, 10).Select(i =>
        {
            var r = (i % 2 == 0 ? 0.5f : 0.22f) * box.Width;
            var a = MathF.PI * (i / 5f - 0.5f);
            return new SKPoint(box.MidX + r * MathF.Cos(a), box.MidY + r * MathF.Sin(a));
        }),
    ];

    public static void Polyline(SKCanvas canvas, SKPaint paint, bool close, params SKPoint[] points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        foreach (var point in points.Skip(1))
            builder.LineTo(point);
        if (close)
            builder.Close();
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }
}
