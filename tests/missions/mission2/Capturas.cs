/*
 * Checks a screen in play in three steps, each of which stops the test on failure: every visible
 * label must fit its node, the contrast check must report no problems, and the screenshot must
 * hold enough colours.
 */
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;

namespace Nuvaro.Missions.Tests.Mission2;

/// <summary>What a screen in play must show: no clipped text and a full picture; saved under NUVARO_SHOTS when it is set.</summary>
internal static class Capturas
{
    public static void Comprobar(PartidaMision2 partida, string nombre) => Comprobar(partida.Juego, nombre);

    public static void Comprobar(HeadlessGame juego, string nombre)
    {
        foreach (var node in juego.Game.World.Descendants().Where(n => n.ActiveInHierarchy && n.Get<Label>() is { Text.Length: > 0 }))
        {
            var text = node.Get<Label>()!.CurrentLayout().Size;
            // Half a unit of slack on each side lets fractional text sizes pass.
            Assert.True(text.Width <= node.ActualSize.X + 0.5f && text.Height <= node.ActualSize.Y + 0.5f, $"{node.Path} is clipped: {text}");
        }
        var debiles = Nuvaro.Testing.Contraste.Problemas(juego, nombre);
        Assert.True(debiles.Count == 0, string.Join("\n", debiles));
        using var shot = juego.Screenshot();
        // Dropping the low four bits merges near shades: 200 and 207 both become 12, while 208
        // becomes 13.
        var colours = shot.Pixels.Select(p => (p.Red >> 4, p.Green >> 4, p.Blue >> 4)).Distinct().Count();
        Assert.True(colours > 200, $"only {colours} colours");
        // Reached only once the checks pass, so a failing screen leaves no picture.
        if (Environment.GetEnvironmentVariable("NUVARO_SHOTS") is { } carpeta)
            juego.SaveScreenshot(Path.Combine(carpeta, nombre + ".png"));
    }
}
