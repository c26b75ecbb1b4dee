/*
 * Opens activity scenes through Aulas.Abrir and checks what their pages share: a title that starts
 * to the right of the menu button, and a TEKS button that follows the shell's setting.
 */
using Nuvaro.Engine.Controls;

namespace Nuvaro.Classroom.Tests.Actividades;

public class EscenaActividadTests
{
    [Theory]
    [InlineData("ZPM1")]
    [InlineData("ZPM3")]
    [InlineData("ZPN2M3")]
    [InlineData("ZPN2M5")]
    [InlineData("ZPM7")]
    public void The_title_reads_clear_of_the_menu_button(string escena)
    {
        using var juego = Aulas.Abrir(escena);
        var boton = juego.World.Find("BotonMenuPrincipal")!;
        var titulo = juego.World.Find("PageJuego")!.Find("Titulo")!;
        // The width of the drawn text, not of its node: the title starts half of it to the left of
        // the node's centre.
        var texto = titulo.Require<Label>().CurrentLayout().Size.Width;

        var bordeBoton = boton.WorldCentre.X + boton.ActualSize.X / 2;
        Assert.True(titulo.WorldCentre.X - texto / 2 > bordeBoton, $"{escena}: the title starts under the menu button");
    }

    // The second generation's letters and syllables have no TEKS button.
    [Theory]
    [InlineData("ZPM1", true)]
    [InlineData("ZPN2M1", false)]
    [InlineData("ZPM2", true)]
    [InlineData("ZPN2M2", false)]
    [InlineData("ZPM3", true)]
    [InlineData("ZPM4", true)]
    [InlineData("ZPN2M5", true)]
    [InlineData("ZPM6", true)]
    [InlineData("ZPN2M7", true)]
    public void Each_activity_shows_its_TEKS_button_only_when_the_shell_asks(string escena, bool tiene)
    {
        foreach (var teks in new[] { false, true })
        {
            using var juego = Aulas.Abrir(escena, teks: teks);
            var boton = juego.World.Find("BotonTEKS");
            Assert.Equal(tiene, boton is not null);
            // A scene without the button gives null, which counts as not shown under both
            // settings.
            Assert.Equal(tiene && teks, boton?.ActiveInHierarchy ?? false);
        }
    }
}
