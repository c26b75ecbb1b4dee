/*
 * Checks how a playback state set on one unit spreads to the units below it. Units are shared
 * between words and syllables, so the test sets two overlapping states in turn and looks at what
 * each one reached.
 */
namespace Nuvaro.Content.Tests;

public class EstadoReproduccionTests
{
    [Fact]
    public void Pausing_a_sentence_pauses_its_words_syllables_and_letters_but_no_compound_parts()
    {
        var repositorio = new RepositorioUA();
        var oracion = repositorio.DiccionarioUOraciones[Oracion.LA_CASA_ES_ROJA];
        var con = repositorio.DiccionarioUSilabas[Silaba.CON];

        // Must come before the pause: the sentence then overrides the letters it shares with CON,
        // while N, which it lacks, stays on Play.
        con.PlayReproduccion();
        oracion.PauseReproduccion();

        var todas = oracion.UPalabras.SelectMany(p => p.USilabas).SelectMany(s => s.ULetras.Cast<UnidadEscritura>().Append(s));
        Assert.All(todas.Concat(oracion.UPalabras), u => Assert.Equal(EstadoReproduccionMultimedia.Pause, u.EstadoReproduccionSonido));
        Assert.Equal(EstadoReproduccionMultimedia.Play, con.EstadoReproduccionSonido);
        Assert.Equal(EstadoReproduccionMultimedia.Play, repositorio.DiccionarioULetras[Letra.N].EstadoReproduccionSonido);
        // CO is a part of CON, and parts are not reached, so it keeps its initial Stop.
        Assert.Equal(EstadoReproduccionMultimedia.Stop, repositorio.DiccionarioUSilabas[Silaba.CO].EstadoReproduccionSonido);
        Assert.False(oracion.EstaReproduciendoSonido);
    }
}
