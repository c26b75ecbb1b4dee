using System.Numerics;

namespace Nuvaro.Engine.Scene;

/// <summary>
/// Where a node hangs in its parent's rectangle, as fractions of it (0,0 bottom left, 1,1 top
/// right). When <see cref="Min"/> and <see cref="Max"/> differ the node stretches between them.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max)
{
    public Anchor(float x, float y)
        : this(new Vector2(x, y), new Vector2(x, y))
    {
    }

    public bool Stretches => Min != Max;

    public static readonly Anchor Centre = new(0.5f, 0.5f);
    public static readonly Anchor TopLeft = new(0f, 1f);
    public static readonly Anchor Top = new(0.5f, 1f);
    public static readonly Anchor TopRight = new(1f, 1f);
    public static readonly Anchor Left = new(0f, 0.5f);
    public static readonly Anchor Right = new(1f, 0.5f);
    public static readonly Anchor BottomLeft = new(0f, 0f);
    public static readonly Anchor Bottom = new(0.5f, 0f);
    public static readonly Anchor BottomRight = new(1f, 0f);

    /// <summary>Fills the parent; the node's size is then what it adds to the parent's.</summary>
    public static readonly Anchor Fill = new(Vector2.Zero, Vector2.One);
}
