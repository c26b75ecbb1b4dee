/*
 * Checks PersistirRegistrosDetalladosUser, which stamps a mission's learning record with the
 * current day and, for a student with full logs, hands a copy to the cloud. Each test builds a
 * JuegoGestor, puts an older day on a record, calls the method and then compares the live record
 * with what the fake cloud collected in Registros. The copy keeps the day the record had before
 * the call, while the live record moves on to Hoy. A mission without a record is passed over, and
 * without the cloud even the stamp is left alone.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Tutor;

namespace Nuvaro.App.Tests.Gestor;

public sealed class RegistroDetalladoTests
{
    // The headless clock's day.
    const string Hoy = "260302";

    /// <summary>
    /// Plain numbers from 1 to 7, which the test casts to Misiones, so one test covers each mission
    /// that Registro can return a record for.
    /// </summary>
    public static TheoryData<int> Misiones17 => [.. Enumerable.Range(1, 7)];

    [Theory]
    [MemberData(nameof(Misiones17))]
    public void A_full_log_student_stores_the_record_once_under_its_earlier_day_and_the_record_is_stamped_today(int numero)
    {
        var mision = (Misiones)numero;
        using var juego = new JuegoGestor();
        juego.Nube.Student = new() { FullLogs = true };
        var registro = Registro(juego.Alumno, mision);
        // One day before Hoy, so the stored copy (260301) and the stamped live record (260302) can
        // be told apart.
        registro.UltimaActualizacion = "260301";
        registro.TiempoTotalUso = 42;

        juego.Gestor.PersistirRegistrosDetalladosUser(mision);
        // By this second call the record already carries today's day, so nothing more is stored;
        // Assert.Single below fails if a second copy arrives.
        juego.Gestor.PersistirRegistrosDetalladosUser(mision);

        var (usuario, copia, documento, enviada) = Assert.Single(juego.Nube.Registros);
        Assert.Equal(("alumno-1", "260301", mision), (usuario, documento, enviada));
        Assert.Equal(Hoy, registro.UltimaActualizacion);
        Assert.Equal(registro.GetType(), copia.GetType());
        Assert.Equal(("260301", 42f), (copia.UltimaActualizacion, copia.TiempoTotalUso));
    }

    [Fact]
    public void The_record_handed_to_the_worker_is_a_copy_that_later_play_does_not_touch()
    {
        using var juego = new JuegoGestor();
        juego.Nube.Student = new() { FullLogs = true };
        var registro = juego.Alumno.GetAprendizajeM1();
        var letra = juego.Game.Services.Get<RepositorioUA>().RepositorioUAM1.M1TodasLetras[0];
        registro.AgregarAprendizajePractica(letra, acierto: true);
        registro.UltimaActualizacion = "260227";

        juego.Gestor.PersistirRegistrosDetalladosUser(Misiones.Mision1);
        // Played after the copy was handed over: the copy must stay at one practice, all correct
        // (1 of 1 gives 1), while the live unit goes on to two.
        registro.AgregarAprendizajePractica(letra, acierto: false);
        registro.TiempoTotalUso += 30;

        var copia = (AprendizajeM1)juego.Nube.Registros.Single().Registro;
        Assert.Equal((1, 0f, "260227"), (copia.NPracticasT, copia.TiempoTotalUso, copia.UltimaActualizacion));
        var unidad = copia.UnidadesAAprendizaje![letra.Letra.ToString()];
        Assert.Equal((1, 1f), (unidad.NPracticas, unidad.PorcentajeAcierto));
        Assert.Equal(2, registro.Unidad(letra).NPracticas);
    }

    [Fact]
    public void Without_full_logs_or_for_a_parents_child_the_record_is_only_stamped()
    {
        using var juego = new JuegoGestor();
        var registro = juego.Alumno.GetAprendizajeM2();
        registro.UltimaActualizacion = "250101";

        // No Student is set for this first call; the second case sets one with FullLogs off. Both
        // must stamp the record and store nothing.
        juego.Gestor.PersistirRegistrosDetalladosUser(Misiones.Mision2);
        Assert.Equal(Hoy, registro.UltimaActualizacion);

        juego.Nube.Student = new() { FullLogs = false };
        registro.UltimaActualizacion = "250101";
        juego.Gestor.PersistirRegistrosDetalladosUser(Misiones.Mision2);

        Assert.Equal(Hoy, registro.UltimaActualizacion);
        Assert.Empty(juego.Nube.Registros);
    }

    [Fact]
    public void A_mission_never_played_is_skipped_and_not_created_and_offline_nothing_is_stamped()
    {
        using var juego = new JuegoGestor();
        juego.Nube.Student = new() { FullLogs = true };
        juego.Gestor.PersistirRegistrosDetalladosUser(Misiones.Mision5);
        // Mission 8 lies outside the seven of Misiones17 and must pass through without storing
        // anything or throwing.
        juego.Gestor.PersistirRegistrosDetalladosUser(Misiones.Mision8);
        Assert.False(juego.Alumno.FueCreadoAprendizajeM5());
        Assert.Empty(juego.Nube.Registros);

        using var sinNube = new JuegoGestor(usarFirebase: false);
        var registro = sinNube.Alumno.GetAprendizajeM3();
        registro.UltimaActualizacion = "250101";
        sinNube.Gestor.PersistirRegistrosDetalladosUser(Misiones.Mision3);
        Assert.Equal("250101", registro.UltimaActualizacion);
    }

    /// <summary>
    /// The last arm catches every value other than the first six, so a number outside 1 to 7 would
    /// silently yield the record of mission 7.
    /// </summary>
    static Aprendizaje Registro(Alumno alumno, Misiones mision) => mision switch
    {
        Misiones.Mision1 => alumno.GetAprendizajeM1(),
        Misiones.Mision2 => alumno.GetAprendizajeM2(),
        Misiones.Mision3 => alumno.GetAprendizajeM3(),
        Misiones.Mision4 => alumno.GetAprendizajeM4(),
        Misiones.Mision5 => alumno.GetAprendizajeM5(),
        Misiones.Mision6 => alumno.GetAprendizajeM6(),
        _ => alumno.GetAprendizajeM7(),
    };
}
