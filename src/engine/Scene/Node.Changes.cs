namespace Nuvaro.Engine.Scene;

/// <summary>
/// What changed in the tree since it was last drawn, so that the renderer can keep what is drawn
/// before the first change as one image and paint only from there on.
/// </summary>
public partial class Node
{
    /// <summary>Its own looks, place or components changed.</summary>
    internal bool ChangedSelf { get; private set; }

    /// <summary>It, or something under it, changed; every parent of such a node has this set too.</summary>
    internal bool ChangedBelow { get; private set; }

    /// <summary>The first of its children that is no longer drawn where it was, or null.</summary>
    internal int? ChildrenChangedFrom { get; private set; }

    /// <param name="childIndex">Null: the node itself changed; else its children from this index on moved.</param>
    internal void MarkChanged(int? childIndex)
    {
        if (childIndex is { } index)
            ChildrenChangedFrom = Math.Min(ChildrenChangedFrom ?? index, index);
        else
            ChangedSelf = true;
        ChangedBelow = true;
        for (var up = Parent; up is not null && !up.ChangedBelow; up = up.Parent)
            up.ChangedBelow = true;
    }

    /// <summary>Forgets the changes of this node and all below it, as they are drawn or leave the tree.</summary>
    internal void ClearChanges()
    {
        if (!ChangedBelow)
            return;
        ChangedSelf = false;
        ChangedBelow = false;
        ChildrenChangedFrom = null;
        foreach (var child in children)
            child.ClearChanges();
    }
}
