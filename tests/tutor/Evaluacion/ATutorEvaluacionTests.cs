/*
 * Plays the placement test against its real question bank and checks which questions are asked,
 * when it stops, how it is scored and how the result is saved. Most tests go through Examen, which
 * starts the tutor, then asks and scores in turn while HayMasMiniJuegos holds, and finally saves.
 * The others call the tutor directly to check the order of calls or a save that fails. Random
 * generators have fixed seeds, so a failure can be repeated.
 */
using System.Text.Json;
using static Nuvaro.Tutor.PreguntaEvaluacion;

namespace Nuvaro.Tutor.Tests.Evaluacion;

public class ATutorEvaluacionTests
{
    /// <summary>
    /// Questions per group, indexed by the value of MisionEtapaPreguntas.
    /// </summary>
    private static readonly int[] Filas = [20, 20, 20, 20, 20, 20, 10, 10];

    /// <summary>
    /// Whole tests: <paramref name="fallos"/> gives, group by group, how many of its first rows the
    /// child gets wrong (groups past the list: none); <paramref name="grupos"/> is how many groups the result holds.
    /// </summary>
    [Theory]
    [InlineData(false, new int[0], 8)]
    [InlineData(false, new[] { 7 }, 1)]
    [InlineData(false, new[] { 6, 6, 6, 6, 6, 6, 3, 3 }, 8)]
    [InlineData(false, new[] { 0, 0, 0, 7 }, 4)]
    [InlineData(false, new[] { 0, 0, 0, 0, 0, 0, 3, 4 }, 8)]
    [InlineData(false, new[] { 0, 0, 0, 0, 0, 0, 4 }, 7)]
    [InlineData(true, new int[0], 8)]
    [InlineData(true, new[] { 0, 0, 1 }, 3)]
    public async Task A_test_asks_group_after_group_and_stops_after_the_first_below_the_pass_mark(bool demo, int[] fallos, int grupos)
    {
        var examen = new Examen();
        // The pass mark is 0.7 of the questions asked. In a group of 20, six misses leave 14 and
        // pass, while seven leave 13 and end the test. In a group of 10, three misses pass and
        // four do not.
        int Fallos(int g) => g < fallos.Length ? fallos[g] : 0;

        // A demo asks the first and last row of a group, so those rows are turned into 0 and 1
        // before comparing. One miss then means that row 0 is wrong and the last row right.
        var resultado = await examen.Jugar(demo, (g, fila) => (demo ? (fila == 0 ? 0 : 1) : fila) >= Fallos((int)g));

        var preguntadas = Enumerable.Range(0, grupos)
            .SelectMany(g => (demo ? [0, Filas[g] - 1] : Enumerable.Range(0, Filas[g])).Select(f => ((MisionEtapaPreguntas)g, f)));
        Assert.Equal(preguntadas, examen.Preguntadas);
        Assert.Equal(grupos, resultado.EvaluacionMisionEtapa!.Count);
        foreach (var (entrada, g) in resultado.EvaluacionMisionEtapa.Select((e, g) => (e, g)))
        {
            var letras = demo ? 2 : Filas[g];
            // Misses come first in a group, so seven of 20 read as seven F followed by 13 T.
            Assert.Equal(new string('F', Fallos(g)) + new string('T', letras - Fallos(g)), entrada.PreguntasAcierto_T_F);
            Assert.Equal(letras - Fallos(g), entrada.NumAciertos);
        }

        Assert.False(examen.Tutor.HayMasMiniJuegos);
    }

    [Fact]
    public async Task Thirteen_of_twenty_ends_the_test_after_the_letters_and_logs_the_mark()
    {
        var examen = new Examen();

        // Misses rows 0, 3, 6 and so on up to 18, which is seven of 20. The mark is 14, so 13
        // right falls one short.
        var resultado = await examen.Jugar(demo: false, (_, fila) => fila % 3 != 0);

        var entrada = Assert.Single(resultado.EvaluacionMisionEtapa!);
        Assert.Equal((13, "FTTFTTFTTFTTFTTFTTFT"), (entrada.NumAciertos, entrada.PreguntasAcierto_T_F));
        Assert.Contains(" +++ 20 * 0.7 > 13", examen.Log);
    }

    [Fact]
    public void More_questions_follow_until_a_groups_last_answer_is_scored()
    {
        var examen = new Examen();
        var tutor = examen.Tutor;
        Assert.False(tutor.HayMasMiniJuegos);
        Assert.Throws<InvalidOperationException>(() => tutor.ObtenerDatosPrueba(false));

        tutor.InicializarEvaluacion();
        // Starting the test hands out no question, so there is nothing to score yet.
        Assert.Throws<InvalidOperationException>(() => tutor.AgregarEstadistica(true, false));
        for (var fila = 0; fila < 20; fila++)
        {
            // Still true before the 20th answer, even though the group can no longer pass after
            // the seventh miss: a group is played to its end before it is judged.
            Assert.True(tutor.HayMasMiniJuegos);
            tutor.ObtenerDatosPrueba(false);
            tutor.AgregarEstadistica(false, false);
        }

        Assert.False(tutor.HayMasMiniJuegos);
        Assert.Throws<InvalidOperationException>(() => tutor.ObtenerDatosPrueba(false));
    }

    [Fact]
    public void Options_come_in_a_new_order_at_every_hand_out_and_in_every_test()
    {
        var generador = new Random(4);
        var posiciones = new HashSet<int>();
        var cambios = 0;
        for (var prueba = 0; prueba < 20; prueba++)
        {
            var tutor = new ATutorEvaluacion(generador, new GuardadoFalso(), new Contexto().Aprendizaje);
            tutor.InicializarEvaluacion();
            var pregunta = tutor.ObtenerDatosPrueba(false);
            // Copied, because the next hand-out may reorder the same list and the comparison would
            // then see no change.
            var antes = pregunta.UEOpciones.ToList();
            posiciones.Add(pregunta.UEOpciones.IndexOf(pregunta.UERespuesta!));

            // Asking again without scoring does not move on: the same question comes back with its
            // options shuffled anew.
            Assert.Same(pregunta, tutor.ObtenerDatosPrueba(false));
            cambios += antes.SequenceEqual(pregunta.UEOpciones) ? 0 : 1;
        }

        Assert.Equal([0, 1, 2, 3], posiciones.Order());
        // Four options have 24 orders, so a shuffle can now and then repeat the last one. The
        // range leaves room for that.
        Assert.InRange(cambios, 15, 20);
    }

    [Fact]
    public async Task The_result_goes_to_the_sink_as_is_and_its_answer_comes_back()
    {
        var contexto = new Contexto();
        var fallido = new ATutorEvaluacion(new Random(1), new GuardadoFalso(_ => Task.FromResult(false)), contexto.Aprendizaje);
        var roto = new ATutorEvaluacion(new Random(1), new GuardadoFalso(_ => throw new IOException("sin red")), contexto.Aprendizaje);
        // There is no result to save until the test has been started.
        await Assert.ThrowsAsync<InvalidOperationException>(fallido.GuardarEvaluacionInicial);

        fallido.InicializarEvaluacion();
        roto.InicializarEvaluacion();

        Assert.False(await fallido.GuardarEvaluacionInicial());
        // The sink's exception reaches the caller unchanged, so a failed connection can be told
        // from a save that was answered with false.
        Assert.Equal("sin red", (await Assert.ThrowsAsync<IOException>(roto.GuardarEvaluacionInicial)).Message);
    }

    [Fact]
    public async Task A_result_is_stored_under_its_property_names_and_survives_a_round_trip()
    {
        // The second group gets its first row right and its last wrong. One of two is below the
        // mark, so the result ends with two entries, TT and TF.
        var resultado = await new Examen().Jugar(demo: true, (g, fila) => g != MisionEtapaPreguntas.M2SilabasDirectas || fila == 0);
        resultado.FechaCreacion = new Timestamp(1_773_000_000, 5);

        var guardado = JsonSerializer.SerializeToElement(resultado);

        Assert.Equal(["FechaCreacion", "FechaEvaluacion", "EvaluacionMisionEtapa"], guardado.EnumerateObject().Select(p => p.Name));
        var entradas = guardado.GetProperty("EvaluacionMisionEtapa").EnumerateArray().ToList();
        Assert.Equal(["NumAciertos", "PreguntasAcierto_T_F"], entradas[1].EnumerateObject().Select(p => p.Name));
        Assert.Equal([2, 1], entradas.Select(e => e.GetProperty("NumAciertos").GetInt32()));
        Assert.Equal(["TT", "TF"], entradas.Select(e => e.GetProperty("PreguntasAcierto_T_F").GetString()));
        // The type is written with its namespace because plain Evaluacion would mean the enclosing
        // namespace here.
        Assert.Equal(guardado.GetRawText(), JsonSerializer.Serialize(JsonSerializer.Deserialize<Tutor.Evaluacion>(guardado)));
        Assert.Equal(JsonValueKind.Null, JsonSerializer.SerializeToElement(new Tutor.Evaluacion()).GetProperty("EvaluacionMisionEtapa").ValueKind);
    }
}
