/*
 * Drives a page that lists syllables at first and words once TGOpcionSonidoPalabra is set to 1,
 * checking the sounds heard, the selectors on show and the word's picture. The option rebuilds
 * what todasIUnidades holds, so each word test sets it before reading a unit or its index.
 */
using Nuvaro.Classroom.Actividades.Mision6;
using Nuvaro.Classroom.Tests.Actividades;
using Nuvaro.Content;

namespace Nuvaro.Classroom.Tests.Actividades.Mision6;

/// <summary>Mission 6's page: mission 4's page with cluster passes, four stages and a word's picture.</summary>
public class ZPAM6ControladorTests
{
    [Fact]
    public void By_default_a_cluster_syllable_plays_its_letters_accumulated_then_whole_and_never_stops_for_a_picture()
    {
        using var p = new PaginaSilabasPalabras("ZPM6");
        var silaba = (USilaba)p.Actividad.todasIUnidades[0];
        var c = (ZPAM6Controlador)p.Actividad;
        Assert.False(c.SelectorNumSonidoYSilaba.ActiveInHierarchy);
        Assert.False(c.SelectorNumPalabra.ActiveInHierarchy);
        Assert.False(c.SelectorMostrarFigura.ActiveInHierarchy);
        p.Tocar(p.Barra.BPlayPausa.Node);
        var oido = p.HastaElFin();
        // Only the first and last sounds are pinned, which leaves the number of letter passes
        // between them free.
        Assert.Equal("SIL_" + silaba.NombreFuente, oido[^1]);
        Assert.StartsWith("LET_", oido[0]);
        Assert.False(c.LayoutDinamicoImagen.Activado);
    }

    [Theory, InlineData("ZPM6"), InlineData("ZPN2M6")]
    public void A_word_shows_its_picture_after_its_last_pass_and_next_during_the_picture_closes_it(string escena)
    {
        using var p = new PaginaSilabasPalabras(escena);
        var c = (ZPAM6Controlador)p.Actividad;
        p.Opcion("TGOpcionSonidoPalabra", 1);
        Assert.True(c.SelectorMostrarFigura.ActiveInHierarchy);
        // Takes the first word that has a picture, since without one the wait below would have
        // nothing to end it. With none in the list, k is -1 and the next line throws.
        var k = p.Actividad.todasIUnidades.ToList().FindIndex(u => u is UPalabra { TieneFigura: true });
        var palabra = (UPalabra)p.Actividad.todasIUnidades[k];
        p.Tocar(p.Unidad(k));
        var oido = p.Oido.Escuchar(() => !c.LayoutDinamicoImagen.Activado);
        Assert.Equal("PAL_" + palabra.NombreFuente, oido[^1]);
        p.Juego.Run(0.6);
        Vistas.Guardar(p.Juego, escena.ToLowerInvariant() + "-figura");
        p.Tocar(p.Barra.BSiguiente.Node);
        p.Juego.Run(0.7);
        Assert.False(c.LayoutDinamicoImagen.Activado);
        Assert.True(p.Barra.EstaEnReproduccion);
        // Next closes the picture and also moves the cursor: with k at 0 it ends at 1, and the bar
        // is still playing.
        Assert.Equal(k + 1, p.Actividad.indiceReproduccion);
    }

    // A word's picture still on its way when the next word starts is not shown over that word's.
    [Fact]
    public void A_picture_that_arrives_after_the_next_word_started_is_dropped()
    {
        using var p = new PaginaSilabasPalabras("ZPM6");
        var c = (ZPAM6Controlador)p.Actividad;
        p.Opcion("TGOpcionSonidoPalabra", 1);
        // The index is paired before filtering, so it stays the position in the full list that
        // Unidad needs: pictures at 0 and 2 give 0 and 2, not 0 and 1.
        var conFigura = p.Actividad.todasIUnidades.Select((u, i) => (u, i)).Where(x => x.u is UPalabra { TieneFigura: true }).Take(2).ToList();
        FigurasTardias.LaSegundaQueda(
            p.Juego,
            () => p.Tocar(p.Unidad(conFigura[0].i)),
            () => p.Tocar(p.Unidad(conFigura[1].i)),
            "Media/Figuras/FigurasM6/" + ((UPalabra)conFigura[1].u).NombreFuente,
            c.ImagenFigura);
    }

    [Fact]
    public void Stage_4_offers_only_the_syllable_and_whole_word_passes()
    {
        using var p = new PaginaSilabasPalabras("ZPM6");
        var c = (ZPAM6Controlador)p.Actividad;
        // Tabs count from 0, so 3 opens stage 4.
        p.Etapa(3);
        p.Opcion("TGOpcionSonidoPalabra", 1);
        Assert.False(c.SelectorNumSonidoYSilaba.ActiveInHierarchy);
        Assert.False(c.SelectorNumSonidoTrabadoAcumulado.ActiveInHierarchy);
        Assert.True(c.SelectorNumPalabra.ActiveInHierarchy);
        p.Opcion("TGMostrarFiguraPalabra", 0);
        var palabra = (UPalabra)p.Actividad.todasIUnidades[0];
        var silabas = palabra.USilabas.Select(s => "SIL_" + s.NombreFuente);
        // The match is exact: a word of two syllables gives three sounds, and an accumulated pass
        // slipping in would add more and fail.
        Assert.Equal([.. silabas, "PAL_" + palabra.NombreFuente], p.Tocar(0));
    }
}
