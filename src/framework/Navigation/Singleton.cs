using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Navigation;

/// <summary>
/// Makes a component the one <typeparamref name="T"/> of its running game: the first one found
/// or created survives scene loads, and one that comes later destroys its own node. There is
/// one per game, not one per process, so games side by side keep their own managers.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    /// <summary>The recorded one; else the first active one in the scene; else a new one on a node named after <typeparamref name="T"/>.</summary>
    public static T Instance(Game game) => game.Single<T>();

    /// <summary>
    /// The creation hook. A manager that needs its own set-up overrides it and calls this first,
    /// then checks <see cref="IsInstance"/>: a destroyed duplicate must set nothing up.
    /// </summary>
    protected override void OnCreate()
    {
        // An instance may be recorded already because a page asked for it before this hook ran:
        // that is this very component, and it must stay.
        if (Game.RecordSingle((T)this))
        {
            Node.Persistent = true;
            return;
        }

        Game.Log.Message("Destruyendo " + Node.Name);
        Node.Destroy();
    }

    /// <summary>Whether this component is the recorded one of its game.</summary>
    protected bool IsInstance => Node is { IsDestroyed: false, Game: { } game } && game.RecordedSingle<T>() == this;
}
