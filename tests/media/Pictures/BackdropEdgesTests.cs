using Nuvaro.Media.Pictures;

namespace Nuvaro.Media.Tests.Pictures;

/// <summary>A backdrop runs on calmly past its edges on a window of another shape than the canvas.</summary>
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
}
