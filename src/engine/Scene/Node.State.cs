using SkiaSharp;

namespace Nuvaro.Engine.Scene;

public partial class Node
{
    bool active = true;
    float alpha = 1f;
    bool interactable = true;
    SKColor tint = SKColors.White;
    bool clip;

    /// <summary>The node's own switch; it runs and shows only while it and all its parents are active.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            var was = ActiveInHierarchy;
            active = value;
            if (Game is not null && was != ActiveInHierarchy)
                Game.Lifecycle.ActiveChanged(this);
            Parent?.ChildrenChanged();
            Invalidate();
        }
    }

    public bool ActiveInHierarchy => active && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Opacity of the node and everything below it, multiplied down the tree.</summary>
    public float Alpha
    {
        get => alpha;
        set => Set(ref alpha, Math.Clamp(value, 0f, 1f));
    }

    public float AlphaInHierarchy => alpha * (Parent?.AlphaInHierarchy ?? 1f);

    /// <summary>When false the node and all below it still catch the pointer but do not react to it.</summary>
    public bool Interactable
    {
        get => interactable;
        set => Set(ref interactable, value);
    }

    public bool InteractableInHierarchy => interactable && (Parent?.InteractableInHierarchy ?? true);

    /// <summary>Colour that this node's own pictures, shapes and texts are multiplied by.</summary>
    public SKColor Tint
    {
        get => tint;
        set => Set(ref tint, value);
    }

    /// <summary>Children are cut to this node's rectangle, and are hit only inside it.</summary>
    public bool Clip
    {
        get => clip;
        set => Set(ref clip, value);
    }

    /// <summary>When true the pointer passes through the node and everything below it to what lies beneath.</summary>
    public bool PassesPointer { get; set; }

    /// <summary>
    /// Whether the node catches the pointer over its rectangle, even when fully transparent.
    /// Null (the default) lets its components decide: pictures, shapes and pointer handlers do.
    /// </summary>
    public bool? HitTarget { get; set; }

    internal bool CatchesPointer =>
        HitTarget ?? components.Exists(c => c.Enabled && c.CatchesPointerNow);

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Invalidate();
    }
}
