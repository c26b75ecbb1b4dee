using Nuvaro.Assets;
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Pictures;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;
using Nuvaro.Widgets.Themes.Gallery;

namespace Nuvaro.Widgets.Tests;

/// <summary>Headless games that show the game's own embedded pictures, composed as the game composes them.</summary>
internal static class ThemeGames
{
    static readonly Lazy<Fonts> Andika = new(() =>
        Fonts.Load(EmbeddedAssets.Open, "fonts/andika-regular.woff", "fonts/andika-bold.woff"));

    public static readonly PictureTable Table = new(Read("pictures/pictures.tsv") ?? "");

    static readonly Lazy<PictureComposer> Composer = new(() =>
    {
        var glyphs = new GlyphPieces(Andika.Value.Bold);
        return new PictureComposer(path => glyphs.Read(path) ?? Read(path));
    });

    /// <summary>A game showing one of the theme's scenes, with its pictures loaded.</summary>
    public static HeadlessGame Scene(string name) => Start(ThemeScenes.Register(new SceneCatalog()), name);

    /// <summary>A game showing <paramref name="build"/>, with its pictures loaded.</summary>
    public static HeadlessGame With(Func<Node> build) => Start(new SceneCatalog().Add("Test", _ => build()), "Test");

    static HeadlessGame Start(SceneCatalog scenes, string scene)
    {
        var game = new HeadlessGame(scenes, seed: 1, Andika.Value);
        var files = new MappedAssetFiles(key => Table.DrawingFor(key) is { } d ? $"pictures/{d}.svg" : null, EmbeddedAssets.Open);
        GameMedia.Install(game.Game, files, new NoSounds(), audioDevice: false,
            key => Table.DrawingFor(key) is { } drawing ? Composer.Value.Compose(drawing) : null);
        var load = game.Game.LoadScene(scene);
        game.Step(3);
        Assert.True(load.Succeeded, $"{scene}: {load.Failure}");
        return game;
    }

    static string? Read(string path)
    {
        using var stream = EmbeddedAssets.Open(path);
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }

    sealed class NoSounds : ISoundCatalog
    {
        public string? ClipKey(int id) => null;

        public string? MusicKey(int track) => null;
    }
}
