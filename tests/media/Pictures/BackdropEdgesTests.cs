using System.Text.RegularExpressions;
using Nuvaro.Engine.Pictures;
using Nuvaro.Media.Pictures;
using SkiaSharp;

namespace Nuvaro.Media.Tests.Pictures;

/// <summary>
/// A backdrop runs on calmly past its top and bottom edges on a window taller than the canvas,
/// and what stands on its landscape stands on it, with no patch of ground or water of its own.
/// </summary>
public class BackdropEdgesTests
{
    static readonly AssetPictures Pictures = new();

    [Fact]
    public void No_backdrop_edge_cuts_a_thing()
    {
        var drawings = AssetPictures.Drawings().Where(d => d.StartsWith("backdrops/", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(drawings);
        var cut = drawings
            .SelectMany(d => BackdropEdges.Cuts(Pictures.Compose(d)).Select(c => $"{d}: something is cut by its {c.Edge} edge from {c.From:0.#} to {c.To:0.#}"))
            .ToList();
        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    // A night sky with a two-shade planet's surface along the bottom and a horizon across both sides; then one thing more.
    const string Fondo = """<rect width="64" height="36" fill="#231C4D"/><rect y="20" width="64" height="16" fill="#3A2E73"/><ellipse cx="32" cy="44" rx="44" ry="16" fill="#FFB02E"/><ellipse cx="32" cy="46" rx="40" ry="13" fill="#C77A0A" opacity=".45"/>""";

    [Theory]
    [InlineData("", null)]
    [InlineData("""<circle cx="48" cy="26" r="14" fill="#00A6ED"/>""", "bottom")]
    [InlineData("""<circle cx="48" cy="21" r="12.5" fill="#00A6ED"/>""", null)]
    [InlineData("""<circle cx="56" cy="0" r="0.25" fill="#fff"/>""", "top")]
    [InlineData("""<circle cx="56" cy="0.6" r="0.25" fill="#fff"/>""", null)]
    [InlineData("""<circle cx="0" cy="10" r="3" fill="#86D72F"/>""", "left")]
    [InlineData("""<circle cx="64" cy="24" r="2" fill="#FF6DC6"/>""", "right")]
    public void Finds_a_thing_an_edge_cuts_and_lets_sky_ground_and_horizons_run_on(string cosa, string? borde)
    {
        var cortes = BackdropEdges.Cuts($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 36">{Fondo}{cosa}</svg>""");
        Assert.Equal(borde is null ? [] : [borde], cortes.Select(c => c.Edge));
    }

    /// <summary>
    /// The stock sailboat comes with a strip of water of its own, straight where the river bends:
    /// wherever the river leaves sky, the boat may not fill it with water.
    /// </summary>
    [Fact]
    public void The_sailboat_paints_no_water_over_the_sky_beside_the_river()
    {
        const string barco = "<use href=\"#e-sailboat\"[^>]*/>";
        var drawings = AssetPictures.Drawings()
            .Where(d => d.StartsWith("backdrops/", StringComparison.Ordinal) && Regex.IsMatch(AssetPictures.Read($"pictures/{d}.svg")!, barco))
            .ToList();
        Assert.NotEmpty(drawings);
        var (cielo, rio) = (SKColor.Parse("9FD8F5"), SKColor.Parse("00A6ED"));
        var charcos = new List<string>();
        foreach (var d in drawings)
        {
            var sinBarco = new PictureComposer(ruta => ruta == $"pictures/{d}.svg" ? Regex.Replace(AssetPictures.Read(ruta)!, barco, "") : AssetPictures.Read(ruta));
            using var con = BackdropEdges.Paint(Pictures.Compose(d));
            using var sin = BackdropEdges.Paint(sinBarco.Compose(d));
            var agua = 0;
            for (var y = 0; y < con.Height; y++)
            {
                for (var x = 0; x < con.Width; x++)
                {
                    if (Cerca(sin.GetPixel(x, y), cielo) && Cerca(con.GetPixel(x, y), rio))
                        agua++;
                }
            }
            if (agua > 0)
                charcos.Add($"{d}: the boat paints {agua} pixels of water over the sky");
        }
        Assert.True(charcos.Count == 0, string.Join("\n", charcos));
    }

    static bool Cerca(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 12;
}
