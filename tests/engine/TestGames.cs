using Nuvaro.Assets;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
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
}
