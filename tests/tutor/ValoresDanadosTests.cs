/*
 * Hands the tutor's agent a student record with damaged numbers and checks what the record holds
 * afterwards. Almacenado builds a sound record, a row of Casos damages one number in it, and
 * assigning it to the agent binds it; corrections are looked for in that same object and in the
 * world's log lines. Binding the record a second time after an answer shows that the correction
 * lasted. Further tests cover a sound record, the maps of missions 4, 6 and 7, and times outside
 * the calendar.
 */
using System.Text.Json;
using Nuvaro.Content;

namespace Nuvaro.Tutor.Tests;

/// <summary>
/// A record damaged in a file, edited by hand or written by an older version: each stored number
/// reads as the sane value nearest to it, logged once, and the next answer leaves a record that
/// can still be stored (a number beyond a float's reads from a document as infinity).
/// </summary>
public class ValoresDanadosTests
{
    /// <summary>
    /// Each row holds the field name expected in the log line, how to damage the record, how to
    /// read the number back, and the value it should then have. Which end is nearest depends on the
    /// field: infinity becomes 51 for a level, 100 for the final score and float.MaxValue for a
    /// play time.
    /// </summary>
    private static readonly Dictionary<string, (string Campo, Action<Alumno> Danar, Func<Alumno, double> Leer, double Sano)> Casos = new()
    {
        ["a unit's practices at -1"] = ("\"A\".NPracticas", a => Unidad(a, "A").NPracticas = -1, a => Unidad(a, "A").NPracticas, 0),
        ["a unit's practices at -7"] = ("\"A\".NPracticas", a => Unidad(a, "A").NPracticas = -7, a => Unidad(a, "A").NPracticas, 0),
        ["a unit's teachings at -3"] = ("\"A\".NEnsenanzas", a => Unidad(a, "A").NEnsenanzas = -3, a => Unidad(a, "A").NEnsenanzas, 0),
        ["a unit's hit rate far past 1"] = ("\"A\".PorcentajeAcierto", a => Unidad(a, "A").PorcentajeAcierto = 1e38f, a => Unidad(a, "A").PorcentajeAcierto, 1),
        ["a unit's hit rate at minus infinity"] = ("\"A\".PorcentajeAcierto", a => Unidad(a, "A").PorcentajeAcierto = float.NegativeInfinity, a => Unidad(a, "A").PorcentajeAcierto, 0),
        ["an unplayed unit's level at infinity"] = ("\"O\".NivelAprendizaje", a => Unidad(a, "O").NivelAprendizaje = float.PositiveInfinity, a => Unidad(a, "O").NivelAprendizaje, 51),
        ["the mission's practices at -1"] = ("AprendizajeM1.NPracticasT", a => a.AprendizajeM1v2!.NPracticasT = -1, a => a.AprendizajeM1v2!.NPracticasT, 0),
        ["the mission's hit rate far past 1"] = ("AprendizajeM1.PorcentajeAciertoT", a => a.AprendizajeM1v2!.PorcentajeAciertoT = 1e38f, a => a.AprendizajeM1v2!.PorcentajeAciertoT, 1),
        ["the mission's play time at infinity"] = ("AprendizajeM1.TiempoTotalUso", a => a.AprendizajeM1v2!.TiempoTotalUso = float.PositiveInfinity, a => a.AprendizajeM1v2!.TiempoTotalUso, float.MaxValue),
        ["the final score at infinity"] = ("AprendizajeM1.PruebaFinal", a => a.AprendizajeM1v2!.PruebaFinal = float.PositiveInfinity, a => a.AprendizajeM1v2!.PruebaFinal, 100),
        ["the use time at infinity"] = ("Alumno.LastDayTimeUse", a => a.LastDayTimeUse = float.PositiveInfinity, a => a.LastDayTimeUse, float.MaxValue),
        ["the use time below 0"] = ("Alumno.LastDayTimeUse", a => a.LastDayTimeUse = -1e30f, a => a.LastDayTimeUse, 0),
        ["the last move of use time past year 9999"] = ("Alumno.LastDayForTimeUse", a => a.LastDayForTimeUse = new(400_000_000_000, 0), a => a.LastDayForTimeUse.Seconds, 253_402_300_799),
        ["the last move of use time before year 1"] = ("Alumno.LastDayForTimeUse", a => a.LastDayForTimeUse = new(-100_000_000_000, 0), a => a.LastDayForTimeUse.Seconds, -62_135_596_800),
    };

    /// <summary>
    /// The theory passes just the key and the test looks up the rest, so a new row in Casos becomes
    /// a test case by itself.
    /// </summary>
    public static TheoryData<string> Danos => new(Casos.Keys);

    [Theory]
    [MemberData(nameof(Danos))]
    public void A_damaged_stored_number_reads_as_the_nearest_sane_one_and_the_next_answer_leaves_a_storable_record(string dano)
    {
        var (campo, danar, leer, sano) = Casos[dano];
        var mundo = new Mundo();
        var alumno = Almacenado();
        danar(alumno);

        // The damage has to be done before this, since the test is about a record that arrives
        // damaged.
        mundo.Agente.Alumno = alumno;
        var tutor = (ATutorM1J234)mundo.Agente.ObtenerATutorJuego(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego2)!;
        tutor.InicializarJuego(Etapas.Etapa1, Juegos.Juego2, 12);

        // The value is read from the very object that was damaged, so a correction made on a copy
        // would fail here.
        Assert.Equal(sano, leer(alumno));
        Assert.Single(mundo.Lineas, l => l.Contains(campo, StringComparison.Ordinal));

        mundo.Segundos = 4;
        // The answer goes to A, whose rate and level are then worked out anew from the corrected
        // numbers. A practice count left at -1 would be a zero divisor for any mean taken over
        // count plus one.
        tutor.AgregarEstadisticaPractica(mundo.Letra(Letra.A), true, 1);
        // Binding the same record again would log the field a second time if the bad value were
        // still there or had come back.
        mundo.Agente.Alumno = alumno;

        Assert.Single(mundo.Lineas, l => l.Contains(campo, StringComparison.Ordinal));
        var a = Unidad(alumno, "A");
        Assert.True(float.IsFinite(a.PorcentajeAcierto) && float.IsFinite(a.NivelAprendizaje), $"A: {a}");
        // The serializer throws on infinity and NaN by default, so this covers every number it
        // writes, not just those of A.
        Assert.Null(Record.Exception(() => JsonSerializer.Serialize(alumno)));
        Assert.Null(Record.Exception(() => alumno.LastDayForTimeUse.ToDateTimeOffset()));
    }

    [Fact]
    public void A_sound_stored_record_reads_as_it_stands_with_nothing_logged()
    {
        var mundo = new Mundo();
        var alumno = Almacenado();
        // Taken as text before binding, because the record may be changed in place and could not
        // be compared with itself afterwards.
        var antes = Valores(alumno);

        mundo.Agente.Alumno = alumno;

        Assert.Equal(antes, Valores(alumno));
        // Corrections are recognised by this phrase in the log. If the wording changed, this check
        // would pass on its own, but the count of 7 in the next test would fail.
        Assert.DoesNotContain(mundo.Lineas, l => l.Contains("se lee como", StringComparison.Ordinal));
    }

    [Fact]
    public void The_maps_of_missions_4_6_and_7_read_their_damaged_units_the_same_way()
    {
        var mundo = new Mundo();
        // A new unit at each call, with two bad numbers: practices at -1 and the level at
        // infinity. One shared unit would be corrected once for all three maps and spoil the count
        // of log lines.
        UnidadAAprendizaje Danada() => new(0, -1, 0f, float.PositiveInfinity);
        var alumno = new Alumno
        {
            AprendizajeM4v2 = new AprendizajeM4 { UnidadesAAprendizajeXEtapas = new() { ["Etapa2"] = new() { ["N"] = Danada() } } },
            AprendizajeM6v2 = new AprendizajeM6 { UnidadesAAprendizajeEspeciales = new() { ["GÜ"] = Danada() } },
            AprendizajeM7v2 = new AprendizajeM7 { NPracticasT = -3, UnidadesAAprendizajeTipos = new() { ["Verbo"] = Danada() } },
        };

        mundo.Agente.Alumno = alumno;
        alumno.GetAprendizajeM4().AgregarEstadisticaPractica(Letra.N, false, Etapas.Etapa2);
        alumno.GetAprendizajeM6().AgregarEstadisticaPractica(Letra.GÜ, true, Etapas.Etapa4);
        alumno.GetAprendizajeM7().AgregarEstadisticaPractica(TiposUnidadesAprendizajeM7.Verbo, true);

        // The practices went from -1 to 0 and then to 1 with the answer. The miss leaves the level
        // at 51 and the hit below leaves it at 1, in line with the stored sample of rate 0.5 at
        // level 26.
        Assert.Equal((1, 51f), (alumno.GetAprendizajeM4().Unidad(Letra.N, Etapas.Etapa2).NPracticas, alumno.GetAprendizajeM4().Unidad(Letra.N, Etapas.Etapa2).NivelAprendizaje));
        Assert.Equal((1, 1f), (alumno.GetAprendizajeM6().Unidad(Letra.GÜ, Etapas.Etapa4).NPracticas, alumno.GetAprendizajeM6().Unidad(Letra.GÜ, Etapas.Etapa4).NivelAprendizaje));
        // The total of -3 is read as 0, so one right answer makes 1 practice at rate 1; counting
        // on from -3 would give -2.
        Assert.Equal((1, 1f), (alumno.GetAprendizajeM7().NPracticasT, alumno.GetAprendizajeM7().PorcentajeAciertoT));
        // Three units with two bad numbers each, plus the total of mission 7: 3 * 2 + 1 = 7.
        Assert.Equal(7, mundo.Lineas.Count(l => l.Contains("se lee como", StringComparison.Ordinal)));
        Assert.Null(Record.Exception(() => JsonSerializer.Serialize(alumno)));
    }

    /// <summary>A stored time takes any whole seconds; the calendar's ends are the nearest it can read as.</summary>
    [Theory]
    [InlineData(400_000_000_000L, 1)]
    [InlineData(1_000_000_000_000L, 1)]
    [InlineData(long.MaxValue, 1)]
    [InlineData(-100_000_000_000L, -1)]
    [InlineData(long.MinValue, -1)]
    public void A_stored_time_outside_the_calendar_reads_as_its_nearest_end(long segundos, int lado)
    {
        // Being outside the calendar and overflowing are different cases: 400,000,000,000 seconds
        // still fit in a long as ticks of 100 ns, while 1,000,000,000,000 seconds would be 10^19
        // ticks and do not. Both have to end at the same limit.
        var fecha = new Timestamp(segundos, 0).ToDateTimeOffset();

        Assert.Equal(lado > 0 ? DateTimeOffset.MaxValue : DateTimeOffset.MinValue, fecha);
    }

    /// <summary>
    /// Holds the numbers that Casos damages, so a field added there belongs here too, or the test
    /// of a sound record will not notice a change to it.
    /// </summary>
    private static string Valores(Alumno a) =>
        JsonSerializer.Serialize(new
        {
            A = Unidad(a, "A").ToString(),
            O = Unidad(a, "O").ToString(),
            a.AprendizajeM1v2!.NPracticasT,
            a.AprendizajeM1v2.PorcentajeAciertoT,
            a.AprendizajeM1v2.PruebaFinal,
            a.AprendizajeM1v2.TiempoTotalUso,
            a.LastDayTimeUse,
            a.LastDayForTimeUse,
        });

    /// <summary>
    /// Returns the stored unit itself, so what Casos writes through it lands in the record. The
    /// sample has just A and O; another name throws.
    /// </summary>
    private static UnidadAAprendizaje Unidad(Alumno alumno, string nombre) => alumno.AprendizajeM1v2!.UnidadesAAprendizaje![nombre];

    // Mission 1 at its second game, one letter half right, as storage hands it over before binding.
    private static Alumno Almacenado() => new()
    {
        AvatarID = "-1",
        MisionActual = 1,
        EtapaActual = 1,
        JuegoActual = 2,
        Energia = 5,
        LastDayTimeUse = 10,
        LastDayForTimeUse = Timestamp.From(Contexto.Dia.AddDays(-1)),
        AprendizajeM1v2 = new AprendizajeM1
        {
            NPracticasT = 4,
            PorcentajeAciertoT = 0.5f,
            TiempoTotalUso = 30,
            UltimaActualizacion = "260308",
            UnidadesAAprendizaje = new() { ["A"] = new(1, 4, 0.5f, 26f), ["O"] = new(0, 0, 0f, 20f) },
        },
    };
}
