using Nuvaro.Classroom.Actividades;
using Nuvaro.Classroom.Actividades.Mision2;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Tests.Actividades.Mision2;

/// <summary>Mission 2's syllable tables as a class sees them on the wall.</summary>
public class TablaSilabasTests
{
    // Each table fills the stage's height and most of its width, and its texts, the longest
    // syllables ("cha", "que", "llu") among them, stand whole in their boxes at a size read
    // across a room: the stage tables much larger than the full one.
    [Theory, InlineData("ZPM2"), InlineData("ZPN2M2")]
    public void Every_table_fills_the_stage_and_reads_whole_from_across_the_room(string escena)
    {
        using var juego = Aulas.Abrir(escena);
        var actividad = juego.Actividad<ZPAM2A1Controlador>();
        var escenario = EscenaActividad.TamanoEscenario;
        var tablas = actividad.ContenedorCajaLetraTablaEtapa.Select(t => (t, 43f)).Append((actividad.ContenedorCajaLetraTablaCompleta, 22f));
        foreach (var (tabla, minima) in tablas)
        {
            var cajas = tabla.Children.ToList();
            var ancho = cajas.Max(c => c.Position.X + c.Size.X / 2) - cajas.Min(c => c.Position.X - c.Size.X / 2);
            var alto = cajas.Max(c => c.Position.Y + c.Size.Y / 2) - cajas.Min(c => c.Position.Y - c.Size.Y / 2);
            Assert.True(ancho >= 0.68f * escenario.X && alto >= 0.97f * escenario.Y, $"{tabla.Name} spans {ancho} x {alto} of {escenario}");
            foreach (var texto in cajas.Select(c => c.Find("Texto")!.Require<Label>()))
            {
                var medida = texto.CurrentLayout().Size;
                Assert.True(medida.Width <= texto.Node.ActualSize.X + 0.5f && medida.Height <= texto.Node.ActualSize.Y + 0.5f, $"'{texto.Text}' is cut in {tabla.Name}");
                Assert.True(texto.FittedFontSize >= minima, $"'{texto.Text}' is drawn at {texto.FittedFontSize} in {tabla.Name}");
            }
        }
    }

    // A syllable of a two-letter consonant shows its two parts at one size, apart and whole in the card, before they join.
    [Fact]
    public void The_letters_of_cha_stand_at_one_size_apart_and_whole_in_the_blending_card()
    {
        using var juego = Aulas.Abrir("ZPM2");
        var actividad = juego.Actividad<ZPAM2A1Controlador>();
        foreach (var _ in Enumerable.Range(0, 2))
        {
            juego.Tap(juego.World.Find("EtapaSiguiente")!);
            juego.Run(1.5);
        }
        juego.Tap(actividad.ContenedorCajaLetraTablaEtapa[2].Find("Silabacha")!);
        var (letra1, letra2) = (actividad.Blending.TextLetra1, actividad.Blending.TextLetra2);
        juego.RunUntil(() => letra2.Node.Alpha == 1, 5);
        Assert.Equal(("ch", "a"), (letra1.Text, letra2.Text));
        Assert.Equal(letra1.FittedFontSize, letra2.FittedFontSize);
        Assert.True(letra1.FittedFontSize >= 90, $"the letters are drawn at {letra1.FittedFontSize}");
        var (mitad1, mitad2) = (letra1.CurrentLayout().Size.Width / 2, letra2.CurrentLayout().Size.Width / 2);
        Assert.True(letra1.Node.Position.X + mitad1 <= letra2.Node.Position.X - mitad2, "the two letters overlap");
        var borde = actividad.Blending.Node.ActualSize.X / 2;
        Assert.True(-letra1.Node.Position.X + mitad1 <= borde && letra2.Node.Position.X + mitad2 <= borde, "a letter leaves the card");
    }
}
