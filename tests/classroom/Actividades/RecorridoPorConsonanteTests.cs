/*
 * Exercises the cursor that walks word by word through the consonant row, in list order and in
 * random order. Choosing a consonant places the cursor before its first word; steps then move
 * within the list and cross to the neighbouring one. A forward step returns false when it wraps
 * past the end of the row.
 */
using Nuvaro.Classroom.Actividades;
using Nuvaro.Content;

namespace Nuvaro.Classroom.Tests.Actividades;

/// <summary>Stepping through the words pages' lists, consonant after consonant, in order and at random.</summary>
public class RecorridoPorConsonanteTests
{
    static readonly RepositorioUA Catalogo = new();

    // M (two words), a consonant with none, P (two words).
    static RecorridoPorConsonante Fila()
    {
        var m3 = PalabrasPorConsonante.Mision3(Catalogo, 2);
        var fila = new PalabrasPorConsonante([m3.Consonantes[0], Catalogo.ListaVocales[0], m3.Consonantes[1]], Catalogo.RepositorioUAM3.TodasPalabras, 2);
        var recorrido = new RecorridoPorConsonante(fila, new Random(3));
        recorrido.ElegirConsonante(0);
        return recorrido;
    }

    /// <summary>
    /// Takes one step and gives the word reached, with "!" added when a forward step wrapped;
    /// backward steps report nothing.
    /// </summary>
    static string Paso(RecorridoPorConsonante r, bool adelante)
    {
        var dentro = true;
        if (adelante)
            dentro = r.SiguientePalabra();
        else
            r.AnteriorPalabra();
        return r.Actual()!.Escritura + (dentro ? "" : "!");
    }

    [Fact]
    public void In_order_the_steps_cross_to_the_next_consonant_with_words_and_report_the_wrap_of_the_row()
    {
        var r = Fila();
        Assert.Equal("mamá", r.Actual()!.Escritura);
        // Choosing again puts the cursor back at the start, so the first step lands on mamá and
        // not on mono.
        r.ElegirConsonante(0);
        Assert.Equal(["mamá", "mono", "papá", "pito", "mamá!"], Enumerable.Range(0, 5).Select(_ => Paso(r, true)));
        // Back from mamá wraps to the row's last word, pito, then papá, then jumps the empty
        // consonant to mono.
        Assert.Equal(["pito", "papá", "mono"], Enumerable.Range(0, 3).Select(_ => Paso(r, false)));
        r.ElegirConsonante(2);
        Assert.Equal("mono", Paso(r, false));
    }

    [Fact]
    public void At_random_each_list_plays_once_in_a_fresh_order_and_a_consonant_button_draws_one_over_its_own_list()
    {
        var r = Fila();
        r.CambiarAleatorio(true);
        var oidas = new List<string> { r.Actual()!.Escritura };
        var dentro = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            dentro.Add(r.SiguientePalabra());
            oidas.Add(r.Actual()!.Escritura);
        }
        Assert.Equal(["mamá", "mono"], oidas.Take(2).Order());
        Assert.Equal(["papá", "pito"], oidas.Skip(2).Take(2).Order());
        // One word read plus four steps makes five: two of M, two of P, and the fourth step wraps
        // to M.
        Assert.Equal([true, true, true, false], dentro);
        Assert.Equal(0, r.indiceConsonanteBase);

        r.AnteriorPalabra();
        Assert.Equal(2, r.indiceConsonanteBase);
        // Stepping back from the first word of M lands on the last position, 1, of P's random
        // order.
        Assert.Equal(1, r.indiceReproduccionAleatorio);

        var corta = new PalabrasPorConsonante([Catalogo.ListaVocales[0]], [], 2);
        var vacia = new RecorridoPorConsonante(corta, new Random(1));
        vacia.CambiarAleatorio(true);
        // A row without words yields null even at random, where there is nothing to draw from.
        Assert.Null(vacia.Actual());
        // A consonant button chooses no word yet: a step forward or the first play starts its order.
        r.ElegirConsonante(0);
        Assert.Equal(2, r.Orden.Count);
        Assert.True(r.SiguientePalabra());
        Assert.Equal(r.Palabras[r.Orden[0]], r.Actual());
        r.ElegirConsonante(0);
        // Reading the current word here counts as the first play, so the next step moves on to the
        // order's second word, unlike the step above, which gave the first.
        Assert.Equal(r.Palabras[r.Orden[0]], r.Actual());
        Assert.True(r.SiguientePalabra());
        Assert.Equal(r.Palabras[r.Orden[1]], r.Actual());
    }
}
