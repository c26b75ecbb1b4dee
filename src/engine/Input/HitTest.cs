using System.Numerics;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Input;

/// <summary>Finds the topmost node that catches the pointer at a canvas point.</summary>
public static class HitTest
{
    /// <summary>
    /// The last-drawn active node under the point that catches the pointer. Transparent nodes
    /// count; inactive, edge-on, pass-through and clipped-away ones do not. <paramref name="skip"/> is left out
    /// with all below it (the node being dragged).
    /// </summary>
    public static Node? Topmost(Node root, Vector2 point, Node? skip = null)
    {
        if (!root.Active || root == skip || root.IsEdgeOn || root.PassesPointer)
            return null;
        var inside = root.Contains(point);
        if (root.Clip && !inside)
            return null;
        for (var i = root.ChildList.Count - 1; i >= 0; i--)
        {
            if (Topmost(root.ChildList[i], point, skip) is { } hit)
                return hit;
        }
        return inside && root.CatchesPointer ? root : null;
    }

    /// <summary>The first component of type T on the node or its parents, going up: how events bubble.</summary>
    public static T? Bubble<T>(Node? from)
        where T : class
    {
        var all = BubbleAll<T>(from);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>
    /// Every active component of type T on the first node, going up from <paramref name="from"/>,
    /// that has one: the event stops at that node, and all its handlers get it.
    /// </summary>
    public static IReadOnlyList<T> BubbleAll<T>(Node? from)
        where T : class
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            var handlers = node.Components.Where(c => c.IsActive).OfType<T>().ToArray();
            if (handlers.Length > 0)
                return handlers;
        }
        return [];
    }
}
