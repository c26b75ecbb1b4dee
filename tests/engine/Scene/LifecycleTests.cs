using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    [Fact]
    public void A_scene_comes_up_created_enabled_reported_started_then_updated_with_hidden_parts_started_in_stage_order()
    {
        var journal = new List<string>();
        var scenes = new SceneCatalog().Add("Board", _ => new Node("Board")
        {
            new Probe(journal, "page", StartStage.Page),
            new Probe(journal, "controller"),
            new Node("Hidden") { Active = false, Components = { new Probe(journal, "window", StartStage.Widget) } },
        });
        using var game = new HeadlessGame(scenes);
        game.Game.SceneLoaded.Add(name => journal.Add($"loaded {name}"));

        var load = game.Game.LoadScene("Board");
        Assert.False(load.IsDone);
        game.Step(2);

        Assert.Equal(
            [
                "page created", "controller created", "window created",
                "page enabled", "controller enabled",
                "loaded Board",
                "window started", "controller started", "page started",
                "page updated", "controller updated",
            ],
            journal);
    }
}
