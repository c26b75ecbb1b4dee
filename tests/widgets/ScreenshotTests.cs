using Nuvaro.Engine.Controls;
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
        foreach (var node in game.World.Descendants().Where(n => n.Get<Label>() is not null))
        {
            var text = node.Get<Label>()!.CurrentLayout().Size;
            Assert.True(text.Width <= node.ActualSize.X + 0.5f && text.Height <= node.ActualSize.Y + 0.5f, $"{node.Path} is clipped: {text}");
        }
        using var shot = game.Screenshot();
        var colours = shot.Pixels.Select(p => (p.Red >> 4, p.Green >> 4, p.Blue >> 4)).Distinct().Count();
        Assert.True(colours > 200, $"{scene} shows only {colours} colours");
        var folder = Environment.GetEnvironmentVariable("NUVARO_SHOTS");
        if (folder is not null)
            game.SaveScreenshot(Path.Combine(folder, scene + ".png"));
    }
}
