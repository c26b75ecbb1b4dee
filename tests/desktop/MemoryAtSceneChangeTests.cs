/*
 * Steps a headless game through scene changes with MemoryAtSceneChange installed and watches the
 * runtime's count of full blocking collections. The count must stay put on the first load, rise in
 * the frame that builds each later scene, hold still over the next thirty frames, and stop
 * reacting once the installation is disposed.
 */
using Nuvaro.Desktop.Startup;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Desktop.Tests;

public sealed class MemoryAtSceneChangeTests
{
    /// <summary>
    /// Index of the latest full blocking collection in the whole process; a larger value later
    /// means another one has run.
    /// </summary>
    static long FullCollections => GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

    [Fact]
    public void Each_scene_change_collects_once_in_the_frame_that_builds_the_scene_and_no_other_frame_does_until_uninstalled()
    {
        var scenes = new SceneCatalog().Add("Menu", _ => new Node("Menu")).Add("Juego", _ => new Node("Juego"));
        using var game = new HeadlessGame(scenes);
        var installed = MemoryAtSceneChange.Install(game.Game);
        var start = FullCollections;
        game.Game.LoadScene("Menu");
        game.Step(5);
        // The first scene closes none: the first frame is not held up.
        Assert.Equal(start, FullCollections);

        foreach (var scene in new[] { "Juego", "Menu" })
        {
            var before = FullCollections;
            game.Game.LoadScene(scene);
            // LoadScene and this single step are all that lies between the two readings.
            game.Step();
            var afterLoad = FullCollections;
            game.Step(30);

            Assert.Equal(scene, game.Game.CurrentScene);
            Assert.True(afterLoad > before, $"no full collection in the frame that built {scene}");
            Assert.Equal(afterLoad, FullCollections);
            // Between scene changes it keeps no still window awake.
            Assert.DoesNotContain(nameof(MemoryAtSceneChange), game.Game.KeptAwakeBy() ?? "", StringComparison.Ordinal);
        }

        // The loop ended on Menu, so loading Juego below is a real change that would have
        // collected before.
        installed.Dispose();
        var uninstalled = FullCollections;
        game.Game.LoadScene("Juego");
        game.Step(5);
        Assert.Equal(uninstalled, FullCollections);
    }
}
