/*
 * Checks the stored form of a pupil's record and how its learning records come to life. A record
 * is built by the factory in Contexto or read from JSON, bound to the catalogue with Vincular, and
 * then asked for its mission records through the GetAprendizaje methods. Binding has to come
 * before those calls, which create a missing record or hand out the stored one. Expected log lines
 * are read from the test's own Contexto, as xUnit builds a new instance of the class for each
 * test.
 */
using System.Text.Json;
using Nuvaro.Content;

namespace Nuvaro.Tutor.Tests;

public class AlumnoTests
{
    private readonly Contexto contexto = new();

    /// <summary>
    /// The copy comes back unbound, so the caller has to call Vincular on it before asking for a
    /// learning record.
    /// </summary>
    private static Alumno IdaYVuelta(Alumno alumno) => JsonSerializer.Deserialize<Alumno>(JsonSerializer.Serialize(alumno))!;

    /// <summary>
    /// The names and their order are the storage format: renaming, adding or moving a stored
    /// property fails here. The record is already bound, yet its learning records are null because
    /// nothing has asked for one.
    /// </summary>
    [Fact]
    public void A_new_record_stores_its_defaults_and_no_learning_records()
    {
        var guardado = JsonSerializer.SerializeToElement(contexto.NuevoAlumno());

        Assert.Equal(
            [
                "UserId", "AvatarID", "SexoMasc", "PremiosEspeciales", "PremiosEspecialesN2", "PremiosComprados", "PremiosCompradosN2",
                "EvaluacionIDs", "LastDayTimeUse", "LastDayForTimeUse", "AprendizajeM1v2", "AprendizajeM2v2", "AprendizajeM3v2",
                "AprendizajeM4v2", "AprendizajeM5v2", "AprendizajeM6v2", "AprendizajeM7v2", "Monedas", "Energia", "MisionActual",
                "EtapaActual", "JuegoActual", "EsPrimeraVezJuego", "EsPrimeraVezM1J0", "EsPrimeraVezM2J0",
            ],
            guardado.EnumerateObject().Select(p => p.Name));
        Assert.Equal("-1", guardado.GetProperty("AvatarID").GetString());
        Assert.Equal(JsonValueKind.Null, guardado.GetProperty("AprendizajeM3v2").ValueKind);
        Assert.Equal(JsonValueKind.Null, guardado.GetProperty("EvaluacionIDs").ValueKind);
        Assert.Equal(0, guardado.GetProperty("Monedas").GetInt32());
        Assert.False(guardado.GetProperty("EsPrimeraVezM2J0").GetBoolean());
        // Made without the factory, so this checks the default of the type itself.
        Assert.Equal(DateTimeOffset.UnixEpoch, new Alumno().LastDayForTimeUse.ToDateTimeOffset());
    }

    [Fact]
    public void A_record_survives_a_round_trip_through_its_stored_form()
    {
        var alumno = contexto.NuevoAlumno();
        var letras = contexto.Repositorio.DiccionarioULetras;
        alumno.Monedas = 12;
        alumno.PremiosComprados!.Add("sticker-3");
        // One miss puts Ñ at level 51, which makes it the neediest letter and so the first of the
        // list asked for below.
        alumno.GetAprendizajeM1().AgregarAprendizajePractica(letras[Letra.Ñ], false);
        alumno.GetAprendizajeM4().AgregarEstadisticaEnsenanza(Letra.N, Etapas.Etapa1);
        alumno.GetAprendizajeM7().AgregarEstadisticaPractica(TiposUnidadesAprendizajeM7.Oracion, true);

        var leido = IdaYVuelta(alumno);
        leido.Vincular(contexto.Aprendizaje);

        Assert.Equal(JsonSerializer.Serialize(alumno), JsonSerializer.Serialize(leido));
        // Has to run before any GetAprendizajeM3 on the copy, since that call would create the
        // record. M3 was never asked for, so neither storing nor binding may bring it into being.
        Assert.False(leido.FueCreadoAprendizajeM3());
        Assert.True(leido.FueCreadoAprendizajeM1());
        Assert.Equal(51f, leido.GetAprendizajeM1().Unidad(letras[Letra.Ñ]).NivelAprendizaje);
        Assert.Equal(Letra.Ñ, leido.GetAprendizajeM1().GetListaAAprender(1, Etapas.Etapa4)[0].Letra);
    }

    [Fact]
    public void A_stored_learning_record_is_the_one_handed_out_and_null_never_replaces_one()
    {
        var alumno = new Alumno();
        var guardado = new AprendizajeM2 { UnidadesAAprendizaje = [] };
        alumno.AprendizajeM2v2 = guardado;
        alumno.Vincular(contexto.Aprendizaje);
        var m5 = alumno.GetAprendizajeM5();

        // The setter ignores null once a record exists, so the instance handed out above stays in
        // place and keeps its statistics.
        alumno.AprendizajeM5v2 = null;

        Assert.Same(guardado, alumno.GetAprendizajeM2());
        Assert.Same(m5, alumno.AprendizajeM5v2);
    }

    [Fact]
    public void Unknown_stored_units_are_skipped_and_missing_ones_added_in_catalogue_order()
    {
        // M is stored ahead of O on purpose for the order check below, and M6 has no map of
        // special units at all.
        var alumno = new Alumno
        {
            AprendizajeM1v2 = new AprendizajeM1
            {
                UnidadesAAprendizaje = new() { ["M"] = new(1, 1, 1f, 1f), ["Q"] = new(), ["RR"] = new(), ["O"] = new(0, 1, 0f, 51f) },
            },
            AprendizajeM6v2 = new AprendizajeM6 { UnidadesAAprendizajeTrabadas = new() { ["BL"] = new(2, 0, 0f, 20f) } },
        };

        alumno.Vincular(contexto.Aprendizaje);
        var m1 = alumno.GetAprendizajeM1();
        alumno.GetAprendizajeM6().AgregarEstadisticaPractica(Letra.GÜ, true, Etapas.Etapa4);

        // Of the four stored units Q and RR are dropped and M and O kept, so 29 are added to reach
        // 31. The map is also put in catalogue order: O now leads although M was stored first.
        Assert.Equal(31, m1.UnidadesAAprendizaje!.Count);
        Assert.Equal(["O", "I", "A"], m1.UnidadesAAprendizaje.Keys.Take(3));
        Assert.Equal(1f, m1.UnidadesAAprendizaje["M"].NivelAprendizaje);
        Assert.Contains("Se omite la unidad almacenada desconocida \"Q\"", contexto.Lineas);
        Assert.Contains("Se omite la unidad almacenada desconocida \"RR\"", contexto.Lineas);
        Assert.Equal(2, alumno.GetAprendizajeM6().UnidadesAAprendizajeTrabadas!["BL"].NEnsenanzas);
        // The missing map was filled in with new units, otherwise this practice would have had no
        // entry to count on.
        Assert.Equal(1, alumno.GetAprendizajeM6().UnidadesAAprendizajeEspeciales!["GÜ"].NPracticas);
    }

    /// <summary>A damaged or hand-edited record can hold a unit with no statistics: it starts as new, and the next games play on it.</summary>
    [Fact]
    public void A_stored_unit_with_no_statistics_starts_as_new_and_is_logged()
    {
        // Both maps hold a null where statistics belong: M in mission 1 and Verbo in mission 7. O
        // is intact and has to keep its level.
        var alumno = JsonSerializer.Deserialize<Alumno>("""
            {"AprendizajeM1v2":{"UnidadesAAprendizaje":{"O":{"NEnsenanzas":1,"NPracticas":3,"PorcentajeAcierto":1,"NivelAprendizaje":1},"M":null}},
             "AprendizajeM7v2":{"UnidadesAAprendizajeTipos":{"Verbo":null}}}
            """)!;

        alumno.Vincular(contexto.Aprendizaje);
        alumno.GetAprendizajeM7().AgregarEstadisticaPractica(TiposUnidadesAprendizajeM7.Verbo, true);

        // Ranking the letters reads their statistics, so a null left under M would break this
        // call.
        Assert.Equal(10, alumno.GetAprendizajeM1().GetListaAAprender(10, Etapas.Etapa2).Count);
        Assert.Equal(0, alumno.GetAprendizajeM1().UnidadesAAprendizaje!["M"].NPracticas);
        Assert.Equal(1f, alumno.GetAprendizajeM1().UnidadesAAprendizaje!["O"].NivelAprendizaje);
        Assert.Equal(1, alumno.GetAprendizajeM7().UnidadesAAprendizajeTipos!["Verbo"].NPracticas);
        Assert.Contains("La unidad almacenada \"M\" no tiene estadísticas; empieza de nuevo", contexto.Lineas);
    }

    [Fact]
    public void The_position_helpers_name_the_newest_game_and_its_first_recharge()
    {
        var alumno = contexto.NuevoAlumno();

        Assert.True(alumno.EsUltimoNuevo(1, 1, 1));
        Assert.False(alumno.EsUltimoNuevo(1, 1, 2));
        Assert.True(alumno.EsPrimeraRecarga(1, 1));

        // Moving to game 2 is enough to end the first recharge. Going back to game 1 then leaves
        // the EsPrimeraVezJuego flag as the one thing that makes the last check false.
        alumno.SetJuegoActual(1, 1, 2);
        Assert.False(alumno.EsPrimeraRecarga(1, 1));
        alumno.SetJuegoActual(1, 1, 1);
        alumno.EsPrimeraVezJuego = false;
        Assert.False(alumno.EsPrimeraRecarga(1, 1));
        Assert.Contains("SEt Juego Actual M:1 e:1 j:2", contexto.Lineas);
    }

    [Fact]
    public void Learning_records_need_the_catalogue_first()
    {
        // No Vincular has been called, so there is no catalogue to build the units from, and the
        // call throws instead of returning an empty record.
        Assert.Throws<InvalidOperationException>(() => new Alumno().GetAprendizajeM1());
    }
}
