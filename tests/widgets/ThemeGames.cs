using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Pictures;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes.Gallery;

namespace Nuvaro.Widgets.Tests;

/// <summary>Headless games that show the game's own embedded pictures, composed as the game composes them.</summary>
internal static class ThemeGames
{
    public static PictureTable Table => MediosDelJuego.Embebidos.Figuras;

    /// <summary>A game showing one of the theme's scenes, with its pictures loaded.</summary>
    public static HeadlessGame Scene(string name) => Start(ThemeScenes.Register(new SceneCatalog()), name);

    /// <summary>A game showing <paramref name="build"/>, with its pictures loaded.</summary>
    public static HeadlessGame With(Func<Node> build) => Start(new SceneCatalog().Add("Test", _ => build()), "Test");

    static HeadlessGame Start(SceneCatalog scenes, string scene)
    {
        var game = new HeadlessGame(scenes, seed: 1);
        MediosDelJuego.Embebidos.Instalar(game.Game, audioDevice: false);
        var load = game.Game.LoadScene(scene);
        game.Step(3);
        Assert.True(load.Succeeded, $"{scene}: {load.Failure}");
        return game;
    }
}
