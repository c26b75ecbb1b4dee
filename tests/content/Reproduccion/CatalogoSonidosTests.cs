/*
 * Checks the mapping from sound and music numbers to clip keys. The catalogue receives a predicate
 * that tells whether a clip exists, here the Contains of a small set, and uses it to prefer an N2_
 * twin when NuvaroV2 is on.
 */
namespace Nuvaro.Content.Tests.Reproduccion;

public sealed class CatalogoSonidosTests
{
    /// <summary>
    /// One name has a twin in this set. LET__R is left out on purpose of the set, and its key is
    /// still expected back.
    /// </summary>
    private static readonly HashSet<string> Clips = ["Voz_J_Ganaste", "N2_Voz_J_Ganaste", "SFX_Logro", "LET_A"];

    [Theory]
    [InlineData(false, IdSonido.Voz_J_Ganaste, "Voz_J_Ganaste")]
    [InlineData(true, IdSonido.Voz_J_Ganaste, "N2_Voz_J_Ganaste")]
    [InlineData(true, IdSonido.N2_Voz_J_Ganaste, "N2_Voz_J_Ganaste")]
    [InlineData(true, IdSonido.SFX_Logro, "SFX_Logro")]
    [InlineData(true, IdSonido.LET__R, "LET__R")]
    [InlineData(true, IdSonido.Voz_pruebahabilidadessonido, "Voz_pruebahabilidadessonido")]
    public void A_sound_is_named_by_the_list_and_takes_its_second_generation_twin_where_one_exists(bool nuvaroV2, IdSonido sonido, string clave)
    {
        var catalogo = CatalogoSonidos.Crear(Clips.Contains);
        catalogo.NuvaroV2 = nuvaroV2;

        Assert.Equal(clave, catalogo.ClipKey((int)sonido));
        // The reverse lookup goes by the plain name and gives the original number, even when
        // ClipKey chose the twin.
        Assert.Equal((int)sonido, catalogo.Id(sonido.ToString()));
    }

    [Fact]
    public void Music_tracks_and_ids_outside_the_lists_have_no_clip()
    {
        var catalogo = CatalogoSonidos.Crear(Clips.Contains);

        Assert.Equal("Musica_Space", catalogo.MusicKey((int)IdMusica.Musica_Space));
        Assert.Null(catalogo.MusicKey(3));
        // The list has 1267 sounds numbered from 0, so 1267 is the first number past its end.
        Assert.Null(catalogo.ClipKey(1267));
        Assert.Null(catalogo.ClipKey(-1));
    }
}
