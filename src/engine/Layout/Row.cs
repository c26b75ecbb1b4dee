using System.Numerics;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Layout;

/// <summary>
/// Lines up the node's active children side by side (or one above the other), centred, with
/// <see cref="Gap"/> between them. It lays them out again at once whenever a child is added,
/// removed, reordered, shown or hidden, so their places are right in the same frame.
/// </summary>
public sealed class Row : Component
{
    public Row()
    {
    }

    public Row(float gap) => Gap = gap;

    public float Gap { get; init; }

    /// <summary>One above the other, the first on top, instead of side by side.</summary>
    public bool Vertical { get; init; }

    /// <summary>Places the children now; call it after changing a child's size.</summary>
    public void Rebuild()
    {
        var shown = Node.Children.Where(c => c.Active).ToArray();
        var sizes = shown.Select(c => c.ActualSize * c.Scale).ToArray();
        var total = sizes.Sum(s => Vertical ? s.Y : s.X) + Gap * Math.Max(0, shown.Length - 1);
        var at = -total / 2;
        for (var i = 0; i < shown.Length; i++)
        {
            var length = Vertical ? sizes[i].Y : sizes[i].X;
            var child = shown[i];
            child.Anchor = Anchor.Centre;
            var middle = at + length / 2;
            var pivotShift = (child.Pivot - new Vector2(0.5f)) * sizes[i];
            child.Position = Vertical
                ? new Vector2(pivotShift.X, -middle + pivotShift.Y)
                : new Vector2(middle + pivotShift.X, pivotShift.Y);
            at += length + Gap;
        }
    }

    protected override void OnCreate() => Rebuild();

    protected override void OnChildrenChanged() => Rebuild();
}
