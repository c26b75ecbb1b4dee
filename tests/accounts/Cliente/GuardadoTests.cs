using Nuvaro.Backend.Documents;
using Nuvaro.Content;
using Nuvaro.Tutor;
using Timestamp = Nuvaro.Backend.Documents.Timestamp;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>The learner record, the classroom's use time, the detailed logs and placement-test results reach their documents.</summary>
public sealed class GuardadoTests : ConEscuela
{
    string clase = "";
    string uid = "";

    public override ValueTask InitializeAsync()
    {
        clase = escuela.Clase();
        uid = escuela.Alumno("ana@school.test", clase);
        escuela.Alumno("leo@school.test", clase);
        return ValueTask.CompletedTask;
    }

    [Fact]
    public void The_first_save_of_a_day_moves_the_use_time_to_the_classroom_and_leaves_classmates_as_they_were()
    {
        var companero = escuela.Servicio.Accounts.Find("leo@school.test")!.Uid;
        escuela.Escribir("Classrooms/" + clase, new() { ["MainGroup." + companero + ".Apodo"] = "Leíto" });
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");
        var alumno = juego.Nube.StudentActual!.Alumno!;
        alumno.LastDayTimeUse = 120;
        alumno.Monedas = 35;

        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        alumno.LastDayTimeUse = 30;
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));

        var uso = (DocumentData)escuela.Entrada(clase, uid)["MonthlyTimeUse"]!;
        Assert.Equal(120d, uso["20260302"]);
        Assert.Equal("Leíto", escuela.Entrada(clase, companero)["Apodo"]);
        var guardado = (DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!;
        Assert.Equal((35L, 30d), (guardado["Monedas"], guardado["LastDayTimeUse"]));
        Assert.Equal(Timestamp.FromDateTime(new DateTime(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc)), guardado["LastDayForTimeUse"]);
    }

    [Fact]
    public void A_failed_use_time_transfer_keeps_the_seconds_and_still_saves_the_learner()
    {
        using var juego = new JuegoNube(escuela, envolver: c => new BackendConFallas(c) { Falla = (op, _) => op == "transaction" });
        juego.EntrarAlumno("ana@school.test");
        var alumno = juego.Nube.StudentActual!.Alumno!;
        alumno.LastDayTimeUse = 90;

        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));

        Assert.Equal((90f, 0L), (alumno.LastDayTimeUse, alumno.LastDayForTimeUse.Seconds));
        Assert.Equal(90d, ((DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!)["LastDayTimeUse"]);
        Assert.False(escuela.Entrada(clase, uid).ContainsKey("MonthlyTimeUse"));
    }

    [Fact]
    public void An_applied_assignment_is_written_back_as_zero_with_the_learner_it_moved()
    {
        escuela.Comandos.Assign("ana@school.test", 6, 3);
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");

        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));

        var documento = escuela.Leer("Students/" + uid)!;
        Assert.Equal((0L, 0L), (documento["MisionPredefinida"], documento["EtapaPredefinida"]));
        Assert.Equal((6L, 3L), (((DocumentData)documento["Alumno"]!)["MisionActual"], ((DocumentData)documento["Alumno"]!)["EtapaActual"]));
    }

    [Fact]
    public void A_detailed_log_is_stored_under_its_day_in_the_missions_collection()
    {
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");
        var registro = juego.Nube.StudentActual!.Alumno!.GetAprendizajeM3();
        registro.NPracticasT = 7;

        juego.EnCuadro(n => n.GuardarRegistroDetalladoAprendizajeStudent(uid, registro, "260301", Misiones.Mision3));
        registro.NPracticasT = 8;
        juego.Esperar(() => escuela.Leer("Students/" + uid + "/M3Logs/260301") is not null, "the log");

        var guardado = escuela.Leer("Students/" + uid + "/M3Logs/260301")!;
        Assert.Equal(7L, guardado["NPracticasT"]);
        Assert.IsType<DocumentData>(guardado["UnidadesAAprendizaje"]);
    }

    [Fact]
    public void A_placement_test_result_clears_the_request_and_is_appended_with_both_dates()
    {
        escuela.Comandos.RequestTest("ana@school.test");
        var pedido = (Timestamp)escuela.Leer("Students/" + uid)!["CreationDateExam"]!;
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");
        var resultado = new Evaluacion();
        resultado.AgregarEstadistica(0, true);
        resultado.AgregarEstadistica(0, false);

        Assert.True(juego.Correr(n => n.GuardarEvaluacion(resultado)));
        Assert.True(juego.Correr(n => n.GuardarEvaluacion(new Evaluacion())));

        var documento = escuela.Leer("Students/" + uid)!;
        Assert.Equal(Timestamp.Epoch, documento["CreationDateExam"]);
        var guardadas = (List<object?>)escuela.Entrada(clase, uid)["Evaluaciones"]!;
        Assert.Equal(2, guardadas.Count);
        var primera = (DocumentData)guardadas[0]!;
        Assert.Equal(pedido, primera["FechaCreacion"]);
        Assert.IsType<Timestamp>(primera["FechaEvaluacion"]);
        Assert.Equal("TF", ((DocumentData)((List<object?>)primera["EvaluacionMisionEtapa"]!)[0]!)["PreguntasAcierto_T_F"]);
    }

    [Fact]
    public void A_result_that_cannot_be_appended_puts_the_request_back()
    {
        escuela.Comandos.RequestTest("ana@school.test");
        var pedido = (Timestamp)escuela.Leer("Students/" + uid)!["CreationDateExam"]!;
        using var juego = new JuegoNube(escuela, envolver: c => new BackendConFallas(c) { Falla = (op, _) => op == "transaction" });
        juego.EntrarAlumno("ana@school.test");

        Assert.False(juego.Correr(n => n.GuardarEvaluacion(new Evaluacion())));

        Assert.Equal(pedido, escuela.Leer("Students/" + uid)!["CreationDateExam"]);
        Assert.Equal(pedido, juego.Nube.StudentActual!.CreationDateExam);
        Assert.False(escuela.Entrada(clase, uid).ContainsKey("Evaluaciones"));
    }

    [Fact]
    public void A_result_stores_the_learner_an_applied_assignment_moved()
    {
        escuela.Comandos.Assign("ana@school.test", 4, 2);
        escuela.Comandos.RequestTest("ana@school.test");
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");

        Assert.True(juego.Correr(n => n.GuardarEvaluacion(new Evaluacion())));

        var documento = escuela.Leer("Students/" + uid)!;
        Assert.Equal((0L, 4L), (documento["MisionPredefinida"], ((DocumentData)documento["Alumno"]!)["MisionActual"]));
    }

    [Fact]
    public void A_result_whose_confirmation_never_comes_gives_up_after_ten_seconds()
    {
        escuela.Comandos.RequestTest("ana@school.test");
        using var juego = new JuegoNube(escuela, envolver: c => new BackendConFallas(c) { Falla = (op, _) => op == "listen" });
        Assert.Equal(Nuvaro.App.Gestor.EstadoConsultaFirebase.Exito, juego.Correr(n => n.AutenticarUsuarioEmailAsync("ana@school.test", Escuela.Clave)));
        var inicio = juego.Game.Clock.UnscaledTime;

        Assert.False(juego.Correr(n => n.GuardarEvaluacion(new Evaluacion())));

        Assert.True(juego.Game.Clock.UnscaledTime - inicio >= 10);
        Assert.IsType<Timestamp>(escuela.Leer("Students/" + uid)!["CreationDateExam"]);
        Assert.NotEqual(Timestamp.Epoch, escuela.Leer("Students/" + uid)!["CreationDateExam"]);
        Assert.False(escuela.Entrada(clase, uid).ContainsKey("Evaluaciones"));
    }
}
