using Nuvaro.Engine.Running;
using Nuvaro.Widgets.Themes.Gallery;

namespace Nuvaro.Widgets.Tests;

/// <summary>The gallery and the still screens render whole: backdrop, pieces and pictures.</summary>
public class ScreenshotTests
{
    public static TheoryData<string> Scenes => [.. ThemeScenes.Names];

    [Theory, MemberData(nameof(Scenes))]
    public void Each_scene_renders_with_every_picture_loaded(string scene)
    {
        using var game = ThemeGames.Scene(scene);
        game.Run(0.5);
        Assert.Equal(0, game.Game.Log.WarningCount + game.Game.Log.ErrorCount);
        using var shot = game.Screenshot();
        var colours = shot.Pixels.Select(p => (p.Red >> 4, p.Green >> 4, p.Blue >> 4)).Distinct().Count();
        Assert.True(colours > 200, $"{scene} shows only {colours} colours");
        var folder = Environment.GetEnvironmentVariable("NUVARO_SHOTS");
        if (folder is not null)
            game.SaveScreenshot(Path.Combine(folder, scene + ".png"));
    }
}
