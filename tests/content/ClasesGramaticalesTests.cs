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

        Assert.Equal([1224, 1221, 1223, 1222, 1227, 1225, 1226], tipos.Select(t => (int)t.Sonido));
        Assert.Equal("Sustantivo común de animales", TipoGramaticalSustantivo.SComunAnimal.NombrePlural);
        Assert.Equal(3, tipos.Count(t => t.ClaseDeSustantivo == TipoGramaticalSustantivo.ClaseDSustantivo.Propio));
        Assert.Same(TipoGramaticalSustantivo.SPropioLugar, TipoGramaticalSustantivo.DiccionarioTipos[TipoGramaticalSustantivo.TipoGramatical.SPropioLugar]);
    }
}
