/*
 * Pins the size and order of the learning catalogue: its units, its enumerations and the list of
 * sounds. Each test builds its own RepositorioUA and compares it with fixed counts and names, so
 * adding or moving a unit or sound means updating the numbers here. The sound test also checks the
 * position of each name group, because sounds are addressed by number. A private comparer supplies
 * the order that the unit groups follow.
 */
namespace Nuvaro.Content.Tests;

public class CatalogoTests
{
    private static readonly string[] PrefijosDeGrupo = ["N2_", "LET_", "ORA_", "PAL_", "SFX_", "SIL_", "Voz_"];
    private static readonly IdSonido[] PrimerasLetras = [IdSonido.LET__R, IdSonido.LET__Y, IdSonido.LET_A];

    [Fact]
    public void The_whole_catalogue_loads_with_every_table_complete()
    {
        var repositorio = new RepositorioUA();
        var unidades = repositorio.TodasLasUnidades().ToList();

        Assert.Equal(48, unidades.OfType<ULetra>().Count());
        Assert.Equal(429, unidades.OfType<USilaba>().Count());
        Assert.Equal(558, unidades.OfType<UPalabra>().Count());
        Assert.Equal(30, unidades.OfType<UOracion>().Count());
        Assert.Equal(unidades.Count, unidades.Distinct().Count());
    }

    [Fact]
    public void Enumerations_have_their_fixed_sizes_and_only_the_named_members_lack_a_unit()
    {
        var repositorio = new RepositorioUA();
        // The value is discarded; the getter is read first so that mission 7 is loaded before the
        // dictionaries are compared with the enumerations.
        _ = repositorio.RepositorioUAM7;

        Assert.Equal(48, Enum.GetValues<Letra>().Length);
        Assert.Equal(1267, Enum.GetValues<IdSonido>().Length);
        // Five syllables have a member but no unit, which squares 434 members with the 429 units
        // counted above.
        Assert.Equal(
            [Silaba.PER, Silaba.TRA, Silaba.BRO, Silaba.CRI, Silaba.DRA],
            Enum.GetValues<Silaba>().Where(s => !repositorio.DiccionarioUSilabas.ContainsKey(s)));
        Assert.Equal([Palabra.PAJARO], Enum.GetValues<Palabra>().Where(p => !repositorio.DiccionarioUPalabras.ContainsKey(p)));
        Assert.Equal(30, Enum.GetValues<Oracion>().Length);
    }

    [Fact]
    public void The_sound_list_binds_each_unit_once_and_keeps_its_groups_in_name_order()
    {
        var repositorio = new RepositorioUA();
        // OfType drops the null names. Of the 1065 units (48 + 429 + 558 + 30), 12 have no clip,
        // which leaves 1053.
        var clips = repositorio.TodasLasUnidades().Select(u => u.NombreSonido).OfType<string>().ToList();
        // Sounds that are in the list although no unit names them as its clip.
        var sinUnidad = new[]
        {
            "LET_BL", "LET_BR", "LET_CL", "LET_CR", "LET_DR", "LET_FL", "LET_FR", "LET_GL", "LET_GR", "LET_PL", "LET_PR", "LET_TR",
            "PAL_GUIAR", "PAL_JABALI", "PAL_TRICICLO", "SIL_CRI", "SIL_DRA", "SIL_PER",
        };
        var nombres = Enum.GetNames<IdSonido>();
        var deUnidades = nombres.Where(n => n[..4] is "LET_" or "ORA_" or "PAL_" or "SIL_").ToList();

        Assert.Equal(1053, clips.Count);
        Assert.Equal(clips.Count, clips.Distinct().Count());
        // Both sides are sorted ordinally just to compare their contents; the real order is
        // checked in the loop below. The numbers agree: 1053 clips and 18 unbound names make 1071.
        Assert.Equal(deUnidades.Order(StringComparer.Ordinal), clips.Concat(sinUnidad).Order(StringComparer.Ordinal));
        foreach (var grupo in deUnidades.GroupBy(n => n[..4]))
        {
            // GroupBy keeps the source order, so this compares the declared order of a group with
            // its sorted order.
            Assert.Equal(grupo.OrderBy(n => n, OrdenDeSonidos.Instancia), grupo);
        }

        // Index of the first name of each group. LET_ starts at 11 and ORA_ at 59, so there are 48
        // letter sounds between them.
        Assert.Equal(
            [0, 11, 59, 89, 650, 667, 1099],
            PrefijosDeGrupo.Select(g => Array.FindIndex(nombres, n => n.StartsWith(g, StringComparison.Ordinal))));
        Assert.Equal([11, 12, 13], PrimerasLetras.Select(s => (int)s));
    }

    // '_' before digits before letters, as the sound list orders its unit groups.
    private sealed class OrdenDeSonidos : IComparer<string>
    {
        public static readonly OrdenDeSonidos Instancia = new();

        public int Compare(string? x, string? y)
        {
            var a = x ?? "";
            var b = y ?? "";
            for (var i = 0; i < Math.Min(a.Length, b.Length); i++)
            {
                var orden = Rango(a[i]).CompareTo(Rango(b[i]));
                if (orden != 0)
                {
                    return orden;
                }
            }

            // When one name is the beginning of the other, the shorter comes first.
            return a.Length.CompareTo(b.Length);
        }

        /// <summary>
        /// Ranks never overlap: '_' is 0, '0' to '9' give 49 to 58, and 'A' gives 165. LET__R
        /// therefore sorts before LET_A, while an ordinal sort would put 'A' (65) before '_' (95).
        /// </summary>
        private static int Rango(char c) => c == '_' ? 0 : char.IsDigit(c) ? 1 + c : 100 + c;
    }
}
