/*
 * Moves a node one fixed step at a time inside bounds taken from its parent's size, and paints it
 * as a winged body. Each enabling places it on a random edge and starts a routine that waits, sets
 * the moving flag and then keeps changing the heading. Fixed updates turn that heading into a new
 * position, while frame updates read the wing phase that drawing uses.
 */
using System.Numerics;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;
using SkiaSharp;

namespace Nuvaro.Framework.Effects;

/// <summary>
/// A butterfly that wanders over its parent: it waits 3 to 6 s just outside one edge, then flies
/// in gentle turns, and what leaves through one side comes back through the opposite one. Its
/// speed scales with the parent's width (800 units keep <see cref="Velocidad"/>).
/// </summary>
public sealed class Mariposa : Component
{
    const float Margin = 100;
    const float FlapSeconds = 0.35f;
    float flap;

    public ColorMariposa ColorDeMariposa { get; set; }

    /// <summary>Heading in degrees; 0 flies straight up.</summary>
    public float AnguloZ { get; private set; }

    public float AnguloRadian { get; private set; }

    /// <summary>Distance per fixed step.</summary>
    public float Velocidad { get; set; } = 1;

    public float MargenIniX { get; private set; }

    public float MargenFinX { get; private set; }

    public float MargenIniY { get; private set; }

    public float MargenFinY { get; private set; }

    /// <summary>
    /// Raised when the wait at the edge ends and lowered at each enabling; while false, neither the
    /// position nor the wing phase advances.
    /// </summary>
    public bool Mover { get; private set; }

    /// <summary>
    /// One looping state per look, named from the same table that Play reads, so the names match.
    /// </summary>
    public Animator Animator { get; } = new([.. MariposaLook.Table.Values.Select(l => new AnimatorState(l.State, FlapSeconds, loop: true))]);

    /// <summary>
    /// Bounds and speed are computed once here, so a later resize of the parent is not followed. A
    /// parent 1600 wide gives x bounds of -900 and 900 and doubles the speed.
    /// </summary>
    protected override void OnCreate()
    {
        var parent = Node.Parent?.ActualSize ?? Vector2.Zero;
        (MargenIniX, MargenFinX) = (-(parent.X / 2 + Margin), parent.X / 2 + Margin);
        (MargenIniY, MargenFinY) = (-(parent.Y / 2 + Margin), parent.Y / 2 + Margin);
        Velocidad = parent.X * Velocidad / 800;
        Node.AddComponent(Animator);
    }

    protected override void OnStart() => Rotar(DecorationRandom.Of(Game).Next(-180, 180));

    protected override void OnEnable()
    {
        Mover = false;
        var random = DecorationRandom.Of(Game);
        Node.Position = random.Next(4) switch
        {
            0 => new Vector2(MargenIniX, random.NextFloat(MargenIniY, MargenFinY)),
            1 => new Vector2(MargenFinX, random.NextFloat(MargenIniY, MargenFinY)),
            2 => new Vector2(random.NextFloat(MargenIniX, MargenFinX), MargenIniY),
            _ => new Vector2(random.NextFloat(MargenIniX, MargenFinX), MargenFinY),
        };
        StartRoutine(Vuelo(), "Vuelo");
        // The drawn colour replaces Aleatorio, so later enablings keep it. This must precede the
        // lookup below, because the table has no entry for Aleatorio.
        if (ColorDeMariposa == ColorMariposa.Aleatorio)
            ColorDeMariposa = (ColorMariposa)random.Next(1, 5);
        Animator.Play(MariposaLook.Table[ColorDeMariposa].State);
    }

    /// <summary>Turns the heading by whole degrees.</summary>
    public void Rotar(int degrees)
    {
        // The heading is left unwrapped, which sine and cosine accept. The node's rotation gets
        // the same increment, so any rotation it already had is kept as an offset.
        AnguloZ += degrees;
        AnguloRadian = AnguloZ * MathF.PI / 180;
        Node.Rotation += degrees;
    }

    protected override void OnFixedUpdate()
    {
        if (!Mover)
            return;
        // The comparisons are strict, so a start exactly on an edge is not wrapped. With a parent
        // 800 wide, x = -500.5 becomes 500.
        var (x, y) = (Node.Position.X, Node.Position.Y);
        if (x < MargenIniX)
            x = MargenFinX;
        else if (x > MargenFinX)
            x = MargenIniX;
        else if (y < MargenIniY)
            y = MargenFinY;
        else if (y > MargenFinY)
            y = MargenIniY;
        // Positive angles turn left: heading 0 adds the full speed to y, and 90 subtracts it from
        // x.
        Node.Position = new Vector2(x - MathF.Sin(AnguloRadian) * Velocidad, y + MathF.Cos(AnguloRadian) * Velocidad);
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (!Mover)
            return;
        flap = Animator.NormalizedTime % 1;
        Invalidate();
    }

    IEnumerable<Wait> Vuelo()
    {
        var random = DecorationRandom.Of(Game);
        yield return Wait.Seconds(random.Next(3, 7));
        Mover = true;
        while (Mover)
        {
            yield return Wait.Seconds(random.NextFloat(0.5f, 1f));
            // One step of -4 to 3 degrees is repeated for 1 to 3 seconds, giving a steady curve; 0
            // flies straight.
            var step = random.Next(-4, 4);
            var end = PhysicsTime + random.NextFloat(1, 3);
            do
            {
                Rotar(step);
                yield return Wait.Seconds(random.NextFloat(0.03f, 0.12f));
            }
            while (PhysicsTime < end);
        }
    }

    /// <summary>
    /// Widened to double before multiplying, so a long run's step count keeps its precision.
    /// </summary>
    double PhysicsTime => Game.Clock.FixedSteps * (double)FrameTime.FixedStep;

    protected override void Draw(DrawContext context)
    {
        var look = MariposaLook.Table.GetValueOrDefault(ColorDeMariposa) ?? MariposaLook.Table[ColorMariposa.Amarillo];
        var r = context.Rect;
        var (cx, cy, h) = (r.MidX, r.MidY, r.Height);
        // Seen from above, the wings fold towards the body and open again.
        var open = 0.25f + 0.75f * MathF.Abs(MathF.Cos(flap * MathF.PI));
        // Half the width times the opening: phase 0 gives 1, 0.5 gives 0.25 and 1 gives 1 again,
        // so the loop has no jump.
        var w = r.Width / 2 * open;
        using var shade = context.Fill(look.Shade);
        using var wing = context.Fill(look.Wing);
        using var spot = context.Fill(SKColors.White.WithAlpha(190));
        foreach (var side in new[] { -1f, 1f })
        {
            using var upper = Wing(cx, cy - h * 0.04f, side * w, -h * 0.42f);
            using var lower = Wing(cx, cy + h * 0.02f, side * w * 0.72f, h * 0.34f);
            // Both wings are painted full size in the shade, then at 78% about the centre in the
            // wing colour, which leaves a darker border. Restoring the canvas keeps the spot
            // unscaled.
            context.Canvas.DrawPath(lower, shade);
            context.Canvas.DrawPath(upper, shade);
            context.Canvas.Save();
            context.Canvas.Scale(0.78f, 0.78f, cx, cy);
            context.Canvas.DrawPath(upper, wing);
            context.Canvas.DrawPath(lower, wing);
            context.Canvas.Restore();
            context.Canvas.DrawCircle(cx + side * w * 0.62f, cy - h * 0.2f, h * 0.05f * open, spot);
        }
        using var body = context.Fill(new SKColor(0x63, 0x63, 0x63));
        context.Canvas.DrawRoundRect(cx - r.Width * 0.05f, cy - h * 0.3f, r.Width * 0.1f, h * 0.6f, r.Width * 0.05f, r.Width * 0.05f, body);
        body.Style = SKPaintStyle.Stroke;
        body.StrokeWidth = r.Width * 0.025f;
        body.StrokeCap = SKStrokeCap.Round;
        context.Canvas.DrawLine(cx, cy - h * 0.28f, cx - r.Width * 0.12f, cy - h * 0.44f, body);
        context.Canvas.DrawLine(cx, cy - h * 0.28f, cx + r.Width * 0.12f, cy - h * 0.44f, body);
    }

    /// <summary>A rounded wing from the body out to (dx, dy), wide at its tip.</summary>
    static SKPath Wing(float x, float y, float dx, float dy)
    {
        // The sign of dx mirrors the wing. The detached path outlives the builder and belongs to
        // the caller, which disposes it.
        using var path = new SKPathBuilder();
        path.MoveTo(x, y);
        path.CubicTo(x + dx * 0.2f, y + dy * 1.1f, x + dx * 1.1f, y + dy * 1.05f, x + dx, y + dy * 0.45f);
        path.CubicTo(x + dx * 0.95f, y + dy * 0.1f, x + dx * 0.4f, y, x, y);
        path.Close();
        return path.Detach();
    }
}
