using Nuvaro.Engine.Running;

namespace Nuvaro.Multiplayer.Red;

/// <summary>Waits for one scene of a game to be up (or to fail) and then lets go of the game's signals.</summary>
sealed class SceneWatch
{
    readonly Game game;
    readonly string scene;
    readonly Action loaded;
    bool done;

    public SceneWatch(Game game, string scene, Action loaded)
    {
        this.game = game;
        this.scene = scene;
        this.loaded = loaded;
        game.SceneLoaded.Add(OnLoaded);
        game.SceneLoadFailed.Add(OnFailed);
    }

    /// <summary>Neither loaded nor failed yet.</summary>
    public bool Waiting => !done;

    void OnLoaded(string name)
    {
        if (name != scene)
            return;
        Stop();
        loaded();
    }

    void OnFailed(SceneLoad load)
    {
        if (load.Name != scene)
            return;
        Stop();
        game.Log.Error($"The session's scene '{scene}' did not load: {load.Failure}");
    }

    public void Stop()
    {
        if (done)
            return;
        done = true;
        game.SceneLoaded.Remove(OnLoaded);
        game.SceneLoadFailed.Remove(OnFailed);
    }
}
