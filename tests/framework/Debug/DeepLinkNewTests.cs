/*
 * Feeds deep links to a headless game and checks the three labels that DeepLinkNew fills with the
 * address, its query and its token, and that the token's text stays out of the log.
 */
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Debug;

namespace Nuvaro.Framework.Tests.Debug;

public sealed class DeepLinkNewTests
{
    /// <summary>
    /// The mask is eight asterisks whether the token has 18 characters or 5. A fragment such as
    /// #fin stays in the address but not in the query, and a link without a token leaves the last
    /// label empty.
    /// </summary>
    [Theory]
    [InlineData("nuvaro://login?token=eyJhbGciOi.secreto&clase=3",
        "nuvaro://login?token=********&clase=3", "token=********&clase=3", "********")]
    [InlineData("nuvaro://login?clase=3&token=a%2Bb#fin",
        "nuvaro://login?clase=3&token=********#fin", "clase=3&token=********", "********")]
    [InlineData("nuvaro://menu?clase=3", "nuvaro://menu?clase=3", "clase=3", "")]
    [InlineData("nuvaro://menu", "nuvaro://menu", "", "")]
    public void The_panel_shows_what_a_link_carried_with_its_token_masked(string uri, string direccion, string consulta, string token)
    {
        Label uno = new(), dos = new(), tres = new();
        using var juego = HeadlessGame.Start(new SceneCatalog().Add("Panel", _ => new Node("Panel")
        {
            new DeepLinkNew { token = uno, token2 = dos, token3 = tres },
            new Node("Etiquetas") { uno, dos, tres },
        }), "Panel");

        juego.Game.Feed(new DeepLinkInput(uri));
        juego.Step();

        Assert.Equal([direccion, consulta, token], new[] { uno.Text, dos.Text, tres.Text });
        Assert.DoesNotContain(juego.Game.Log.Recent, l => l.Text.Contains("secreto", StringComparison.Ordinal));
    }
}
