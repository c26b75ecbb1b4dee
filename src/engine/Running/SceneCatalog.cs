using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Running;

/// <summary>
/// The scenes a game can load, by name. A scene is a C# builder that returns the scene's root
/// node; one builder may be registered under several names (both generations).
/// </summary>
public sealed class SceneCatalog
{
    readonly Dictionary<string, Func<SceneContext, Node>> builders = new(StringComparer.Ordinal);
    readonly List<string> order = [];

    public SceneCatalog Add(string name, Func<SceneContext, Node> builder)
    {
        if (!builders.TryAdd(name, builder))
            throw new ArgumentException($"The scene '{name}' is registered twice.", nameof(name));
        order.Add(name);
        return this;
    }

    /// <summary>Every registered name in the order of registration.</summary>
    public IReadOnlyList<string> Names => order;

    public bool Contains(string name) => builders.ContainsKey(name);

    internal Func<SceneContext, Node>? Find(string name) => builders.GetValueOrDefault(name);
}
