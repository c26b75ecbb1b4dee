/*
 * Feeds small hand-written tables to the loaders of syllables, words and sentences and checks what
 * they accept, skip or refuse. A table opens with a "==" line that names it, "-- n" opens a stage,
 * and the lines below are records. A refused record raises ContentTableException with the file,
 * the line counted from 1 and the problem. The target dictionaries are new for each load, while
 * the letters, syllables and words referred to come from the repository.
 */
using Nuvaro.Content.Carga;

namespace Nuvaro.Content.Tests;

public class TablasTests
{
    private readonly RepositorioUA repositorio = new();

    public static TheoryData<string, string> SilabasMalas => new()
    {
        { "== T | simple | Mision2 | SilabaSimple\n-- 1\nM-M A\nM-M Q\n", "prueba.txt, line 4 (\"M-M Q\"): \"Q\" is not a member of Letra." },
        { "== T | simple | Mision2 | SilabaSimple\n-- 1\nM-M A\nM-M A\n", "prueba.txt, line 4 (\"M-M A\")" },
        { "== T | simple | Mision2 | SilabaSimple\nM A\n", "prueba.txt, line 2 (\"M A\"): 1 fields separated by '-' where 2 belong." },
        { "== T | compuesta | Mision3 | SilabaConTerminacion\n-- 1\nN,PO-N\n", "prueba.txt, line 3 (\"N,PO-N\"): the part PO is not a syllable of an earlier table." },
        { "== T | simple | Mision2 | SilabaSimple\n-- 2\nM-M A\n", "prueba.txt, line 2: stage 2 where stage 1 was expected." },
        { "== T | redonda | Mision2 | SilabaSimple\n", "prueba.txt: table T has the unknown shape \"redonda\"." },
    };

    [Theory]
    [MemberData(nameof(SilabasMalas))]
    public void A_bad_syllable_row_stops_the_load_and_is_named(string texto, string mensaje)
    {
        var error = Assert.Throws<ContentTableException>(() =>
            CargaUSilabas.InicializarSilabas([], repositorio.DiccionarioULetras, new TablaContenido("prueba.txt", texto)));

        // Compares only the start, because the entry for the repeated row gives the place and
        // leaves the rest of the message open.
        Assert.StartsWith(mensaje, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("D,M,MA-MA,mamá,la", "5 fields separated by ','")]
    [InlineData("D,M,MA-XX,mama", "\"XX\" is not a member of Silaba.")]
    [InlineData("D,M,MA-MA,mamita", "\"MAMITA\" is not a member of Palabra.")]
    [InlineData("D,M,MA-MA,mamá,los,SComunPersona", "\"LOS\" is not a member of Palabra.")]
    public void A_bad_word_row_stops_the_load_and_is_named(string registro, string problema)
    {
        var texto = $"== IniPalabrasM3 | Mision3\n-- 1\n{registro}\n== IniPalabrasM4 | Mision4\n== IniPalabrasM5 | Mision5\n== IniPalabrasM6 | Mision6\n== Escrituras\n";

        var error = Assert.Throws<ContentTableException>(() =>
            CargaUPalabras.InicializarPalabras([], repositorio.DiccionarioUSilabas, repositorio.DiccionarioULetras, new TablaContenido("p.txt", texto)));

        Assert.Contains($"p.txt, line 3 (\"{registro}\"): {problema}", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_record_of_an_unknown_kind_is_passed_over_and_a_repeat_only_adds_its_mission()
    {
        // "mesa" has the unknown kind Mueble and leaves no entry. "mamá" comes back in mission 4
        // as Verbo, yet the first record wins: the word stays a USustantivo and just gains
        // Mision4.
        var texto = "== IniPalabrasM3 | Mision3\n-- 1\nD,M,MA-MA,mamá,la,SComunPersona\n== IniPalabrasM4 | Mision4\n-- 1\nN,,ME-SA,mesa,la,Mueble\nN,,MA-MA,mamá,,Verbo\n"
            + "== IniPalabrasM5 | Mision5\n== IniPalabrasM6 | Mision6\n== Escrituras\n";
        var palabras = new OrderedDictionary<Palabra, UPalabra>();

        CargaUPalabras.InicializarPalabras(palabras, repositorio.DiccionarioUSilabas, repositorio.DiccionarioULetras, new TablaContenido("p.txt", texto));

        var mama = Assert.Single(palabras.Values);
        Assert.IsType<USustantivo>(mama);
        Assert.Equal([Misiones.Mision3, Misiones.Mision4], mama.Mision);
    }

    [Fact]
    public void A_sentence_whose_words_are_not_loaded_is_refused()
    {
        // Nothing has read RepositorioUAM7 here, whose build adds its words to the dictionary, so
        // the very first word, LA, is missing.
        var texto = "== InicializarOracionesM7 | Mision7\n-- 1\n1|D|LA_GATA*ESTÁ_SUCIA|La gata está sucia.\n";

        var error = Assert.Throws<ContentTableException>(() =>
            CargaUOraciones.InicializarOraciones([], repositorio.DiccionarioUPalabras, new TablaContenido("o.txt", texto)));

        Assert.Contains("o.txt, line 3", error.Message, StringComparison.Ordinal);
        Assert.Contains("the word LA is not loaded.", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The text is put in capitals, and a digit after the plain letter stands for the mark: 1 for
    /// an accent, 2 for a diaeresis, 3 for the tilde of ñ. So "ñandú" gives N3, A, N, D, U1.
    /// </summary>
    [Theory]
    [InlineData("ñandú", "N3ANDU1")]
    [InlineData("ESA_MAMÁ_CARIÑOSA_ABRAZA_A_SU_NIÑA", "ESA_MAMA1_CARIN3OSA_ABRAZA_A_SU_NIN3A")]
    [InlineData("pingüino", "PINGU2INO")]
    [InlineData("así_iré_él_ópalo_últimos", "ASI1_IRE1_E1L_O1PALO_U1LTIMOS")]
    [InlineData("casa", "CASA")]
    public void Asset_keys_write_out_the_spanish_letters(string texto, string clave)
    {
        Assert.Equal(clave, CargaUOraciones.ConvertirCaracteres(texto));
    }
}
