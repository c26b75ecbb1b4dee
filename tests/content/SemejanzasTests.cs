/*
 * Checks when two letters, syllables or words count as alike, by sound (fonética) or by writing
 * (gráfica). The pairs come from the units of one RepositorioUA, and the repository's own helpers
 * must agree with the methods of the units. Likeness comes from shared groups and does not carry
 * over: C is like K and like S, yet S is not like K.
 */
namespace Nuvaro.Content.Tests;

public class SemejanzasTests
{
    private readonly RepositorioUA repositorio = new();

    [Theory]
    [InlineData(Letra.C, Letra.K, true, false)]
    [InlineData(Letra.C, Letra.S, true, false)]
    [InlineData(Letra.S, Letra.K, false, false)]
    [InlineData(Letra.Y, Letra._Y, false, true)]
    [InlineData(Letra.Y, Letra.LL, true, false)]
    [InlineData(Letra.R, Letra._R, true, false)]
    [InlineData(Letra.A, Letra.A, true, true)]
    [InlineData(Letra.A, Letra.E, false, false)]
    public void Letters_are_alike_by_sound_or_by_writing_only_within_a_group(Letra a, Letra b, bool fonetica, bool grafica)
    {
        var letras = repositorio.DiccionarioULetras;

        Assert.Equal((fonetica, grafica), (letras[a].EsSemejanteFoneticamente(letras[b]), letras[a].EsSemejanteGramaticalmente(letras[b])));
        // EsSemejante is the union of both kinds, so one of them is enough: Y and _Y are alike by
        // writing alone.
        Assert.Equal(fonetica || grafica, letras[a].EsSemejante(letras[b]));
        // The arguments are swapped on purpose of the check: likeness by sound must hold in both
        // directions.
        Assert.Equal(fonetica, repositorio.SonSemejantesFoneticamente(letras[b], letras[a]));
    }

    [Theory]
    [InlineData(Silaba.QUE, Silaba.KE, true, false)]
    [InlineData(Silaba.CA, Silaba.SA, false, false)]
    [InlineData(Silaba.TO, Silaba.PU, true, true)]
    [InlineData(Silaba.TA, Silaba.PO, false, false)]
    [InlineData(Silaba._RA, Silaba.RA, false, true)]
    [InlineData(Silaba._RA, Silaba.RRA, true, false)]
    public void Syllables_are_alike_only_within_a_group(Silaba a, Silaba b, bool fonetica, bool grafica)
    {
        var silabas = repositorio.DiccionarioUSilabas;

        Assert.Equal((fonetica, grafica), (silabas[a].EsSemejanteFoneticamente(silabas[b]), silabas[a].EsSemejanteGramaticalmente(silabas[b])));
        Assert.Equal(grafica, repositorio.SonSemejantesGramaticalmente(silabas[a], silabas[b]));
    }

    [Fact]
    public void Words_are_alike_syllable_by_syllable_and_only_with_their_own_kind()
    {
        var silabas = repositorio.DiccionarioUSilabas;
        var vino = repositorio.DiccionarioUPalabras[Palabra.VINO];
        // Spelled "vino" but built from BI and NO. It is alike by sound and not by writing, which
        // shows that the syllables decide and the text does not.
        var binoDeLaMismaClase = new UPalabra("vino", "", null, [silabas[Silaba.BI], silabas[Silaba.NO]], Misiones.Ninguno, Etapas.Etapa1, null);
        // Has the very syllables of "vino", but as a USustantivo, so the refusal below can come
        // only from the different kind of word.
        var vinoSustantivo = new USustantivo("vino", "", null, [silabas[Silaba.VI], silabas[Silaba.NO]], Misiones.Ninguno, Etapas.Etapa1, null, "");

        Assert.True(vino.EsSemejanteFoneticamente(binoDeLaMismaClase));
        Assert.False(vino.EsSemejanteGramaticalmente(binoDeLaMismaClase));
        Assert.False(vino.EsSemejante(vinoSustantivo));
        Assert.False(vino.EsSemejante(repositorio.DiccionarioUPalabras[Palabra.VELA]));
        // A word is never matched against a syllable here, even one taken from another word of the
        // repository.
        Assert.False(vino.EsSemejante(repositorio.DiccionarioUPalabras[Palabra.VISTA].USilabas[0]));
        Assert.False(repositorio.DiccionarioUPalabras[Palabra.CASA].EsSemejante(repositorio.DiccionarioUPalabras[Palabra.CAZA]));
    }
}
