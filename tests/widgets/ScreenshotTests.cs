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
        ThemeGames.Look(game, scene);
    }
}
