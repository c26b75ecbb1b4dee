using Nuvaro.Assets;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Text;

namespace Nuvaro.Engine.Tests;

/// <summary>Starts headless games on one-scene catalogues.</summary>
internal static class TestGames
{
    static readonly Lazy<Fonts> Andika = new(() =>
        Fonts.Load(EmbeddedAssets.Open, "fonts/andika-regular.woff", "fonts/andika-bold.woff"));

    public static Fonts Fonts => Andika.Value;

    /// <summary>A game showing <paramref name="build"/> as its scene "Test", already loaded.</summary>
    public static HeadlessGame With(Func<Node> build, int seed = 1) =>
        HeadlessGame.Start(new SceneCatalog().Add("Test", _ => build()), "Test", seed, Fonts);

    /// <summary>A game whose scene holds just <paramref name="component"/> on a root node.</summary>
    public static HeadlessGame Hosting(Component component) => With(() => new Node("Test") { component });

    /// <summary>A game whose scene holds one bare component to run routines on.</summary>
    public static (HeadlessGame Game, Component Host) WithRoutineHost()
    {
        var host = new RoutineHost();
        return (Hosting(host), host);
    }

    /// <summary>The window size the drawing tests draw at.</summary>
    public static readonly SKSizeI Window = new(640, 360);

    /// <summary>The frame as the host draws it, kept image and all.</summary>
    public static SKBitmap Shown(HeadlessGame game, SKSizeI size)
    {
        var bitmap = new SKBitmap(size.Width, size.Height);
        using var canvas = new SKCanvas(bitmap);
        game.Game.Render(canvas, size);
        return bitmap;
    }

    /// <summary>Asserts that <paramref name="shown"/>, a frame as the host drew it, is the whole window drawn anew.</summary>
    public static void AssertWhole(HeadlessGame game, SKBitmap shown, SKSizeI size, string frame)
    {
        using var whole = new SKBitmap(size.Width, size.Height);
        using (var canvas = new SKCanvas(whole))
            game.Game.RenderWhole(canvas, size);
        Assert.True(shown.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()), $"{frame} differs from the whole window drawn anew");
    }

    /// <summary>A bare component, for routines to run on.</summary>
    public sealed class RoutineHost : Component;
}
