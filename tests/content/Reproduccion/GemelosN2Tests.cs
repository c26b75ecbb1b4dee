/*
 * Checks which clip a sound id stands for in each generation: ParaGeneracion(true) gives the N2
 * twin where there is one and otherwise the id itself, while ParaGeneracion(false) keeps the id.
 */
namespace Nuvaro.Content.Tests.Reproduccion;

public sealed class GemelosN2Tests
{
    [Theory]
    [InlineData(IdSonido.SFX_Logro, false, IdSonido.SFX_Logro)]
    [InlineData(IdSonido.SFX_Logro, true, IdSonido.SFX_N2Logro)]
    [InlineData(IdSonido.SFX_GanaMonedasCorto, true, IdSonido.SFX_N2GanaMonedasCorto)]
    [InlineData(IdSonido.Voz_J_Perdiste, true, IdSonido.N2_Voz_J_Perdiste)]
    [InlineData(IdSonido.Voz_pruebahabilidadessonido, true, IdSonido.N2_Voz_pruebahabilidadessonido)]
    [InlineData(IdSonido.SFX_PremioOculto, true, IdSonido.SFX_PremioOculto)]
    [InlineData(IdSonido.Voz_J_Seguro_quieres_salir, true, IdSonido.Voz_J_Seguro_quieres_salir)]
    public void A_sound_with_a_twin_plays_it_in_the_second_generation(IdSonido sonido, bool nuvaroV2, IdSonido suena) =>
        Assert.Equal(suena, sonido.ParaGeneracion(nuvaroV2));

    [Fact]
    public void The_eight_placement_test_voices_pair_in_list_order()
    {
        // The pairing rests on the numeric order of IdSonido: eight consecutive values from this
        // voice on must give ids 3 to 10, so a member inserted among them breaks it.
        var primeros = Enumerable.Range((int)IdSonido.Voz_pruebahabilidadespalabras2silabas, 8).Cast<IdSonido>();

        Assert.Equal(Enumerable.Range(3, 8), primeros.Select(s => (int)s.ParaGeneracion(true)));
    }
}
