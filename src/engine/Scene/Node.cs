using System.Collections;
using Nuvaro.Engine.Running;

namespace Nuvaro.Engine.Scene;

/// <summary>
/// An object of the scene tree: a rectangle with a transform, children drawn in order and
/// components that give it behaviour and looks. A view is written as one nested initialiser:
/// <c>new Node("Board") { Anchor = Anchor.Top, Children = { ... } }</c> or
/// <c>new Node("Card") { new Picture(key), new Button() }</c>.
/// </summary>
public partial class Node : IEnumerable<Node>
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];

    public Node(string name = "")
    {
        Name = name;
        Children = new NodeChildren(this);
        Components = new NodeComponents(this);
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The running game this node belongs to; null while it is not in a game's tree.</summary>
    public Game? Game { get; private set; }

    /// <summary>Survives scene loads, as the managers that live for the whole run do.</summary>
    public bool Persistent { get; set; }

    /// <summary>Set once destroyed; a destroyed node is gone for every lookup.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The children in drawing order: later ones are drawn on top and hit first.</summary>
    public NodeChildren Children { get; }

    internal List<Node> ChildList => children;

    /// <summary>The components in the order they were added; they draw in that order.</summary>
    public NodeComponents Components { get; }

    internal List<Component> ComponentList => components;

    /// <summary>Adds a child at the end (collection initialisers use this).</summary>
    public void Add(Node child) => child.SetParent(this);

    /// <summary>Adds a component (collection initialisers use this).</summary>
    public void Add(Component component) => AddComponent(component);

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException($"The component is already on '{component.Node.Name}'.");
        component.Node = this;
        components.Add(component);
        Game?.Lifecycle.Attached(component);
        Invalidate();
        return component;
    }

    public T? Get<T>()
        where T : class => components.OfType<T>().FirstOrDefault();

    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public IEnumerable<T> GetAll<T>()
        where T : class => components.OfType<T>();

    /// <summary>This node and all below it, parents before children, in drawing order.</summary>
    public IEnumerable<Node> Descendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
        {
            foreach (var node in child.Descendants())
                yield return node;
        }
    }

    public T? GetInChildren<T>()
        where T : class => Descendants().Select(n => n.Get<T>()).FirstOrDefault(c => c is not null);

    public Node? Find(string name) => Descendants().FirstOrDefault(n => n.Name == name);

    public string Path => Parent is null || Parent.Parent is null && Game is not null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>
    /// Moves the node under <paramref name="parent"/> (at <paramref name="index"/>, or last), keeping
    /// its local transform. Null takes it out of the tree without destroying it.
    /// </summary>
    public void SetParent(Node? parent, int? index = null)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"'{Name}' was destroyed.");
        for (var up = parent; up is not null; up = up.Parent)
        {
            if (up == this)
                throw new InvalidOperationException($"'{Name}' cannot be put under itself.");
        }
        var wasActive = ActiveInHierarchy;
        var old = Parent;
        LeaveParent();
        Parent = parent;
        if (parent is not null)
            parent.children.Insert(Math.Clamp(index ?? parent.children.Count, 0, parent.children.Count), this);
        var game = parent?.Game;
        if (game != Game)
        {
            Game?.Lifecycle.Detached(this, wasActive);
            SetGame(game);
            game?.Lifecycle.Attached(this);
        }
        else if (game is not null && wasActive != ActiveInHierarchy)
        {
            game.Lifecycle.ActiveChanged(this);
        }
        // The parent it left lays out what it still holds, as when a child is destroyed or hidden.
        if (old is not null && old != parent)
            old.ChildrenChanged();
        parent?.ChildrenChanged();
        Invalidate();
    }

    /// <summary>Moves the node within its parent's children; the last is drawn on top.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;
        var from = Parent.children.IndexOf(this);
        Parent.children.Remove(this);
        var to = Math.Clamp(index, 0, Parent.children.Count);
        Parent.children.Insert(to, this);
        Parent.ChildrenChanged();
        Parent.ChildrenMoved(Math.Min(from, to));
    }


    /// <summary>Disables and destroys the node, its children and its components at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        var parent = Parent;
        Game?.Lifecycle.Destroying(this);
        foreach (var node in Descendants())
            node.IsDestroyed = true;
        LeaveParent();
        Parent = null;
        SetGame(null);
        parent?.ChildrenChanged();
    }

    // Takes the node out of its parent's children; what was drawn from its place on has changed.
    void LeaveParent()
    {
        if (Parent is not { } parent)
            return;
        var index = parent.children.IndexOf(this);
        parent.children.Remove(this);
        parent.ChildrenMoved(index);
        ClearChanges();
    }

    internal void SetGame(Game? game)
    {
        foreach (var node in Descendants())
            node.Game = game;
    }

    internal void AttachAsRoot(Game game) => Game = game;

    void ChildrenChanged()
    {
        foreach (var component in components)
            component.ChildrenChanged();
    }

    /// <summary>Tells the game that this node's looks, place or content changed.</summary>
    public void Invalidate() => Game?.Changed(this, null);

    /// <summary>The children from <paramref name="index"/> on are no longer drawn where they were.</summary>
    void ChildrenMoved(int index) => Game?.Changed(this, Math.Max(0, index));

    public override string ToString() => Path;

    public IEnumerator<Node> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
