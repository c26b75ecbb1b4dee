/*
 * Opens a words page by its scene name and checks it two ways: by the titles of its selector
 * blocks, read from the node tree, and by the sounds heard when its first word is played from the
 * bar. Each case builds its own game, so none depends on another.
 */
using Nuvaro.Classroom.Tests.Actividades;

namespace Nuvaro.Classroom.Tests.Actividades.Mision5;

/// <summary>Mission 5's words page: mission 3's page with its own row and passes.</summary>
public class ZPAM5ControladorTests
{
    [Theory]
    [InlineData("ZPM3", "Deletreo", "Sílabas", "Palabra")]
    [InlineData("ZPN2M5", "Sílabas", "Sílabas acumuladas", "Palabra")]
    public void Each_words_page_offers_its_own_pass_among_the_counts_in_its_place(string escena, params string[] cuentas)
    {
        using var juego = Aulas.Abrir(escena);
        // Titles keep the tree's order and the comparison is by sequence, so a block in the wrong
        // place fails like a missing one.
        var titulos = juego.World.Descendants().Where(n => n.Name.StartsWith("Selector", StringComparison.Ordinal) && n.Name.EndsWith("Bloque", StringComparison.Ordinal))
            .Select(n => n.Find("Titulo")!.Require<Engine.Controls.Label>().Text);
        Assert.Equal(cuentas, titulos);
    }

    [Theory, InlineData("ZPM5"), InlineData("ZPN2M5")]
    public void A_word_plays_by_syllables_then_accumulated_syllables_then_whole_on_the_row_of_mission_5s_base_letters(string escena)
    {
        using var p = new PaginaPalabras(escena);
        Assert.Equal(21, p.Actividad.Fila.Consonantes.Count);
        Assert.Equal(21, p.Actividad.ContenedorBotonesLetras.Children.Count);
        var palabra = p.Actividad.Fila.PalabrasDe(0)[0];
        var silabas = palabra.USilabas.Select(s => "SIL_" + s.NombreFuente).ToList();
        p.Tocar(p.Barra.BPlayPausa.Node);
        // Listening ends as the picture comes up. Syllables A and B give A, B, A, B, then the
        // word.
        Assert.Equal([.. silabas, .. silabas, "PAL_" + palabra.NombreFuente], p.Oido.Escuchar(() => !p.Actividad.LayoutDinamicoImagen.Activado));
        p.Juego.Run(0.5);
        Vistas.Guardar(p.Juego, escena.ToLowerInvariant() + "-figura");
        Assert.Empty(p.HastaElFin());
    }
}
