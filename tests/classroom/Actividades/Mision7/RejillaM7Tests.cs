using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Testing;
using SkiaSharp;

namespace Nuvaro.Classroom.Tests.Actividades.Mision7;

/// <summary>Mission 7's grid and presentation as a class sees them on the wall.</summary>
public class RejillaM7Tests
{
    /// <summary>The smallest text a class reads from the back of the room.</summary>
    const float LetraMinima = 26;

    /// <summary>The cells of a word and of a sentence.</summary>
    static readonly Vector2 Palabra = new(258, 44), Oracion = new(530, 100);

    // Every word and sentence of the catalogue reads whole in its cell, the list shows whole rows
    // only, and what is presented stays clear of the list and inside the stage.
    [Theory, InlineData("ZPM7"), InlineData("ZPN2M7")]
    public void Every_item_reads_whole_in_its_cell_and_the_presentation_stays_clear_of_the_list(string escena)
    {
        using var p = new PaginaM7(escena);
        foreach (var (tab, celda, filas) in new[] { (1, Palabra, 3), (2, Palabra, 3), (3, Oracion, 2), (0, Palabra, 3) })
        {
            p.Etapa(tab);
            p.Juego.Run(1.5);
            var botones = p.Actividad.ContenedorBotones.Children.Where(b => b.Active).ToList();
            Assert.Equal(p.Actividad.todasIUnidades.Count, botones.Count);
            foreach (var boton in botones)
            {
                Assert.Equal(celda, boton.ActualSize);
                var texto = boton.Find("Texto")!.Require<Label>();
                var medida = texto.CurrentLayout().Size;
                Assert.True(medida.Width <= texto.Node.ActualSize.X + 0.5f && medida.Height <= texto.Node.ActualSize.Y + 0.5f, $"'{texto.Text}' is cut in its cell");
                Assert.True(texto.FittedFontSize >= LetraMinima, $"'{texto.Text}' is drawn at {texto.FittedFontSize}");
            }
            var ventana = p.Actividad.ContenedorBotones.Parent!.ActualSize.Y;
            Assert.InRange(ventana, filas * (celda.Y + 8) - 8, filas * (celda.Y + 8));

            p.Tocar(p.Barra.BPlayPausa.Node);
            p.Juego.Run(2.5);
            var lista = Rectangulo.En(p.Nodo("AreaTabla"));
            var escenario = Rectangulo.En(p.Nodo("Mision7"));
            var presentados = tab == 3 ? new[] { p.Nodo("ReproductorPizarraOraciones") } : [p.Actividad.GOTablero, p.Actividad.GOTitulo];
            var figura = Rectangulo.En(p.Nodo("AreaImagen"));
            foreach (var nodo in presentados)
            {
                var rect = Rectangulo.En(nodo);
                Assert.False(rect.IntersectsWith(lista), $"{nodo.Name} overlaps the list on tab {tab}");
                Assert.False(rect.IntersectsWith(figura), $"the picture covers {nodo.Name} on tab {tab}");
                Assert.True(escenario.Contains(rect), $"{nodo.Name} leaves the stage on tab {tab}");
            }
            Assert.True(escenario.Contains(figura), $"the picture leaves the stage on tab {tab}");
            // Of the cells, those in the list's window; the rest are scrolled out of sight.
            Assert.All(botones.Where(b => Rectangulo.En(b).IntersectsWith(lista)), b => Assert.False(Rectangulo.En(b).IntersectsWith(figura), $"the picture covers '{b.Find("Texto")!.Require<Label>().Text}' on tab {tab}"));
            p.Tocar(p.Barra.BStop.Node);
            p.Juego.Run(1);
        }
    }
}
