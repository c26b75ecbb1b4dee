using System.Collections;

namespace Nuvaro.Engine.Scene;

/// <summary>A node's children, so that <c>Children = { a, b }</c> works in an initialiser.</summary>
public sealed class NodeChildren(Node owner) : IReadOnlyList<Node>
{
    public void Add(Node child) => child.SetParent(owner);

    public void AddRange(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
            Add(node);
    }

    public Node this[int index] => owner.ChildList[index];

    public int Count => owner.ChildList.Count;

    public IEnumerator<Node> GetEnumerator() => owner.ChildList.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
