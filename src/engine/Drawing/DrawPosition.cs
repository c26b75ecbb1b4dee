using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Drawing;

/// <summary>
/// A place in the drawing order: the child indices from the root down to a node, which stands
/// for the node's own components and everything drawn after them. A shorter path that begins a
/// longer one comes first, as a node is drawn before its children.
/// </summary>
internal sealed class DrawPosition(int[] path) : IComparable<DrawPosition>, IEquatable<DrawPosition>
{
    readonly int[] path = path;

    public int Length => path.Length;

    public int this[int depth] => path[depth];

    /// <summary>The place of the node's parent, which comes before it and its siblings; null for the root's.</summary>
    public DrawPosition? Parent => path.Length == 0 ? null : Ancestor(path.Length - 1);

    /// <summary>The place of the node's ancestor at <paramref name="depth"/>, the first that many steps of its path.</summary>
    public DrawPosition Ancestor(int depth) => new(path[..depth]);

    /// <summary>Where the first change since the last frame lies, or null when nothing changed.</summary>
    public static DrawPosition? FirstChange(Node root)
    {
        if (!root.ChangedBelow)
            return null;
        var path = new List<int>();
        for (var node = root; ;)
        {
            if (node.ChangedSelf)
                return new DrawPosition([.. path]);
            var moved = node.ChildrenChangedFrom ?? int.MaxValue;
            var children = node.ChildList;
            var next = -1;
            for (var i = 0; i < Math.Min(moved, children.Count) && next < 0; i++)
                next = children[i].ChangedBelow ? i : -1;
            if (next < 0)
            {
                // Children moved from there on; or the mark's source left the tree: its place is here.
                if (moved != int.MaxValue)
                    path.Add(Math.Min(moved, children.Count));
                return new DrawPosition([.. path]);
            }
            path.Add(next);
            node = children[next];
        }
    }

    public int CompareTo(DrawPosition? other)
    {
        if (other is null)
            return 1;
        for (var i = 0; i < Math.Min(path.Length, other.path.Length); i++)
        {
            if (path[i] != other.path[i])
                return path[i].CompareTo(other.path[i]);
        }
        return path.Length.CompareTo(other.path.Length);
    }

    public bool Equals(DrawPosition? other) => other is not null && path.AsSpan().SequenceEqual(other.path);

    public override bool Equals(object? obj) => Equals(obj as DrawPosition);

    public override int GetHashCode() => path.Length == 0 ? 0 : HashCode.Combine(path.Length, path[^1]);

    public static bool operator ==(DrawPosition? a, DrawPosition? b) => a?.Equals(b) ?? b is null;

    public static bool operator !=(DrawPosition? a, DrawPosition? b) => !(a == b);

    public static bool operator >=(DrawPosition a, DrawPosition b) => a.CompareTo(b) >= 0;

    public static bool operator <=(DrawPosition a, DrawPosition b) => a.CompareTo(b) <= 0;

    public static bool operator >(DrawPosition a, DrawPosition b) => a.CompareTo(b) > 0;

    public static bool operator <(DrawPosition a, DrawPosition b) => a.CompareTo(b) < 0;

    public override string ToString() => "/" + string.Join('/', path);
}
