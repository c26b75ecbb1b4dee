/*
 * Checks how words are grouped under consonants, against the real catalogue instead of made-up
 * data. The factories for missions 3 and 5 take the catalogue and a limit of words per consonant.
 * Consonants and words are then matched by index, so both order and gaps matter.
 */
using Nuvaro.Classroom.Actividades;
using Nuvaro.Content;

namespace Nuvaro.Classroom.Tests.Actividades;

/// <summary>The consonant rows of the words pages, from the catalogue.</summary>
public class PalabrasPorConsonanteTests
{
    static readonly RepositorioUA Catalogo = new();

    [Fact]
    public void Mission_3_rows_the_26_consonants_of_mission_1s_later_stages_and_mission_5_the_21_base_letters_of_its_words()
    {
        var m3 = PalabrasPorConsonante.Mision3(Catalogo, 5);
        Assert.Equal(26, m3.Consonantes.Count);
        Assert.Equal(["M", "P", "S"], m3.Consonantes.Take(3).Select(c => c.Letra.ToString()));
        Assert.Equal("W", m3.Consonantes[^1].Letra.ToString());
        Assert.Equal(["mamá", "mono", "mano", "mesa", "mimo"], m3.PalabrasDe(0).Select(p => p.Escritura));

        var m5 = PalabrasPorConsonante.Mision5(Catalogo, 5);
        Assert.Equal(21, m5.Consonantes.Count);
        // The row must follow the order in which the words first bring each base letter, using the
        // catalogue's own letter objects.
        var primeras = Catalogo.RepositorioUAM5.TodasPalabras.Select(p => p.ULetraBase!).Distinct().ToList();
        Assert.Equal<IEnumerable<ULetra>>(primeras, m5.Consonantes);
        Assert.All(Enumerable.Range(0, 21), i => Assert.All(m5.PalabrasDe(i), p => Assert.Same(m5.Consonantes[i], p.ULetraBase)));
    }

    [Fact]
    public void A_consonant_lists_no_more_words_than_the_page_has_buttons_and_one_with_none_keeps_its_place()
    {
        Assert.Equal(5, PalabrasPorConsonante.MasPalabras(Catalogo.RepositorioUAM3.TodasPalabras));
        var m3 = PalabrasPorConsonante.Mision3(Catalogo, 3);
        // With a limit of 3, the list of five for M loses its tail, mesa and mimo.
        Assert.Equal(["mamá", "mono", "mano"], m3.PalabrasDe(0).Select(p => p.Escritura));

        var vocal = Catalogo.ListaVocales[0];
        var fila = new PalabrasPorConsonante([m3.Consonantes[0], vocal], Catalogo.RepositorioUAM3.TodasPalabras, 5);
        // No word matches the vowel, yet index 1 still answers with an empty list, so later
        // consonants would not shift.
        Assert.Empty(fila.PalabrasDe(1));
    }
}
