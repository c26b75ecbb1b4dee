using SkiaSharp;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Drawing;

/// <summary>Draws a game's tree onto a canvas of any size, the 1280x720 canvas fitted into it.</summary>
internal static class Renderer
{
    /// <param name="failed">Components whose drawing threw; each is logged once and drawn no more.</param>
    public static void Draw(SKCanvas canvas, SKSizeI pixels, Node world, Node? onTop, SKColor clear, Action<Component, Exception> failed)
    {
        canvas.Clear(clear);
        var (scale, x, y) = CanvasSpace.Fit(pixels);
        var fit = SKMatrix.CreateTranslation(x, y).PreConcat(SKMatrix.CreateScale(scale, scale));
        var context = new DrawContext(canvas, new SKRect(0, 0, pixels.Width, pixels.Height));
        canvas.Save();
        DrawNode(context, fit, world, SKMatrix.Identity, onTop, failed);
        if (onTop is { ActiveInHierarchy: true, Parent: { } parent })
            DrawNode(context, fit, onTop, parent.WorldMatrix, null, failed);
        canvas.Restore();
    }

    static void DrawNode(DrawContext context, SKMatrix fit, Node node, SKMatrix parentWorld, Node? skip, Action<Component, Exception> failed)
    {
        if (!node.Active || node == skip || node.IsEdgeOn)
            return;
        var world = node.Parent is null ? SKMatrix.Identity : parentWorld.PreConcat(node.LocalMatrix);
        // Shrunk to nothing, as a closed window is: neither it nor its children would show.
        if (!world.IsInvertible)
            return;
        var canvas = context.Canvas;
        canvas.Save();
        canvas.SetMatrix(fit.PreConcat(Node.ContentMatrixOf(node.LocalRect, world)));
        context.Enter(node);
        if (context.Alpha <= 0)
        {
            canvas.Restore();
            return;
        }
        foreach (var component in node.Components)
        {
            if (!component.IsActive || component.DrawFailed)
                continue;
            var saved = canvas.Save();
            try
            {
                component.RunDraw(context);
            }
            catch (Exception error)
            {
                component.DrawFailed = true;
                failed(component, error);
            }
            canvas.RestoreToCount(saved);
        }
        if (node.Clip)
            canvas.ClipRect(context.Rect);
        foreach (var child in node.ChildList)
            DrawNode(context, fit, child, world, skip, failed);
        canvas.Restore();
    }
}
