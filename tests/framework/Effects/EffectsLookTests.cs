/*
 * Draws butterflies and a burst of flying coins over a plain backdrop and checks, from the pixels
 * of a screenshot, that they can be seen on a light and on a dark colour. The scene is built and
 * run first, then the collector is pointed at its start and target nodes and asked for six items.
 * The picture is taken while the game stands still, so node positions and pixels belong to the
 * same moment. PixelAt ties the two together by turning world coordinates into picture
 * coordinates.
 */
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Effects;
using SkiaSharp;

namespace Nuvaro.Framework.Tests.Effects;

public sealed class EffectsLookTests
{
    [Theory]
    [InlineData("prado", 0x7DC8F5)]
    [InlineData("espacio", 0x1E1B4B)]
    public void Butterflies_and_flying_coins_show_on_the_bright_and_the_dark_backdrop(string name, int sky)
    {
        // The theory gives the colour without alpha, so the top byte is set to make it opaque:
        // 0x7DC8F5 becomes 0xFF7DC8F5. Without it no opaque pixel could equal the backdrop and the
        // butterfly check would pass on an empty picture.
        var background = new SKColor((uint)(0xFF000000 | sky));
        var collector = new RoyalCollectingController();
        var butterflies = Enumerable.Range(1, 4)
            .Select(i => new Node($"Mariposa{i}") { Size = new Vector2(70, 70), Components = { new Mariposa { ColorDeMariposa = (ColorMariposa)i } } })
            .ToArray();
        using var game = HeadlessGame.Start(new SceneCatalog().Add("Vista", _ => new Node("Vista")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Children =
            {
                new Node("Fondo") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Panel(background) }, Children = { butterflies[0], butterflies[1], butterflies[2], butterflies[3] } },
                new Node("Capa") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { collector }, Children = { new Node("Salida") { Position = new Vector2(-200, -150) } } },
                new Node("Contador") { Position = new Vector2(520, 300), Size = new Vector2(60, 60), Components = { new CoinPicture(), new RoyalItemDisplayer() } },
            },
        }), "Vista", seed: 3);
        collector.PopPosition = game.World.Find("Salida");
        collector.ItemDisplayer = game.World.Find("Contador");
        collector.ExpansionMode = EXPANSION_MODE.Explosive;
        game.Run(7);
        // Placed after the seven seconds of running, 130 apart from x = -450 to -60, so that they
        // do not overlap at the start of the last stretch.
        for (var i = 0; i < butterflies.Length; i++)
            butterflies[i].Position = new Vector2(-450 + i * 130, 150);
        collector.CollectItem(6);
        game.Run(1.1);

        var path = Path.Combine(Path.GetTempPath(), $"nuvaro-efectos-{name}.png");
        game.SaveScreenshot(path);
        using var shot = game.Screenshot();
        // Reads each butterfly where it stands now, as it may have moved during the last 1.1
        // seconds.
        foreach (var b in butterflies)
            Assert.NotEqual(background, PixelAt(shot, b.WorldPosition()));
        Assert.Equal(new SKColor(0xFC, 0xD5, 0x3F), PixelAt(shot, game.World.Find("Contador")!.WorldPosition() + new Vector2(10, 0)));
    }

    /// <summary>
    /// World coordinates start at the centre with y upwards, the picture's at the top left with y
    /// downwards: the counter's sample at (530, 300) is read from pixel (1170, 60).
    /// </summary>
    static SKColor PixelAt(SKBitmap shot, Vector2 world) => shot.GetPixel((int)(world.X + 640), (int)(360 - world.Y));
}
