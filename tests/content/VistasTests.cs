/*
 * Pins down the content each mission offers: how many letters, syllables, words and sentences it
 * has, in which stage and in which order. The numbers are those of the real content tables, so a
 * change to a table has to be matched here. RepositorioUA builds its tables when they are first
 * read, apart from the letters, which come with the constructor. Two tests therefore look at the
 * build itself: that building mission 7 leaves earlier views alone, and that the tables are built
 * in the order they depend on each other.
 */
namespace Nuvaro.Content.Tests;

public class VistasTests
{
    private readonly RepositorioUA repositorio = new();

    /// <summary>
    /// Letters appear by their enum name and other units by their written form, joined with spaces,
    /// so one string checks both content and order. CE, for instance, is a single letter in such a
    /// list.
    /// </summary>
    private static string Escrito<T>(IEnumerable<T> unidades)
        where T : UnidadEscritura => string.Join(" ", unidades.Select(u => u is ULetra l ? l.Letra.ToString() : u.Escritura));

    [Fact]
    public void Mission_1_teaches_31_letters_in_four_stages_and_accumulates_them()
    {
        var m1 = repositorio.RepositorioUAM1;

        Assert.Equal([5, 9, 9, 8], m1.M1DicLetrasPorEtapas.Values.Select(l => l.Count));
        Assert.Equal(31, m1.M1TodasLetras.Count);
        Assert.Equal("O I A U E", Escrito(repositorio.ListaVocales));
        // Accumulating means this stage and those before it: the 5 vowels of stage 1 plus the 9
        // letters of stage 2 make 14.
        Assert.Equal("O I A U E M P S T L R D C CE", Escrito(m1.LetrasAcumulativasEtapas(Etapas.Etapa2)));
        // A stage past the fourth gives the full list itself, the same instance, while Ninguno
        // gives an empty one.
        Assert.Same(m1.M1TodasLetras, m1.LetrasAcumulativasEtapas(Etapas.Etapa5));
        Assert.Empty(m1.LetrasAcumulativasEtapas(Etapas.Ninguno));
        Assert.DoesNotContain(repositorio.DiccionarioULetras[Letra.RR], m1.M1TodasLetras);
    }

    [Fact]
    public void Mission_2_holds_its_direct_syllables_and_six_consonants_a_stage()
    {
        var m2 = repositorio.RepositorioUAM2;

        Assert.Equal(117, m2.TodasSilabas.Count);
        Assert.Equal("ma me mi mo mu pa", Escrito(m2.TodasSilabas.Take(6)));
        // The stages add up to the total above: 30 + 30 + 27 + 30 = 117.
        Assert.Equal([30, 30, 27, 30], m2.SilabasPorEtapas.Values.Select(l => l.Count));
        Assert.Equal([Letra.D, Letra.C, Letra.N, Letra.F, Letra.B, Letra.J], m2.ConsonantesGrafemaPorEtapa[Etapas.Etapa2]);
        Assert.Contains(repositorio.DiccionarioUSilabas[Silaba.CI], m2.SilabasPorEtapas[Etapas.Etapa2]);
        // CI hangs from the letter C and not from CE, and it is the repository's own instance, so
        // units can be compared by reference.
        Assert.Same(repositorio.DiccionarioULetras[Letra.C], repositorio.DiccionarioUSilabas[Silaba.CI].ULetraBase);
    }

    [Theory]
    [InlineData(Misiones.Mision3, new[] { 30, 35, 35, 29 })]
    [InlineData(Misiones.Mision5, new[] { 24, 23, 24, 20 })]
    [InlineData(Misiones.Mision6, new[] { 20, 20, 20, 27 })]
    public void Word_missions_list_their_words_by_stage(Misiones mision, int[] porEtapa)
    {
        // The default arm stands for mission 6, so a data row for another mission needs an arm of
        // its own or it is checked against the wrong view.
        var palabras = mision switch
        {
            Misiones.Mision3 => repositorio.RepositorioUAM3.PalabrasPorEtapas,
            Misiones.Mision5 => repositorio.RepositorioUAM5.PalabrasPorEtapas,
            _ => repositorio.RepositorioUAM6.PalabrasPorEtapas,
        };

        Assert.Equal(porEtapa, palabras.Values.Select(l => l.Count));
        // Pairs each word with the stage it is filed under, to catch one that sits in the wrong
        // list while the counts still fit.
        Assert.All(palabras.SelectMany(p => p.Value.Select(u => (p.Key, u))), x => Assert.Equal(x.Key, x.u.Etapa));
    }

    [Fact]
    public void Mission_3_and_6_file_their_words_under_base_consonants()
    {
        Assert.Equal(26, repositorio.RepositorioUAM3.TodasConsonantesBase.Count);
        Assert.Equal("M P S T L", Escrito(repositorio.RepositorioUAM3.TodasConsonantesBase.Take(5)));
        Assert.Equal("BL BR CL CR", Escrito(repositorio.RepositorioUAM6.ConsonantesBasePorEtapa[Etapas.Etapa1]));
        Assert.Equal([20, 20, 20, 4], repositorio.RepositorioUAM6.SilabasPorEtapas.Values.Select(l => l.Count));
    }

    [Fact]
    public void Mission_4_keeps_its_own_syllables_apart_from_the_vowels_and_lone_consonants()
    {
        var m4 = repositorio.RepositorioUAM4;

        Assert.Equal([41, 24, 28], m4.SilabasPorEtapas.Values.Select(l => l.Count));
        Assert.Equal([28, 25, 28], m4.PalabrasPorEtapas.Values.Select(l => l.Count));
        Assert.Equal("a e i o u", Escrito(m4.ListaVocalesUSilaba));
        Assert.Equal("n z s k r m l c", Escrito(m4.ListaConsonanteUSilaba));
        // Exactly one word of the mission has a figure, so the whole list is compared and a second
        // figure would fail.
        Assert.Equal(["OSO"], m4.PalabrasPorEtapas.Values.SelectMany(l => l).Where(p => p.TieneFigura).Select(p => p.Figura));
    }

    [Fact]
    public void Mission_7_lists_its_nouns_verbs_and_adjectives_with_the_words_it_shares()
    {
        var m7 = repositorio.RepositorioUAM7;
        var porEtapa = m7.PalabrasPorEtapas;

        Assert.Equal(126, m7.TodasPalabras.Count);
        // 56 + 41 + 29 = 126, so no word is left out of the stages. The fourth stage is present
        // but empty.
        Assert.Equal([56, 41, 29, 0], porEtapa.Values.Select(l => l.Count));
        Assert.All(porEtapa[Etapas.Etapa1], p => Assert.IsType<USustantivo>(p));
        // Nouns are told by their class, but verbs and adjectives by their TipoGramaticalPalabra,
        // which is compared as a shared instance.
        Assert.All(porEtapa[Etapas.Etapa2], p => Assert.Same(TipoGramaticalPalabra.Verbo, p.TipoGramaticalPalabra));
        Assert.All(porEtapa[Etapas.Etapa3], p => Assert.Same(TipoGramaticalPalabra.Adjetivo, p.TipoGramaticalPalabra));
        Assert.Contains(repositorio.DiccionarioUPalabras[Palabra.CABALLO], porEtapa[Etapas.Etapa1]);
        Assert.Equal(Oracion.ESA_MAMÁ_CARIÑOSA_ABRAZA_A_SU_NIÑA, m7.TodasOraciones[0].Oracion);
        Assert.Equal(Oracion.LA_GATA_ESTÁ_SUCIA, m7.TodasOraciones[6].Oracion);
    }

    [Fact]
    public void Views_of_missions_3_to_6_do_not_depend_on_when_mission_7_is_built()
    {
        var antes = new RepositorioUA();
        var despues = new RepositorioUA();
        // The read is what matters: it builds mission 7 before the other views of this repository
        // are asked for, while "antes" never builds it.
        _ = despues.RepositorioUAM7;

        Assert.Equal(429, antes.DiccionarioUSilabas.Count);
        Assert.Equal(388, antes.DiccionarioUPalabras.Count);
        // Mission 7 adds 170 words to the shared dictionary (558 - 388). The views compared below
        // must not pick them up.
        Assert.Equal(558, despues.DiccionarioUPalabras.Count);
        Assert.Equal(Escrito(antes.RepositorioUAM3.TodasPalabras), Escrito(despues.RepositorioUAM3.TodasPalabras));
        Assert.Equal(Escrito(antes.RepositorioUAM5.TodasPalabras), Escrito(despues.RepositorioUAM5.TodasPalabras));
    }

    [Fact]
    public void Tables_are_built_at_first_read_in_the_order_their_units_need()
    {
        var lineas = new List<string>();
        var repositorio = new RepositorioUA(lineas.Add);
        // The constructor alone logs the letters; the other tables wait for a reader.
        Assert.Equal(["---- Inicializando letras"], lineas);

        _ = repositorio.RepositorioUAM7;

        // "Generando M7" comes before the tables because the build starts first and then pulls in
        // what it needs: syllables for the words, and words for the sentences.
        Assert.Equal(
            [
                "---- Inicializando letras", "----- Generando M7", "---- Inicializando Silabas", "---- Inicializando Palabras",
                "---- Inicializando Palabras M7", "---- Inicializando Oraciones",
            ],
            lineas);
    }
}
