using System.Numerics;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Input;

/// <summary>Finds the topmost node that catches the pointer at a canvas point.</summary>
public static class HitTest
{
    /// <summary>
    /// The last-drawn active node under the point that catches the pointer. Transparent nodes
    /// count; inactive, edge-on and clipped-away ones do not. <paramref name="skip"/> is left out
    /// with all below it (the node being dragged).
    /// </summary>
    public static Node? Topmost(Node root, Vector2 point, Node? skip = null)
    {
        if (!root.Active || root == skip || root.IsEdgeOn)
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
        for (var node = from; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is T handler && component.IsActive)
                    return handler;
            }
        }
        return null;
    }
}
