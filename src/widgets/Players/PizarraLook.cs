using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Players;

/// <summary>
/// A blackboard: a dark slate in a frame with depth, a chalk tray along its foot with a stick of
/// chalk, and the faint haze of rubbed-out chalk. The treasure hunt's board is green in wood; the
/// voyage's is midnight blue in the theme's lilac.
/// </summary>
public sealed class PizarraLook(Theme theme) : Component
{
    /// <summary>The chalk that everything on the board is written in.</summary>
    public static readonly SKColor Tiza = SKColor.Parse("F6F3E8");

    /// <summary>The width of the frame around the slate.</summary>
    public const float Marco = 26;

    readonly ShadowCache sombras = new();

    SKColor Pizarra => theme.NuvaroV2 ? SKColor.Parse("1E2547") : SKColor.Parse("2F5B4B");

    SKColor Madera => theme.NuvaroV2 ? theme.Palette.CardLip : SKColor.Parse("D3883E");

    SKColor MaderaOscura => theme.NuvaroV2 ? Palette.Darker(theme.Palette.CardLip, 0.3f) : SKColor.Parse("7D4533");

    protected override bool CatchesPointer => false;

    protected override void Draw(DrawContext context)
    {
        var canvas = context.Canvas;
        var r = context.Rect;
        var exterior = new SKRect(r.Left, r.Top, r.Right, r.Bottom - 8);
        sombras.Draw(canvas, exterior, new Shadow(theme.Palette.Shadow, 0, 8, 18), context.PixelScale, context.Alpha,
            (c, rect) =>
            {
                using var negro = new SKPaint { Color = SKColors.Black, IsAntialias = true };
                c.DrawRoundRect(rect, 20, 20, negro);
            });
        using (var labio = context.Fill(MaderaOscura))
            canvas.DrawRoundRect(new SKRect(r.Left, r.Top + 8, r.Right, r.Bottom), 20, 20, labio);
        using (var marco = context.Fill(Madera))
            canvas.DrawRoundRect(exterior, 20, 20, marco);

        var losa = SKRect.Inflate(exterior, -Marco, -Marco);
        using (var borde = context.Fill(MaderaOscura))
            canvas.DrawRoundRect(SKRect.Inflate(losa, 3, 3), 10, 10, borde);
        using (var pizarra = context.Fill(Pizarra))
            canvas.DrawRoundRect(losa, 8, 8, pizarra);

        // Rubbed-out chalk: a few soft, wide strokes.
        using (var polvo = context.Fill(Tiza.WithAlpha(14)))
        {
            polvo.Style = SKPaintStyle.Stroke;
            polvo.StrokeWidth = losa.Height * 0.16f;
            polvo.StrokeCap = SKStrokeCap.Round;
            canvas.DrawLine(losa.Left + losa.Width * 0.08f, losa.Top + losa.Height * 0.28f, losa.Left + losa.Width * 0.42f, losa.Top + losa.Height * 0.2f, polvo);
            canvas.DrawLine(losa.Left + losa.Width * 0.55f, losa.Top + losa.Height * 0.8f, losa.Left + losa.Width * 0.93f, losa.Top + losa.Height * 0.72f, polvo);
        }

        // The tray, and a stick of chalk lying on it.
        var bandeja = new SKRect(losa.Left + 30, exterior.Bottom - Marco + 4, losa.Right - 30, exterior.Bottom - 6);
        using (var madera = context.Fill(MaderaOscura))
            canvas.DrawRoundRect(bandeja, 6, 6, madera);
        using (var tiza = context.Fill(Tiza))
            canvas.DrawRoundRect(new SKRect(bandeja.Right - 110, bandeja.Top - 9, bandeja.Right - 50, bandeja.Top + 1), 5, 5, tiza);
    }

    protected override void OnDestroy() => sombras.Release();
}
