/*
 * Checks what the mission learning records contain when new, how they choose what to teach next
 * and where they count results. Records come from a new pupil already bound to the catalogue, so
 * asking for one creates it with its units. Teaching and practice calls then change the
 * statistics, which the tests read back from the maps or through the order of GetListaAAprender.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor.Tests;

public class AprendizajeTests
{
    private readonly Contexto contexto = new();

    [Fact]
    public void New_records_hold_their_missions_units_and_todays_date()
    {
        var alumno = contexto.NuevoAlumno();

        Assert.Equal(31, alumno.GetAprendizajeM1().UnidadesAAprendizaje!.Count);
        Assert.Equal(117, alumno.GetAprendizajeM2().UnidadesAAprendizaje!.Count);
        Assert.Equal(26, alumno.GetAprendizajeM3().UnidadesAAprendizaje!.Count);
        Assert.Equal(["Etapa1", "Etapa2", "Etapa3"], alumno.GetAprendizajeM4().UnidadesAAprendizajeXEtapas!.Keys);
        Assert.Equal(["BL", "BR", "CL", "CR", "FL", "FR", "PL", "PR", "GL", "GR", "DR", "TR"], alumno.GetAprendizajeM6().UnidadesAAprendizajeTrabadas!.Keys);
        Assert.Equal(["GU", "GÜ"], alumno.GetAprendizajeM6().UnidadesAAprendizajeEspeciales!.Keys);
        Assert.Equal(["Sustantivo", "Verbo", "Adjetivo", "Oracion"], alumno.GetAprendizajeM7().UnidadesAAprendizajeTipos!.Keys);
        // The fixed day of Contexto, 9 March 2026, written as two digits each of year, month and
        // day.
        Assert.Equal("260309", alumno.GetAprendizajeM5().UltimaActualizacion);
        Assert.Same(alumno.GetAprendizajeM1(), alumno.GetAprendizajeM1());
    }

    [Fact]
    public void The_letters_to_learn_are_the_neediest_at_or_below_the_stage_in_catalogue_order()
    {
        var m1 = contexto.NuevoAlumno().GetAprendizajeM1();
        var letras = contexto.Repositorio.DiccionarioULetras;

        // With no statistics yet the letters tie, so catalogue order decides and the count cuts
        // the list after ten.
        Assert.Equal("O I A U E M P S T L", Nombres(m1.GetListaAAprender(10, Etapas.Etapa2)));

        m1.AgregarAprendizajePractica(letras[Letra.T], false);
        m1.AgregarAprendizajePractica(letras[Letra.O], true);

        // The miss lifts T to the front and the hit sends O behind the untouched letters. O
        // therefore drops out of the ten and R comes in at the end.
        Assert.Equal("T I A U E M P S L R", Nombres(m1.GetListaAAprender(10, Etapas.Etapa2)));
        // Asking for more than there are returns the 14 letters up to stage 2, with no padding and
        // no error. CE is one unit here.
        Assert.Equal("T I A U E M P S L R D C CE O", Nombres(m1.GetListaAAprender(99, Etapas.Etapa2)));
        Assert.Empty(m1.GetListaAAprender(0, Etapas.Etapa2));
    }

    [Fact]
    public void Mission_2_lists_every_syllable_up_to_the_stage_for_a_negative_count()
    {
        var m2 = contexto.NuevoAlumno().GetAprendizajeM2();

        // A negative count means no limit, while zero means none. Stage 2 gives 60 of the 117
        // syllables, as later stages are left out.
        Assert.Equal(60, m2.GetListaAAprender(-1, Etapas.Etapa2).Count);
        Assert.Empty(m2.GetListaAAprender(0, Etapas.Etapa4));
    }

    [Fact]
    public void Each_mission_counts_its_statistics_in_its_own_map()
    {
        var alumno = contexto.NuevoAlumno();
        var m6 = alumno.GetAprendizajeM6();
        var m5 = alumno.GetAprendizajeM5();

        m6.AgregarEstadisticaEnsenanza(Letra.GU, Etapas.Etapa4);
        m6.AgregarEstadisticaPractica(Letra.BL, true, Etapas.Etapa1);
        m5.AgregarEstadisticaEnsenanza(contexto.Repositorio.DiccionarioULetras[Letra.M]);
        m5.AgregarEstadisticaPractica(contexto.Repositorio.DiccionarioULetras[Letra.M], false);
        alumno.GetAprendizajeM4().AgregarEstadisticaPractica(Letra.N, true, Etapas.Etapa2);

        Assert.Equal(1, m6.UnidadesAAprendizajeEspeciales!["GU"].NEnsenanzas);
        Assert.Equal(1f, m6.UnidadesAAprendizajeTrabadas!["BL"].NivelAprendizaje);
        // Mission 5 keeps totals for the whole mission: one practice, missed, gives a hit rate of
        // 0.
        Assert.Equal((1, 0f), (m5.NPracticasT, m5.PorcentajeAciertoT));
        Assert.Contains(" AgregarEstadisticaPractica M5 :m", contexto.Lineas);
        Assert.Equal(1, alumno.GetAprendizajeM4().UnidadesAAprendizajeXEtapas!["Etapa2"]["N"].NPracticas);
        // Mission 4 has a map per stage and holds stages 1 to 3, so stage 4 has no entry and
        // throws instead of being added.
        Assert.Throws<KeyNotFoundException>(() => alumno.GetAprendizajeM4().AgregarEstadisticaPractica(Letra.N, true, Etapas.Etapa4));
    }

    private static string Nombres(IEnumerable<ULetra> letras) => string.Join(" ", letras.Select(l => l.Letra));
}
