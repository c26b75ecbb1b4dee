using Nuvaro.Content.Medios;
using Nuvaro.Engine.Controls;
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

    /// <summary>
    /// Looks at a showcase as a child would see it: nothing logged as a warning, no text running
    /// out of its place, more than a bare screen. NUVARO_SHOTS names a folder that keeps the shot.
    /// </summary>
    public static void Showcase(HeadlessGame game, string name, bool nuvaroV2) => Look(game, name + (nuvaroV2 ? "-espacio" : "-tesoro"));

    /// <summary>The same look at a screen kept as <paramref name="file"/>.png.</summary>
    public static void Look(HeadlessGame game, string file)
    {
        Assert.Empty(game.Game.Log.Recent.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text));
        foreach (var node in game.World.Descendants().Where(n => n.ActiveInHierarchy && n.Get<Label>() is { Text.Length: > 0 }))
        {
            var text = node.Get<Label>()!.CurrentLayout().Size;
            Assert.True(text.Width <= node.ActualSize.X + 0.5f && text.Height <= node.ActualSize.Y + 0.5f, $"{file}: {node.Path} is clipped: {text}");
        }
        using var shot = game.Screenshot();
        var colours = shot.Pixels.Select(p => (p.Red >> 4, p.Green >> 4, p.Blue >> 4)).Distinct().Count();
        Assert.True(colours > 200, $"{file} shows only {colours} colours");
        if (Environment.GetEnvironmentVariable("NUVARO_SHOTS") is { } folder)
            game.SaveScreenshot(Path.Combine(folder, file + ".png"));
    }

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
