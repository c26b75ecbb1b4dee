/*
 * Checks the learning level (lower is better) kept for a unit and the running totals kept for
 * mission 1. Teachings and practices are fed into a unit or a mission record, and the level,
 * counts and hit rate are read back. The expected levels fit (51 - 50 × hit rate) ×
 * teachings^-0.7369, with fewer than one teaching counted as one.
 */
namespace Nuvaro.Tutor.Tests;

public class MasteryTests
{
    [Theory]
    [InlineData(0, new[] { false }, 51f)]
    [InlineData(0, new[] { true }, 1f)]
    [InlineData(1, new[] { true }, 1f)]
    [InlineData(2, new[] { false, true }, 15.600709f)]
    [InlineData(5, new[] { false }, 15.577551f)]
    public void The_level_follows_hit_rate_and_teachings(int ensenanzas, bool[] practicas, float nivel)
    {
        // Two teachings and one hit in two give 26 × 2^-0.7369, about 15.6007.
        var unidad = new UnidadAAprendizaje();
        for (var i = 0; i < ensenanzas; i++)
        {
            unidad.AgregarEnsenanza();
        }

        foreach (var acierto in practicas)
        {
            unidad.AgregarPractica(acierto);
        }

        Assert.Equal(nivel, unidad.NivelAprendizaje, 5);
    }

    [Fact]
    public void The_formula_matches_its_worked_values()
    {
        // A unit with no practice yet holds 20, a starting value and not a result of the formula.
        Assert.Equal(20f, new UnidadAAprendizaje().NivelAprendizaje);
        Assert.Equal(2.0160098f, (float)AlgoritmoAprendizaje.NivelAprendizaje(10, 0.8f), 6);
        Assert.Equal(26 * Math.Pow(2, -0.7369), AlgoritmoAprendizaje.NivelAprendizaje(2, 0.5f), 12);
        Assert.Equal(51.0, AlgoritmoAprendizaje.NivelAprendizaje(-3, 0f));
    }

    [Fact]
    public void A_teaching_changes_the_level_only_at_the_next_practice()
    {
        var unidad = new UnidadAAprendizaje();
        unidad.AgregarPractica(false);
        unidad.AgregarEnsenanza();
        Assert.Equal(51f, unidad.NivelAprendizaje);

        unidad.AgregarPractica(false);

        // One teaching to any power is 1, so the recalculated level is 51 again.
        Assert.Equal(51f, unidad.NivelAprendizaje);
        Assert.Equal((1, 2, 0f), (unidad.NEnsenanzas, unidad.NPracticas, unidad.PorcentajeAcierto));
    }

    [Fact]
    public void Totals_keep_a_running_mean_in_single_precision()
    {
        var contexto = new Contexto();
        var m1 = contexto.NuevoAlumno().GetAprendizajeM1();
        var o = contexto.Repositorio.DiccionarioULetras[Content.Letra.O];

        // The mean runs 1, 0.5, 2/3.
        m1.AgregarAprendizajePractica(o, true);
        m1.AgregarAprendizajePractica(o, false);
        m1.AgregarAprendizajePractica(o, true);

        Assert.Equal((3, 2f / 3f), (m1.NPracticasT, m1.PorcentajeAciertoT));
        Assert.Equal(0.6666667f, m1.PorcentajeAciertoT);
    }
}
