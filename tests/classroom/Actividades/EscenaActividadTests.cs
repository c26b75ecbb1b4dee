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
        var texto = titulo.Require<Label>().CurrentLayout().Size.Width;

        var bordeBoton = boton.WorldCentre.X + boton.ActualSize.X / 2;
        Assert.True(titulo.WorldCentre.X - texto / 2 > bordeBoton, $"{escena}: the title starts under the menu button");
    }
}
