/*
 * Checks the fixed objects that describe word classes and noun types, and the voice each one
 * speaks. These objects are shared static instances, reached by field or through DiccionarioTipos,
 * so identity is tested as well as content. The last test plays them through the sound player of
 * an EscenarioReproduccion and steps its game to let the clips run out.
 */
using Nuvaro.Content.Tests.Reproduccion;

namespace Nuvaro.Content.Tests;

public class ClasesGramaticalesTests
{
    [Fact]
    public void Each_word_class_exists_once_with_its_names_and_voice()
    {
        Assert.Same(TipoGramaticalPalabra.Verbo, TipoGramaticalPalabra.DiccionarioTipos[TipoGramaticalPalabra.TipoGramatical.Verbo]);
        Assert.False(TipoGramaticalPalabra.DiccionarioTipos.ContainsKey(TipoGramaticalPalabra.TipoGramatical.Ninguno));
        Assert.Equal(("Artículo", "Artículos", 0), (TipoGramaticalPalabra.Articulo.Nombre, TipoGramaticalPalabra.Articulo.NombrePlural, (int)TipoGramaticalPalabra.Articulo.Sonido));
        Assert.Equal(IdSonido.Voz_M7_Adjetivo, TipoGramaticalPalabra.Adjetivo.Sonido);
    }

    [Fact]
    public void Noun_types_come_in_a_fixed_order_with_their_voices()
    {
        var tipos = TipoGramaticalSustantivo.DiccionarioTipos.Values.ToList();

        // The sequence is compared as the dictionary yields it and is not ascending, so reordering
        // the entries breaks this test even when the voices stay the same.
        Assert.Equal([1224, 1221, 1223, 1222, 1227, 1225, 1226], tipos.Select(t => (int)t.Sonido));
        Assert.Equal("Sustantivo común de animales", TipoGramaticalSustantivo.SComunAnimal.NombrePlural);
        Assert.Equal(3, tipos.Count(t => t.ClaseDeSustantivo == TipoGramaticalSustantivo.ClaseDSustantivo.Propio));
        Assert.Same(TipoGramaticalSustantivo.SPropioLugar, TipoGramaticalSustantivo.DiccionarioTipos[TipoGramaticalSustantivo.TipoGramatical.SPropioLugar]);
    }

    [Fact]
    public void A_class_or_type_says_its_name_and_the_article_class_says_nothing()
    {
        using var escenario = new EscenarioReproduccion();
        // default is sound id 0, the value the article class holds. Giving it a clip matters:
        // without one, the article's silence below would prove nothing.
        foreach (var id in new[] { IdSonido.Voz_M7_Verbo, IdSonido.Voz_M7E1_Sustantivo_propio_lugar, default })
        {
            escenario.Sonidos.SetClip((int)id, EscenarioReproduccion.Clip(id.ToString(), 0.5));
        }

        TipoGramaticalPalabra.Verbo.ReproducirSonido(escenario.Sonidos);
        TipoGramaticalSustantivo.SPropioLugar.ReproducirSonido(escenario.Sonidos);
        TipoGramaticalPalabra.Articulo.ReproducirSonido(escenario.Sonidos);

        // No frame has been stepped yet, so a class counts as playing as soon as it is started.
        Assert.True(TipoGramaticalPalabra.Verbo.EstaReproduciendoSonido(escenario.Sonidos));
        Assert.True(TipoGramaticalSustantivo.SPropioLugar.EstaReproduciendoSonido(escenario.Sonidos));
        Assert.False(TipoGramaticalPalabra.Articulo.EstaReproduciendoSonido(escenario.Sonidos));
        Assert.False(escenario.Sonidos.IsPlaying((int)IdSonido.N2_Voz_Final_Test));
        // Forty frames have to outlast the 0.5 s clips; lengthen the loop if the clips grow.
        for (var i = 0; i < 40; i++)
        {
            escenario.Juego.Step();
        }

        Assert.False(TipoGramaticalPalabra.Verbo.EstaReproduciendoSonido(escenario.Sonidos));
    }
}
