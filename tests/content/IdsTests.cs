/*
 * Checks the text ids of units: one prefix letter for the kind (L, S, P or O) and a number.
 * GetUnidadEscritura has three outcomes, a unit, null or an exception, and the tests fix which
 * input leads to which. They also check that a lookup returns the same object that the repository
 * lists elsewhere, whichever is asked for first.
 */
namespace Nuvaro.Content.Tests;

public class IdsTests
{
    /// <summary>
    /// The number may carry blanks or a plus sign, so "L 1 " and "L+1" both mean L1. Numbers have
    /// gaps: S433 exists although there are 429 syllables.
    /// </summary>
    [Theory]
    [InlineData("L0", "o")]
    [InlineData("L47", "tr")]
    [InlineData("S0", "ma")]
    [InlineData("S433", "bien")]
    [InlineData("P0", "baja")]
    [InlineData("P558", "bien")]
    [InlineData("O29", "Venezuela es calurosa.")]
    [InlineData("L 1 ", "a")]
    [InlineData("L+1", "a")]
    public void An_id_reads_back_to_its_unit(string id, string escritura)
    {
        Assert.Equal(escritura, new RepositorioUA().GetUnidadEscritura(id)!.Escritura);
    }

    /// <summary>
    /// Prefixes are case-sensitive, so l0 finds nothing.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("X12")]
    [InlineData("l0")]
    public void An_empty_id_or_an_unknown_prefix_gives_no_unit(string? id)
    {
        Assert.Null(new RepositorioUA().GetUnidadEscritura(id));
    }

    /// <summary>
    /// The number is read before the prefix is judged: Xab fails on its number, while X12 above
    /// gives null. A number too large for the range is also a FormatException, not an overflow
    /// error.
    /// </summary>
    [Theory]
    [InlineData("L", typeof(FormatException))]
    [InlineData("Xab", typeof(FormatException))]
    [InlineData("S99999999999", typeof(FormatException))]
    [InlineData("L48", typeof(KeyNotFoundException))]
    [InlineData("S198", typeof(KeyNotFoundException))]
    [InlineData("P401", typeof(KeyNotFoundException))]
    [InlineData("O30", typeof(KeyNotFoundException))]
    public void A_malformed_or_unknown_id_fails_with_its_own_error(string id, Type error)
    {
        Assert.IsType(error, Record.Exception(() => new RepositorioUA().GetUnidadEscritura(id)));
    }

    [Fact]
    public void Sentence_and_mission_7_word_ids_resolve_before_mission_7_has_been_visited()
    {
        var repositorio = new RepositorioUA();

        // Both lookups come before RepositorioUAM7 is touched, so the ids must resolve without
        // that step.
        var oracion = repositorio.GetUnidadEscritura("O15");
        var policia = repositorio.GetUnidadEscritura("P388");

        Assert.Equal("Esa mamá cariñosa abraza a su niña.", oracion!.Escritura);
        Assert.Equal("policía", policia!.Escritura);
        Assert.Equal(30, repositorio.RepositorioUAM7.TodasOraciones.Count);
        // Visiting mission 7 afterwards must not replace the sentence already handed out. O15 is
        // first in that list, so list position and id number differ.
        Assert.Same(oracion, repositorio.RepositorioUAM7.TodasOraciones[0]);
    }

    [Fact]
    public void Every_unit_reads_back_from_its_own_id_as_the_same_object()
    {
        var repositorio = new RepositorioUA();

        Assert.All(repositorio.TodasLasUnidades(), u => Assert.Same(u, repositorio.GetUnidadEscritura(u.GetId())));
    }
}
