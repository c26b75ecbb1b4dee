/*
 * Checks the random orders and strings made by Aleatorio, with generators on fixed seeds so that
 * runs repeat. Two kinds of shuffle are kept apart: the uniform ones must reach all six orders of
 * three letters about equally often, while the single-cycle ones must leave no element where it
 * was. Orden turns the result of three uniform methods into a string, so one theory can count them
 * all.
 */
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Framework.Tests.Utilities;

public class AleatorioTests
{
    /// <summary>
    /// Spread over the six orders of three letters, 6000 draws give 1000 expected for each; the
    /// accepted band is 15 percent either side.
    /// </summary>
    private const int Tiradas = 6000;

    public static TheoryData<string> Uniformes => ["permutación", "array", "lista"];

    private static string Orden(Random g, string forma)
    {
        var letras = new[] { 'a', 'b', 'c' };
        switch (forma)
        {
            case "permutación":
                // The permutation holds indexes, not letters: 2, 0, 1 becomes "cab".
                return new string(Aleatorio.arrayAleatorio(3, g).Select(i => letras[i]).ToArray());
            case "array":
                Aleatorio.desordenarAleatorio(letras, g);
                return new string(letras);
            default:
                var lista = letras.ToList();
                Aleatorio.desordenarAleatorioLista(lista, g);
                return new string(lista.ToArray());
        }
    }

    [Theory, MemberData(nameof(Uniformes))]
    public void Uniform_orders_give_every_order_of_three_about_equally_often(string forma)
    {
        var g = new Random(7);
        var veces = Enumerable.Range(0, Tiradas).Select(_ => Orden(g, forma)).CountBy(o => o).ToDictionary();

        // CountBy has no entry for an order that never came up, so this comparison also catches a
        // missing order.
        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], veces.Keys.Order());
        Assert.All(veces.Values, n => Assert.InRange(n, 850, 1150));
    }

    [Fact]
    public void Permutations_of_none_and_of_one_are_empty_and_zero()
    {
        Assert.Empty(Aleatorio.arrayAleatorio(0, new Random(1)));
        Assert.Equal([0], Aleatorio.arrayAleatorio(1, new Random(1)));
    }

    [Fact]
    public void The_single_cycle_shuffle_moves_every_element()
    {
        var g = new Random(3);
        var dos = new List<char> { 'a', 'b' };
        Aleatorio.desordenarAleatorio(dos, g);
        Assert.Equal(['b', 'a'], dos);

        var ordenes = new HashSet<string>();
        for (var i = 0; i < 200; i++)
        {
            var tres = new List<char> { 'a', 'b', 'c' };
            Aleatorio.desordenarAleatorio(tres, g);
            ordenes.Add(new string(tres.ToArray()));

            var cinco = new[] { 0, 1, 2, 3, 4 };
            Aleatorio.desordenarAleatorio_Depre(cinco, g);
            // Value and index start equal, so a value found at its own index has not moved.
            Assert.All(Enumerable.Range(0, 5), k => Assert.NotEqual(k, cinco[k]));
        }

        // Of the six orders these two alone leave no letter in place; abc, acb, bac and cba keep
        // at least one.
        Assert.Equal(["bca", "cab"], ordenes.Order());
    }

    [Fact]
    public void Random_strings_have_the_asked_length_and_only_letters_and_digits()
    {
        var g = new Random(5);
        Assert.Equal("", Aleatorio.GenerateRandomString(0, g));

        var texto = Aleatorio.GenerateRandomString(500, g);

        Assert.Equal(500, texto.Length);
        Assert.All(texto, c => Assert.Contains(c, Aleatorio.Characters));
        Assert.True(texto.Distinct().Count() > 50);
    }
}
