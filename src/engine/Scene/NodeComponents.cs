using System.Collections;

namespace Nuvaro.Engine.Scene;

/// <summary>A node's components, so that <c>Components = { new Picture(key) }</c> works in an initialiser.</summary>
public sealed class NodeComponents(Node owner) : IReadOnlyList<Component>
{
    public void Add(Component component) => owner.AddComponent(component);

    public Component this[int index] => owner.ComponentList[index];

    public int Count => owner.ComponentList.Count;

    public IEnumerator<Component> GetEnumerator() => owner.ComponentList.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
