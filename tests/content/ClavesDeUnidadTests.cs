/*
 * Checks how a unit's enumeration key becomes its written form, its asset key and its clip name,
 * and how units refer to one another. Letters, syllables, words and sentences come from one
 * RepositorioUA, whose dictionaries hand out shared objects; many checks therefore use Same, since
 * a copy would have its own playback state. The remaining tests cover colours, missions, stages,
 * pictures and grammatical classes, including which values are null or empty when a unit lacks
 * them.
 */
namespace Nuvaro.Content.Tests;

public class ClavesDeUnidadTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees a repository
    /// that another has used.
    /// </summary>
    private readonly RepositorioUA repositorio = new();

    /// <summary>
    /// Marked letters turn into a plain letter and a digit: Á gives A1, Ü gives U2, Ñ gives N3, so
    /// pingüino becomes PINGU2INO. A single leading underscore survives in the clip (_RA gives
    /// SIL__RA), but a double one does not (__CON gives SIL_CON). S30 and S122 are both written
    /// "ra", and only their keys tell them apart.
    /// </summary>
    public static TheoryData<string, string, string, string> Claves => new()
    {
        // id, written form, asset key, clip
        { "L33", "gu", "GU", "LET_GU" },
        { "L34", "gü", "GU2", "LET_GU2" },
        { "L13", "c", "C4", "LET_C4" },
        { "L21", "ñ", "N3", "LET_N3" },
        { "L32", "r", "_R", "LET__R" },
        { "S64", "gu", "GU", "SIL_GU" },
        { "S70", "ña", "N3A", "SIL_N3A" },
        { "S332", "güe", "GU2E", "SIL_GU2E" },
        { "S122", "ra", "_RA", "SIL__RA" },
        { "S30", "ra", "RA", "SIL_RA" },
        { "S117", "rra", "RRA", "SIL_RRA" },
        { "S183", "con", "__CON", "SIL_CON" },
        { "S128", "cin", "CIN", "SIL_CIN" },
        { "P540", "con", "__CON", "PAL_CON" },
        { "P381", "pingüino", "PINGU2INO", "PAL_PINGU2INO" },
        { "P62", "niño", "NIN3O", "PAL_NIN3O" },
        { "P15", "mamá", "MAMA1", "PAL_MAMA1" },
        { "P100", "ñandú", "N3ANDU1", "PAL_N3ANDU1" },
        { "P266", "jabalí", "JABALI1", "PAL_JABALI1" },
        { "P426", "Canadá", "CANADA1", "PAL_CANADA1" },
        { "O0", "La gata está sucia.", "LA_GATA_ESTA1_SUCIA", "ORA_LA_GATA_ESTA1_SUCIA" },
        { "O15", "Esa mamá cariñosa abraza a su niña.", "ESA_MAMA1_CARIN3OSA_ABRAZA_A_SU_NIN3A", "ORA_ESA_MAMA1_CARIN3OSA_ABRAZA_A_SU_NIN3A" },
    };

    [Theory]
    [MemberData(nameof(Claves))]
    public void A_unit_forms_its_asset_key_and_clip_from_its_key(string id, string escritura, string nombreFuente, string clip)
    {
        var unidad = (UnidadEscritura)repositorio.GetUnidadEscritura(id)!;

        Assert.Equal(escritura, unidad.Escritura);
        Assert.Equal(nombreFuente, unidad.NombreFuente);
        Assert.Equal(clip, unidad.NombreSonido);
        // Ties the text name to the enumeration: a value without a member would print as a number
        // and fail here.
        Assert.Equal(clip, unidad.Sonido.ToString());
        Assert.Equal(id, unidad.GetId());
    }

    [Fact]
    public void A_cluster_letter_has_no_clip()
    {
        var bl = repositorio.DiccionarioULetras[Letra.BL];

        Assert.Equal(("bl", "", Etapas.Ninguno), (bl.Escritura, bl.NombreFuente, bl.Etapa));
        // The missing clip shows in the null name. Sonido is 0, which is also the number of a real
        // sound, so test NombreSonido before playing by number.
        Assert.Null(bl.NombreSonido);
        Assert.Equal(0, (int)bl.Sonido);
    }

    [Fact]
    public void Clips_of_different_kinds_never_share_a_name_even_where_asset_keys_do()
    {
        var unidades = repositorio.TodasLasUnidades().Where(u => u.NombreSonido is not null).ToList();
        // Counts asset keys used more than once. GU, for example, belongs to letter L33 and to
        // syllable S64.
        var fuentesRepetidas = unidades.GroupBy(u => u.NombreFuente).Count(g => g.Count() > 1);

        Assert.True(fuentesRepetidas >= 50);
        // The kind's prefix keeps clips apart where asset keys collide: LET_GU and SIL_GU, or
        // SIL_CON and PAL_CON.
        Assert.Equal(unidades.Count, unidades.Select(u => u.NombreSonido).Distinct().Count());
    }

    [Fact]
    public void Letters_know_their_vowels_and_syllables_their_colour()
    {
        var letras = repositorio.DiccionarioULetras;
        var silabas = repositorio.DiccionarioUSilabas;

        Assert.Equal([Letra.O, Letra.I, Letra.A, Letra.U, Letra.E], letras.Values.Where(l => l.EsVocal).Select(l => l.Letra));
        // A syllable made of a lone consonant has no vowel, so the property is null and callers
        // must allow for it.
        Assert.Null(silabas[Silaba.N].ULetraVocal);
        Assert.Same(letras[Letra.E], silabas[Silaba.ES].ULetraVocal);
        Assert.Equal(new ColorSilaba(107, 0, 252, 255), silabas[Silaba.ME].ColorSilaba);
        Assert.Equal(default, silabas[Silaba.PON].ColorSilaba);
    }

    [Fact]
    public void Compound_syllables_are_spelled_from_their_parts()
    {
        var silabas = repositorio.DiccionarioUSilabas;
        var cin = silabas[Silaba.CIN];
        var guiar = silabas[Silaba.GUIAR];

        // CIN is built from the parts CI and N, and its letters are those of the parts in a row:
        // CE and I, then N.
        Assert.Equal([Silaba.CI, Silaba.N], cin.USubSilabas!.Select(s => s.Silaba));
        Assert.Equal([Letra.CE, Letra.I, Letra.N], cin.ULetras.Select(l => l.Letra));
        Assert.Equal(("guiar", TipoUSilaba.SilabaConTerminacion), (guiar.Escritura, guiar.TipoSilaba));
        // The part is the catalogue's own AR object, not a copy.
        Assert.Same(silabas[Silaba.AR], guiar.USubSilabas![1]);
        Assert.Equal("jon", silabas[Silaba.JON].Escritura);
        Assert.Equal((null, Etapas.Etapa1), (silabas[Silaba._RA].Mision, silabas[Silaba._RA].Etapa));
        // A simple syllable has a null list of parts, not an empty one.
        Assert.Null(silabas[Silaba.MA].USubSilabas);
    }

    [Fact]
    public void Words_carry_pictures_articles_and_classes_from_their_first_record()
    {
        // ToDictionary throws on a repeated key, so this line also proves that mission 7 lists
        // each word once.
        var palabras = repositorio.RepositorioUAM7.TodasPalabras.Cast<UPalabra>().ToDictionary(p => p.Palabra);
        var mama = (USustantivo)palabras[Palabra.MAMÁ];
        var caballo = palabras[Palabra.CABALLO];
        var el = repositorio.DiccionarioUPalabras[Palabra.EL];

        // Figura keeps the accent of the key (MAMÁ), while the asset key of the same word is
        // MAMA1.
        Assert.Equal(("MAMÁ", true, "la mamá", Etapas.Etapa1), (mama.Figura, mama.TieneFigura, mama.EscrituraExtendida, mama.Etapa));
        Assert.Equal([Misiones.Mision3, Misiones.Mision7], mama.Mision);
        Assert.Same(TipoGramaticalSustantivo.SComunPersona, mama.TipoGramaticalSustantivo);
        Assert.Same(TipoGramaticalPalabra.Sustantivo, mama.TipoGramaticalPalabra);
        Assert.Equal((Etapas.Etapa4, Letra.LL), (caballo.Etapa, caballo.ULetraBase!.Letra));
        Assert.Equal([Misiones.Mision5, Misiones.Mision7], caballo.Mision);
        // A word without a picture has an empty Figura, and a word bound to no mission has a null
        // list, so loops over Mision need a fallback.
        Assert.Equal(("", false, null), (el.Figura, el.TieneFigura, el.Mision));
        Assert.Same(TipoGramaticalPalabra.Articulo, el.TipoGramaticalPalabra);
        // A word may have no grammatical class at all; the property is then null.
        Assert.Null(repositorio.DiccionarioUPalabras[Palabra.MUY].TipoGramaticalPalabra);
        Assert.Equal(["ja", "bon"], repositorio.DiccionarioUPalabras[Palabra.JABÓN].USilabas.Select(s => s.Escritura));
    }

    /// <summary>
    /// The accent is added to the written form alone. Asset key and clip still follow the bare key,
    /// so López uses LOPEZ and PAL_LOPEZ with no digit, unlike mamá with MAMA1.
    /// </summary>
    [Theory]
    [InlineData(Palabra.LOPEZ, "López", "LOPEZ")]
    [InlineData(Palabra.OIR, "oír", "OIR")]
    [InlineData(Palabra.REIR, "reír", "REIR")]
    public void Words_whose_key_lacks_an_accent_are_shown_with_it(Palabra palabra, string escritura, string nombreFuente)
    {
        // Read for its effect: mission 7 has to be loaded before the word is looked up in the
        // dictionary.
        _ = repositorio.RepositorioUAM7;
        var unidad = repositorio.DiccionarioUPalabras[palabra];

        Assert.Equal((escritura, nombreFuente, "PAL_" + nombreFuente), (unidad.Escritura, unidad.NombreFuente, unidad.NombreSonido));
    }

    [Fact]
    public void Sentences_split_into_subject_and_predicate_over_shared_words()
    {
        var oracion = repositorio.DiccionarioUOraciones[Oracion.ESA_MAMÁ_CARIÑOSA_ABRAZA_A_SU_NIÑA];
        var palabras = repositorio.DiccionarioUPalabras;

        Assert.Equal(7, oracion.UPalabras.Count);
        // Subject and predicate are ranges over the sentence's words. Words 0 to 2 are "Esa mamá
        // cariñosa" and words 3 to 6 are "abraza a su niña", so 3 + 4 covers the 7 words with no
        // gap or overlap.
        Assert.Equal((0, 3), (oracion.Sujeto.IndicePrimeraPalabraSujeto, oracion.Sujeto.CantidadPalabrasSujeto));
        Assert.Equal((3, 4), (oracion.Predicado.IndicePrimeraPalabraPredicado, oracion.Predicado.CantidadPalabrasPredicado));
        // The sentence points at the dictionary's word object, so state set on the word is seen
        // from every sentence that uses it.
        Assert.Same(palabras[Palabra.MAMÁ], oracion.UPalabras[1]);
        Assert.Equal([Misiones.Mision4], palabras[Palabra.ESA].Mision);
        Assert.Equal((Etapas.Etapa4, TipoOracion.Tipo1), (oracion.Etapa, oracion.TipoOracion));
        Assert.Equal(oracion.NombreFuente, oracion.Figura);
    }

    [Fact]
    public void The_proper_names_are_spelled_with_catalogue_syllables_and_their_sentences_exist()
    {
        // Cast throws if a stage 1 entry is not a noun. The ?. in the filter passes over nouns
        // that have no noun type.
        var nombres = repositorio.RepositorioUAM7.PalabrasPorEtapas[Etapas.Etapa1].Cast<USustantivo>()
            .Where(s => s.TipoGramaticalSustantivo?.ClaseDeSustantivo == TipoGramaticalSustantivo.ClaseDSustantivo.Propio)
            .Select(s => (s.Escritura, string.Join("-", s.USilabas.Select(u => u.Silaba)), (int)s.Palabra));

        // The middle column joins syllable member names, not written text, hence the underscores
        // in SA-_RA and PE-D_RO. Order counts too: the word numbers run from 416 to 430 without a
        // gap.
        Assert.Equal(
            [
                ("Juan", "JUAN", 416), ("Sara", "SA-_RA", 417), ("Luis", "LUIS", 418), ("Ana", "A-NA", 419), ("Pedro", "PE-D_RO", 420),
                ("Fido", "FI-DO", 421), ("Bobi", "BO-BI", 422), ("Lola", "LO-LA", 423), ("Kiko", "KI-KO", 424), ("Pipo", "PI-PO", 425),
                ("Canadá", "CA-NA-DA", 426), ("Colombia", "CO-LOM-BIA", 427), ("Argentina", "AR-GEN-TI-NA", 428),
                ("Venezuela", "VE-NE-ZUE-LA", 429), ("Panamá", "PA-NA-MA", 430),
            ],
            nombres);
        Assert.Equal((368, 370), ((int)Silaba.JUAN, (int)Silaba.LUIS));
        Assert.Equal("Ana cocina un pastel muy rico.", repositorio.DiccionarioUOraciones[Oracion.ANA_COCINA_UN_PASTEL_MUY_RICO].Escritura);
        Assert.Equal("Venezuela es calurosa.", repositorio.DiccionarioUOraciones[(Oracion)29].Escritura);
    }
}
