using System.Numerics;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Layout;

/// <summary>
/// Places the node's active children in rows of <see cref="Columns"/> cells, left to right and
/// top to bottom, the whole grid centred. Laid out again at once on every change of children.
/// </summary>
public sealed class Grid : Component
{
    public int Columns { get; init; } = 3;

    public Vector2 Cell { get; init; } = new(200, 200);

    public Vector2 Gap { get; init; } = new(20, 20);

    /// <summary>Centres a last row that is not full, instead of starting it at the left.</summary>
    public bool CentreLastRow { get; init; } = true;

    public void Rebuild()
    {
        var shown = Node.Children.Where(c => c.Active).ToArray();
        if (shown.Length == 0)
            return;
        var columns = Math.Max(1, Math.Min(Columns, shown.Length));
        var rows = (shown.Length + columns - 1) / columns;
        var height = rows * Cell.Y + (rows - 1) * Gap.Y;
        for (var i = 0; i < shown.Length; i++)
        {
            var row = i / columns;
            var inRow = row == rows - 1 && CentreLastRow ? shown.Length - row * columns : columns;
            var width = inRow * Cell.X + (inRow - 1) * Gap.X;
            var column = i % columns;
            var child = shown[i];
            child.Anchor = Anchor.Centre;
            var pivotShift = (child.Pivot - new Vector2(0.5f)) * child.ActualSize;
            child.Position = new Vector2(
                -width / 2 + Cell.X / 2 + column * (Cell.X + Gap.X),
                height / 2 - Cell.Y / 2 - row * (Cell.Y + Gap.Y)) + pivotShift;
        }
    }

    protected override void OnCreate() => Rebuild();

    protected override void OnChildrenChanged() => Rebuild();
}
