using System.Numerics;
using SkiaSharp;

namespace Nuvaro.Engine.Scene;

/// <summary>
/// The transform. Everything is in canvas units with y up: a node's <see cref="Position"/> is
/// where its pivot sits relative to its anchor point in the parent, and rotations turn
/// counter-clockwise. <see cref="ContentMatrix"/> is the one place that turns this into the
/// y-down space that drawing and pointer tests use.
/// </summary>
public partial class Node
{
    Vector2 position;
    Vector2 size = new(100, 100);
    Vector2 pivot = new(0.5f, 0.5f);
    Anchor anchor = Anchor.Centre;
    Vector2 scale = Vector2.One;
    float rotation;
    float rotationY;

    public Vector2 Position
    {
        get => position;
        set => SetLayout(ref position, value);
    }

    /// <summary>The size; with stretching anchors, what is added to the stretched span.</summary>
    public Vector2 Size
    {
        get => size;
        set => SetLayout(ref size, value);
    }

    /// <summary>The point of the rectangle that the node turns and scales around (0..1, y up).</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetLayout(ref pivot, value);
    }

    public Anchor Anchor
    {
        get => anchor;
        set => SetLayout(ref anchor, value);
    }

    public Vector2 Scale
    {
        get => scale;
        set => Set(ref scale, value);
    }

    /// <summary>Turn in the screen's plane, degrees counter-clockwise.</summary>
    public float Rotation
    {
        get => rotation;
        set => Set(ref rotation, value);
    }

    /// <summary>Turn about the vertical axis through the pivot, degrees, in perspective: 90 shows the node edge-on, as a card half turned.</summary>
    public float RotationY
    {
        get => rotationY;
        set => Set(ref rotationY, value);
    }

    /// <summary>True while turned edge-on: then it is neither drawn nor hit.</summary>
    public bool IsEdgeOn => MathF.Abs(MathF.Cos(rotationY * MathF.PI / 180f)) < 0.02f;

    /// <summary>The size the node has now, its anchors applied to the parent's.</summary>
    public Vector2 ActualSize
    {
        get
        {
            if (!anchor.Stretches || Parent is null)
                return size;
            return Parent.ActualSize * (anchor.Max - anchor.Min) + size;
        }
    }

    /// <summary>The node's rectangle in its own y-up space, the pivot at the origin.</summary>
    public SKRect LocalRect
    {
        get
        {
            var s = ActualSize;
            return new SKRect(-pivot.X * s.X, -pivot.Y * s.Y, (1 - pivot.X) * s.X, (1 - pivot.Y) * s.Y);
        }
    }

    /// <summary>From this node's y-up space to its parent's.</summary>
    public SKMatrix LocalMatrix
    {
        get
        {
            var at = position;
            if (Parent is not null)
            {
                var parentRect = Parent.LocalRect;
                var reference = anchor.Min + (anchor.Max - anchor.Min) * pivot;
                at += new Vector2(
                    parentRect.Left + reference.X * parentRect.Width,
                    parentRect.Top + reference.Y * parentRect.Height);
            }
            var matrix = SKMatrix.CreateTranslation(at.X, at.Y)
                .PreConcat(SKMatrix.CreateRotationDegrees(rotation))
                .PreConcat(SKMatrix.CreateScale(scale.X, scale.Y));
            return rotationY == 0 ? matrix : matrix.PreConcat(TurnAboutY(rotationY));
        }
    }

    /// <summary>How far, in canvas units, the eye is from a turning card: nearer gives a deeper turn.</summary>
    public const float TurnDepth = 1500;

    /// <summary>A turn about the vertical axis through the pivot, seen in perspective: the near edge grows.</summary>
    static SKMatrix TurnAboutY(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new SKMatrix(MathF.Cos(radians), 0, 0, 0, 1, 0, MathF.Sin(radians) / TurnDepth, 0, 1);
    }

    /// <summary>From this node's y-up space to the canvas's (y up, origin at its centre).</summary>
    public SKMatrix WorldMatrix => Parent is null ? SKMatrix.Identity : Parent.WorldMatrix.PreConcat(LocalMatrix);

    /// <summary>
    /// From y-down content space, where the rectangle runs from (0,0) at its top left to
    /// (width,height), to the canvas drawn on screen (y down, origin at its top left).
    /// </summary>
    public SKMatrix ContentMatrix => ContentMatrixOf(LocalRect, WorldMatrix);

    internal static SKMatrix ContentMatrixOf(SKRect rect, SKMatrix world) =>
        CanvasSpace.FromWorld
            .PreConcat(world)
            .PreConcat(SKMatrix.CreateTranslation(rect.Left, rect.Bottom))
            .PreConcat(SKMatrix.CreateScale(1, -1));

    /// <summary>A point of the canvas (y up, centre origin) in this node's y-up space; null when edge-on.</summary>
    public Vector2? WorldToLocal(Vector2 world)
    {
        if (!WorldMatrix.TryInvert(out var inverse))
            return null;
        var p = inverse.MapPoint(world.X, world.Y);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 LocalToWorld(Vector2 local)
    {
        var p = WorldMatrix.MapPoint(local.X, local.Y);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The centre of the node's rectangle on the canvas (y up, centre origin).</summary>
    public Vector2 WorldCentre => LocalToWorld(new Vector2(LocalRect.MidX, LocalRect.MidY));

    /// <summary>Whether a canvas point lies in the node's rectangle.</summary>
    public bool Contains(Vector2 world)
    {
        if (IsEdgeOn)
            return false;
        var local = WorldToLocal(world);
        return local is { } p && LocalRect.Contains(p.X, p.Y);
    }

    void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        foreach (var component in components)
            component.LayoutChanged();
        Invalidate();
    }
}
