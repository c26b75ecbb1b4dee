/*
 * Checks the question bank of the placement test: its shape, its wording, how broken rows are
 * refused and whether the generators write rows that load. CargarDatos builds the groups from the
 * content table and looks its units up in the given repository, while Carga does the same for one
 * section, which lets tests feed it small tables. Questions are new at every load but the units
 * are shared, so many checks compare by reference and need the same repository on both sides.
 */
using Nuvaro.Content;
using Nuvaro.Content.Carga;
using static Nuvaro.Tutor.PreguntaEvaluacion;

namespace Nuvaro.Tutor.Tests.Evaluacion;

public class BancoPreguntasTests
{
    private readonly RepositorioUA repositorio = new();

    /// <summary>
    /// An unexpected type gives its own name, so a failing comparison shows what turned up.
    /// </summary>
    private static string Clase(IUnidadEscritura u) => u switch
    {
        ULetra => "letra",
        USilaba => "silaba",
        UPalabra => "palabra",
        _ => u.GetType().Name,
    };

    /// <summary>
    /// Writes the bank as ids, because units from two repositories are different objects and can't
    /// be compared by reference.
    /// </summary>
    private static string[] Forma(List<List<PreguntaEvaluacion>> banco) =>
        [.. banco.SelectMany(g => g).Select(p => string.Join(' ', p.UEOpciones.Select(o => o.GetId())))];

    [Fact]
    public void The_bank_holds_eight_groups_of_four_distinct_shared_units_with_the_answer_first()
    {
        var banco = CargaPreguntasEvaluacion.CargarDatos(repositorio);

        Assert.Equal([20, 20, 20, 20, 20, 20, 10, 10], banco.Select(g => g.Count));
        var preguntas = banco.SelectMany(g => g).ToList();
        // The three counts add up to the 140 questions of the eight groups.
        Assert.Equal(
            new Dictionary<string, int> { ["letra"] = 20, ["silaba"] = 45, ["palabra"] = 75 },
            preguntas.CountBy(p => Clase(p.UERespuesta!)).ToDictionary());
        for (var g = 0; g < banco.Count; g++)
        {
            Assert.Equal(banco[g].Count, banco[g].Select(p => p.UERespuesta).Distinct().Count());
            foreach (var (pregunta, fila) in banco[g].Select((p, i) => (p, i)))
            {
                Assert.Equal(((MisionEtapaPreguntas)g, fila), (pregunta.MisionEtapaPregunta, pregunta.NumPregunta));
                // The answer leads as loaded. The order a child sees is made later, when the tutor
                // hands the question out.
                Assert.Same(pregunta.UERespuesta, pregunta.UEOpciones[0]);
                Assert.Equal(4, pregunta.UEOpciones.Distinct().Count());
                Assert.All(pregunta.UEOpciones, o => Assert.Equal(Clase(pregunta.UERespuesta!), Clase(o)));
                Assert.All(pregunta.UEOpciones, o => Assert.Same(repositorio.GetUnidadEscritura(o.GetId()), o));
            }
        }
    }

    /// <summary>
    /// Group and row count from 0, and the first word is the answer. The text compared is the
    /// written form with its accents, not the id.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "y g l t")]
    [InlineData(1, 3, "ma ja mi ji")]
    [InlineData(2, 4, "mano mesa mono mamá")]
    [InlineData(3, 13, "mal mar cal man")]
    [InlineData(4, 1, "en ne es er")]
    [InlineData(4, 13, "im em mi am")]
    [InlineData(6, 9, "dibujo durazno dedales dátiles")]
    [InlineData(7, 0, "tre tri tru tro")]
    [InlineData(7, 9, "pluma planeta soplete explica")]
    public void Rows_read_as_written_in_table_order(int grupo, int fila, string opciones)
    {
        var pregunta = CargaPreguntasEvaluacion.CargarDatos(repositorio)[grupo][fila];

        Assert.Equal(opciones, string.Join(' ', pregunta.UEOpciones.Select(o => o.Escritura)));
    }

    [Fact]
    public void Syllable_answers_that_are_also_words_of_no_mission_stay_syllables_after_mission_7_has_loaded()
    {
        var antes = Forma(CargaPreguntasEvaluacion.CargarDatos(repositorio));
        var conM7 = new RepositorioUA();
        // Reading the property loads mission 7. The next check makes sure that MAL is now also a
        // word, without which the comparison would prove nothing.
        _ = conM7.RepositorioUAM7;
        Assert.True(conM7.DiccionarioUPalabras.ContainsKey(Palabra.MAL));

        Assert.Equal(antes, Forma(CargaPreguntasEvaluacion.CargarDatos(conM7)));
    }

    [Fact]
    public void Every_load_builds_its_own_questions_and_option_lists_over_the_same_units()
    {
        var uno = CargaPreguntasEvaluacion.CargarDatos(repositorio);
        var otro = CargaPreguntasEvaluacion.CargarDatos(repositorio);

        // Reverses the list in place. If the loads shared option lists, the answer would no longer
        // come first in the other bank.
        uno[2][0].UEOpciones.Reverse();

        Assert.NotSame(uno[2][0], otro[2][0]);
        Assert.Same(uno[2][0].UERespuesta, otro[2][0].UERespuesta);
        Assert.Same(otro[2][0].UERespuesta, otro[2][0].UEOpciones[0]);
    }

    [Theory]
    [InlineData("Silaba", "MA,MA,MI,ME,MX", "MX")]
    [InlineData("Letra", "A,A,E,I", "4 fields")]
    [InlineData("Silaba", "MA,XX,MA,ME,MI", "four different units")]
    [InlineData("PalabraOSilaba", "CUNA,CUNA,CAMA,CASA,MA", "MA")]
    [InlineData("Palabras", "CUNA,CUNA,CAMA,CASA,CORO", "how its names are looked up")]
    public void A_broken_row_fails_the_load_and_names_itself(string busqueda, string fila, string motivo)
    {
        var tabla = new TablaContenido("prueba", $"== M2SilabasDirectas | {busqueda}\n{fila}\n");

        var error = Assert.Throws<ContentTableException>(
            () => CargaPreguntasEvaluacion.Carga(tabla.Secciones[0], repositorio, MisionEtapaPreguntas.M2SilabasDirectas));

        Assert.Contains("line 2", error.Message);
        Assert.Contains(motivo, error.Message);
    }

    public static TheoryData<MisionEtapaPreguntas> Generados =>
        [MisionEtapaPreguntas.M1Sonidos, MisionEtapaPreguntas.M2SilabasDirectas, MisionEtapaPreguntas.M5Palabras3Silabas, MisionEtapaPreguntas.M6Trabadas];

    [Theory, MemberData(nameof(Generados))]
    public void A_generated_candidate_table_loads_as_a_group_of_the_bank(MisionEtapaPreguntas grupo)
    {
        var lineas = new List<string>();
        // The number in a generator's name is not that of the mission: GenerarM3 goes with the
        // mission 5 group and GenerarM4 with the mission 6 group, which the last arm stands for.
        Action<RepositorioUA, Random, Action<string>> generar = grupo switch
        {
            MisionEtapaPreguntas.M1Sonidos => CargaPreguntasEvaluacion.GenerarM1,
            MisionEtapaPreguntas.M2SilabasDirectas => CargaPreguntasEvaluacion.GenerarM2,
            MisionEtapaPreguntas.M5Palabras3Silabas => CargaPreguntasEvaluacion.GenerarM3,
            _ => CargaPreguntasEvaluacion.GenerarM4,
        };
        generar(repositorio, new Random(2), lineas.Add);

        // An answer with fewer than three candidates gets a short line, for the developer to finish by hand.
        var completas = lineas.Where(l => l.Split(',').Length == 5).ToList();
        // Has to match what the generator wrote: the first group holds letters, the other three
        // words or syllables.
        var busqueda = grupo == MisionEtapaPreguntas.M1Sonidos ? "Letra" : "PalabraOSilaba";
        var tabla = new TablaContenido("generada", $"== {grupo} | {busqueda}\n{string.Join('\n', completas)}\n");
        var generadas = CargaPreguntasEvaluacion.Carga(tabla.Secciones[0], repositorio, grupo);

        var banco = CargaPreguntasEvaluacion.CargarDatos(repositorio)[(int)grupo];
        // Short lines count here too, so the generator writes one line for each answer of the
        // bank. At most two of them may be short, for example 18 full lines out of 20.
        Assert.Equal(banco.Count, lineas.Count);
        Assert.True(completas.Count >= banco.Count - 2);
        // Leaves out the bank's answers that had short lines, then expects the rest in the same
        // order. A generated answer that the bank lacks would fail as well.
        Assert.Equal(
            banco.Select(p => p.UERespuesta).Where(r => generadas.Exists(g => g.UERespuesta == r)),
            generadas.Select(p => p.UERespuesta));
    }
}
