/*
 * Draws the media signs from plain shapes laid out in a unit square, where (0, 0) is the top left
 * and (1, 1) the bottom right. The local helpers scale those fractions to the box, so one set of
 * numbers serves every button size. Solid parts use the fill paint, lines and arcs the stroke
 * paint, both in the caller's colour and released when the call ends. A value with no case draws
 * nothing.
 */
using SkiaSharp;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Barra;

/// <summary>Draws each <see cref="IconoMultimedia"/> as a white sign filling about half a square.</summary>
public static class IconosMultimedia
{
    public static void Dibujar(SKCanvas canvas, IconoMultimedia icono, SKRect caja, SKColor color)
    {
        var s = Math.Min(caja.Width, caja.Height);
        // Centres the unit square in the box by its shorter side, so signs are not stretched. In a
        // 100 by 60 box at the origin s is 60: P(0, 0) gives (20, 0) and P(0.5, 0.5) gives (50,
        // 30).
        SKPoint P(float x, float y) => new(caja.MidX + (x - 0.5f) * s, caja.MidY + (y - 0.5f) * s);
        using var trazo = new SKPaint
        {
            Color = color,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = s * 0.09f,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var relleno = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };
        void Poligono(params SKPoint[] puntos) => SymbolPaths.Polyline(canvas, relleno, true, puntos);
        // Takes the top left corner first, then the bottom right.
        void Barra(float x0, float y0, float x1, float y1) =>
            canvas.DrawRoundRect(new SKRect(P(x0, y0).X, P(x0, y0).Y, P(x1, y1).X, P(x1, y1).Y), s * 0.03f, s * 0.03f, relleno);
        void Altavoz()
        {
            // The body reaches 0.34 and the cone starts at 0.3, an overlap that leaves no seam
            // between them.
            Barra(0.22f, 0.4f, 0.34f, 0.6f);
            Poligono(P(0.3f, 0.4f), P(0.5f, 0.25f), P(0.5f, 0.75f), P(0.3f, 0.6f));
        }

        switch (icono)
        {
            case IconoMultimedia.Play:
                // Sits right of centre on purpose: the corners' mean x is (0.36 + 0.36 + 0.76) /
                // 3, about 0.49, so the triangle looks balanced.
                Poligono(P(0.36f, 0.26f), P(0.76f, 0.5f), P(0.36f, 0.74f));
                break;
            case IconoMultimedia.Pausa:
                Barra(0.3f, 0.26f, 0.44f, 0.74f);
                Barra(0.56f, 0.26f, 0.7f, 0.74f);
                break;
            case IconoMultimedia.Stop:
                Barra(0.28f, 0.28f, 0.72f, 0.72f);
                break;
            case IconoMultimedia.Siguiente:
                Poligono(P(0.26f, 0.28f), P(0.62f, 0.5f), P(0.26f, 0.72f));
                Barra(0.64f, 0.28f, 0.74f, 0.72f);
                break;
            case IconoMultimedia.Anterior:
                // Mirrors Siguiente with x replaced by 1 - x (0.62 becomes 0.38); change both
                // together.
                Poligono(P(0.74f, 0.28f), P(0.38f, 0.5f), P(0.74f, 0.72f));
                Barra(0.26f, 0.28f, 0.36f, 0.72f);
                break;
            case IconoMultimedia.Aleatorio:
                // The lines end at 0.62, just inside the arrowheads that start at 0.6, so the
                // round caps stay hidden.
                canvas.DrawLine(P(0.2f, 0.32f), P(0.62f, 0.68f), trazo);
                canvas.DrawLine(P(0.2f, 0.68f), P(0.62f, 0.32f), trazo);
                Poligono(P(0.6f, 0.2f), P(0.84f, 0.32f), P(0.6f, 0.44f));
                Poligono(P(0.6f, 0.56f), P(0.84f, 0.68f), P(0.6f, 0.8f));
                break;
            case IconoMultimedia.RepContinua:
                // Angles run clockwise from the right: 200 plus 290 ends at 130, leaving a 70
                // degree gap at the lower left. The arrowhead below covers the arc's start.
                canvas.DrawArc(new SKRect(P(0.25f, 0.25f).X, P(0.25f, 0.25f).Y, P(0.75f, 0.75f).X, P(0.75f, 0.75f).Y), 200, 290, false, trazo);
                Poligono(P(0.16f, 0.36f), P(0.34f, 0.36f), P(0.25f, 0.52f));
                break;
            case IconoMultimedia.Volumen:
                Altavoz();
                // From -50 to 50 degrees, each wave is symmetric about the speaker's axis.
                canvas.DrawArc(new SKRect(P(0.4f, 0.34f).X, P(0.4f, 0.34f).Y, P(0.68f, 0.66f).X, P(0.68f, 0.66f).Y), -50, 100, false, trazo);
                canvas.DrawArc(new SKRect(P(0.38f, 0.22f).X, P(0.38f, 0.22f).Y, P(0.82f, 0.78f).X, P(0.82f, 0.78f).Y), -50, 100, false, trazo);
                break;
            case IconoMultimedia.Silencio:
                Altavoz();
                canvas.DrawLine(P(0.6f, 0.38f), P(0.8f, 0.62f), trazo);
                canvas.DrawLine(P(0.8f, 0.38f), P(0.6f, 0.62f), trazo);
                break;
        }
    }
}
