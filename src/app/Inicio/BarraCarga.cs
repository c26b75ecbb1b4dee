using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.App.Inicio;

/// <summary>The loading bar of the start-up screen: a rounded track filled from the left up to <see cref="Value"/> (0 to 1).</summary>
public sealed class BarraCarga(SKColor pista, SKColor relleno) : Component
{
    float valor;

    public float Value
    {
        get => valor;
        set
        {
            var nuevo = Math.Clamp(value, 0, 1);
            if (nuevo == valor)
                return;
            valor = nuevo;
            Invalidate();
        }
    }

    protected override void Draw(DrawContext context)
    {
        var r = context.Rect;
        var radio = r.Height / 2;
        using (var fondo = context.Fill(pista))
            context.Canvas.DrawRoundRect(r, radio, radio, fondo);
        if (valor <= 0)
            return;
        var lleno = SKRect.Create(r.Left, r.Top, Math.Max(r.Height, r.Width * valor), r.Height);
        using var color = context.Fill(relleno);
        context.Canvas.DrawRoundRect(lleno, radio, radio, color);
    }
}
