using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Barra;

/// <summary>
/// The ring that grows over a pressed media button and shrinks when it is released. It sits at
/// its container's centre; the pointer's position is not used.
/// </summary>
public sealed class BotonRipple : Component
{
    Routine? corrida;

    public float speed { get; set; } = 1;

    public float maxSize { get; set; } = 2;

    public SKColor startColor { get; set; } = SKColors.White;

    /// <summary>Carried from the button; the ring keeps its start colour.</summary>
    public SKColor transitionColor { get; set; } = SKColors.White;

    public bool EstaRealizandoRipple { get; private set; }

    /// <summary>Grows the ring (<paramref name="mostrar"/>) or shrinks it, stopping a change under way.</summary>
    public void RealizarRipple(bool mostrar)
    {
        EstaRealizandoRipple = true;
        if (mostrar)
            Node.Scale = Vector2.Zero;
        corrida?.Stop();
        corrida = StartRoutine(mostrar ? Crecer() : Encoger(), "ripple");
    }

    IEnumerable<Wait> Crecer()
    {
        var inicio = Node.Scale;
        var destino = new Vector2(maxSize);
        var t = 0f;
        while (Node.Scale.X < 0.9f * maxSize)
        {
            t += Game.Clock.DeltaTime * speed;
            Node.Scale = inicio + (destino - inicio) * MathF.Min(t, 1);
            yield return Wait.Frame;
        }
        EstaRealizandoRipple = false;
    }

    IEnumerable<Wait> Encoger()
    {
        var inicio = Node.Scale;
        var t = 0f;
        while (Node.Scale.X > 0.1f)
        {
            t += Game.Clock.DeltaTime * speed;
            Node.Scale = inicio - inicio * MathF.Min(t, 1);
            yield return Wait.Frame;
        }
        Node.Scale = Vector2.Zero;
        EstaRealizandoRipple = false;
    }

    protected override void Draw(DrawContext context)
    {
        var r = context.Rect;
        using var paint = context.Fill(startColor.WithAlpha(0x55));
        context.Canvas.DrawOval(r, paint);
    }
}
