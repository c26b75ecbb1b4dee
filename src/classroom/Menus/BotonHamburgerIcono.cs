/*
 * Draws the icon from one blend value, which a routine moves a little each frame and the drawing
 * reads. A click through the menu, or the pointer when the play type allows it, picks the target;
 * the new animation replaces the running one and asks for a redraw at each step.
 */
using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Menus;

/// <summary>The hamburger's three bars, which turn into a cross while the side menu is open ("In" to open, "Out" to close).</summary>
public sealed class BotonHamburgerIcono : Component
{
    /// <summary>
    /// 0 is three bars, 1 the cross. A new animation starts from the current value, so reversing
    /// midway doesn't jump.
    /// </summary>
    float cruz;

    public PlayType playType { get; init; }

    public SKColor Color { get; init; } = SKColors.White;

    /// <summary>Plays "Out" (back to three bars) when true, "In" (to a cross) otherwise.</summary>
    public void Presionar(bool presionar) => Reproducir(presionar ? "Out" : "In");

    public void OnPointerEnter()
    {
        if (playType == PlayType.ON_POINTER_ENTER)
            Reproducir("In");
    }

    public void OnPointerExit()
    {
        if (playType == PlayType.ON_POINTER_ENTER)
            Reproducir("Out");
    }

    public string Estado => cruz > 0.5f ? "In" : "Out";

    void Reproducir(string estado)
    {
        StopRoutine("icono");
        StartRoutine(Animar(estado == "In" ? 1 : 0), "icono");
    }

    IEnumerable<Wait> Animar(float destino)
    {
        while (cruz != destino)
        {
            // A full turn takes 0.3 s. Min and Max land the last step exactly on the target, which
            // the loop's inequality needs to end.
            cruz = destino > cruz ? MathF.Min(destino, cruz + Game.Clock.DeltaTime / 0.3f) : MathF.Max(destino, cruz - Game.Clock.DeltaTime / 0.3f);
            Invalidate();
            yield return Wait.Frame;
        }
    }

    protected override void Draw(DrawContext context)
    {
        var r = context.Rect;
        var s = MathF.Min(r.Width, r.Height) * 0.6f;
        var (x0, x1, cy) = (r.MidX - s / 2, r.MidX + s / 2, r.MidY);
        using var paint = context.Fill(Color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = s * 0.14f;
        paint.StrokeCap = SKStrokeCap.Round;
        // With s = 100, the upper line's ends go from -32 and -32 (bar) to -40 and 40 (cross).
        float Mezcla(float barra, float aspa) => barra + (aspa - barra) * cruz;
        var (h, a) = (s * 0.32f, s * 0.4f);
        context.Canvas.DrawLine(x0, cy + Mezcla(-h, -a), x1, cy + Mezcla(-h, a), paint);
        context.Canvas.DrawLine(x0, cy + Mezcla(h, a), x1, cy + Mezcla(h, -a), paint);
        if (cruz < 1)
            context.Canvas.DrawLine(r.MidX - s / 2 * (1 - cruz), cy, r.MidX + s / 2 * (1 - cruz), cy, paint);
    }
}
