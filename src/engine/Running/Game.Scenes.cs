using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Running;

public sealed partial class Game
{
    SceneLoad? pendingLoad;
    Node? sceneRoot;
    readonly Dictionary<Type, Component> singles = [];

    /// <summary>The name of the loaded scene; null before the first load.</summary>
    public string? CurrentScene { get; private set; }

    /// <summary>Raised with a scene's name once all its components are created and enabled, before their first runs.</summary>
    public Signal<string> SceneLoaded { get; } = new();

    public Signal<SceneLoad> SceneLoadFailed { get; } = new();

    /// <summary>
    /// Asks for a scene by name. It is built at the start of the next frame and replaces every
    /// node but the persistent ones; a newer request before then replaces this one. A scene
    /// that cannot be built leaves the current one as it was.
    /// </summary>
    public SceneLoad LoadScene(string name)
    {
        pendingLoad?.Complete($"replaced by a request for '{name}'");
        pendingLoad = new SceneLoad(name);
        return pendingLoad;
    }

    public bool IsLoadingScene => pendingLoad is not null;

    void RunSceneLoad()
    {
        if (pendingLoad is not { } load)
            return;
        pendingLoad = null;
        var root = Build(load);
        if (root is null)
        {
            SceneLoadFailed.Raise(load);
            return;
        }
        foreach (var node in World.ChildList.ToArray())
        {
            foreach (var keep in node.Descendants().Where(n => n.Persistent && n != node).ToArray())
                keep.SetParent(World);
            if (!node.Persistent)
                node.Destroy();
        }
        CurrentScene = load.Name;
        sceneRoot = root;
        // A scene is the whole canvas, so that its children anchor to the canvas's edges.
        root.Anchor = Anchor.Fill;
        root.Size = System.Numerics.Vector2.Zero;
        root.Position = System.Numerics.Vector2.Zero;
        root.SetParent(World, 0);
        load.Complete(null);
        SceneLoaded.Raise(load.Name);
    }

    Node? Build(SceneLoad load)
    {
        if (Scenes.Find(load.Name) is not { } builder)
        {
            Log.Error($"No scene is called '{load.Name}'.");
            load.Complete("unknown scene");
            return null;
        }
        try
        {
            var root = builder(new SceneContext(load.Name, this));
            if (string.IsNullOrEmpty(root.Name))
                root.Name = load.Name;
            return root;
        }
        catch (Exception error)
        {
            Log.Error($"The scene '{load.Name}' could not be built: {error}");
            load.Complete(error.Message);
            return null;
        }
    }

    /// <summary>The root node of the loaded scene.</summary>
    public Node? SceneRoot => sceneRoot is { IsDestroyed: false } ? sceneRoot : null;

    /// <summary>The first active component of type T in the game, parents before children.</summary>
    public T? Find<T>()
        where T : class =>
        World.Descendants().Where(n => n.ActiveInHierarchy).SelectMany(n => n.Components)
            .Where(c => c.Enabled).OfType<T>().FirstOrDefault();

    /// <summary>
    /// The one T of this game: the one recorded, else the first active one found, else a new
    /// persistent node named after T that carries a new T.
    /// </summary>
    public T Single<T>()
        where T : Component, new()
    {
        if (RecordedSingle<T>() is { } recorded)
            return recorded;
        var found = Find<T>();
        if (found is null)
        {
            var node = new Node(typeof(T).Name) { Persistent = true };
            found = new T();
            node.Add(found);
            World.Add(node);
        }
        singles[typeof(T)] = found;
        return found;
    }

    /// <summary>The recorded single T, if it is still alive.</summary>
    public T? RecordedSingle<T>()
        where T : Component =>
        singles.GetValueOrDefault(typeof(T)) is T { Node.IsDestroyed: false } alive ? alive : null;

    /// <summary>Records <paramref name="component"/> as the single T, unless a live one is recorded already.</summary>
    public bool RecordSingle<T>(T component)
        where T : Component
    {
        if (RecordedSingle<T>() is { } other && other != component)
            return false;
        singles[typeof(T)] = component;
        return true;
    }

    /// <summary>Deep links the game was opened with or received; the first subscriber gets those that came before it.</summary>
    public DeepLinks DeepLinks { get; }
}
