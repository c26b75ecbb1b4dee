/*
 * Runs scene loads through a headless game whose catalogue builds small node trees with probes
 * that write to a shared journal. LoadScene only queues a request, and game.Step() carries it out,
 * so the tests look at the load object, the current scene and the world before and after a step.
 * They cover a replacement, a build that fails and a request overtaken by a newer one.
 */
using Nuvaro.Engine.Running;

namespace Nuvaro.Engine.Tests.Scene;

public sealed class SceneLoadTests
{
    /// <summary>
    /// "Broken" throws while it is being built, whereas "Nowhere", used below, is not registered at
    /// all; both must end in the same kind of failure.
    /// </summary>
    static SceneCatalog Catalog(List<string> journal) => new SceneCatalog()
        .Add("A", _ => new Node("A") { new Probe(journal, "a"), new Node("Keeper") { Persistent = true, Components = { new Probe(journal, "keeper") } } })
        .Add("B", _ => new Node("B") { new Probe(journal, "b") })
        .Add("Broken", _ => throw new InvalidOperationException("no board"));

    [Fact]
    public void A_load_completes_on_a_later_frame_and_replaces_all_but_persistent_nodes()
    {
        var journal = new List<string>();
        using var game = new HeadlessGame(Catalog(journal));
        game.Game.LoadScene("A");
        game.Step();
        // Drops whatever loading A wrote, so the journal then tells only what the move to B did.
        journal.Clear();

        var load = game.Game.LoadScene("B");
        Assert.False(load.IsDone);
        Assert.Equal("A", game.Game.CurrentScene);
        game.Step();

        Assert.True(load.Succeeded);
        Assert.Equal("B", game.Game.CurrentScene);
        Assert.Contains("a destroyed", journal);
        Assert.DoesNotContain("keeper destroyed", journal);
        // Keeper was a child of A, so being persistent must carry it out of a parent that is
        // itself destroyed.
        Assert.NotNull(game.World.Find("Keeper"));
        Assert.Null(game.World.Find("A"));
    }

    [Theory]
    [InlineData("Broken")]
    [InlineData("Nowhere")]
    public void A_scene_that_cannot_be_built_fails_loudly_and_leaves_the_current_one_running(string name)
    {
        var journal = new List<string>();
        using var game = new HeadlessGame(Catalog(journal));
        game.Game.LoadScene("A");
        game.Step();
        var failed = new List<string>();
        game.Game.SceneLoadFailed.Add(l => failed.Add(l.Name));

        var load = game.Game.LoadScene(name);
        game.Step();

        Assert.True(load.IsDone);
        Assert.False(load.Succeeded);
        Assert.Equal([name], failed);
        Assert.Equal("A", game.Game.CurrentScene);
        // The old tree must still stand, which means a new scene has to be built before the
        // current one is torn down.
        Assert.NotNull(game.World.Find("A"));
        Assert.False(game.Game.IsLoadingScene);
        Assert.Equal(1, game.Game.Log.ErrorCount);
    }

    [Fact]
    public void A_newer_request_before_the_load_replaces_the_older()
    {
        using var game = new HeadlessGame(Catalog([]));
        // No step separates the two requests, so A is still pending when B displaces it and its
        // load ends unsuccessful.
        var first = game.Game.LoadScene("A");
        var second = game.Game.LoadScene("B");
        game.Step();

        Assert.False(first.Succeeded);
        Assert.True(second.Succeeded);
        Assert.Equal("B", game.Game.CurrentScene);
    }
}
