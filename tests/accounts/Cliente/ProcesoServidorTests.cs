using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;
using Nuvaro.Tutor;
using Timestamp = Nuvaro.Backend.Documents.Timestamp;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>
/// Everything the game itself writes, against the school program's own server process, as a school
/// runs it: the server's rules let all of it through.
/// </summary>
public sealed class ProcesoServidorTests : IAsyncLifetime
{
    readonly Escuela escuela = new(enProceso: true);

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public ValueTask DisposeAsync() => escuela.DisposeAsync();

    [Fact]
    public void A_students_sign_in_saves_results_assignment_and_room_and_a_familys_writes_all_pass()
    {
        var clase = escuela.Clase();
        var ana = escuela.Alumno("ana@school.test", clase);
        var leo = escuela.Alumno("leo@school.test", clase);
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");
        Assert.Equal("Desktop", escuela.Entrada(clase, ana)["LastLoginPlatform"]);
        var alumno = juego.Nube.StudentActual!.Alumno!;

        // The teacher's assignment reaches the running game and is cleared by its next save, with the day's use time.
        escuela.Comandos.Assign("ana@school.test", 3, 2);
        juego.Esperar(() => alumno.MisionActual == 3, "the assignment");
        alumno.LastDayTimeUse = 120;
        alumno.Monedas = 35;
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(0L, escuela.Leer("Students/" + ana)!["MisionPredefinida"]);
        Assert.Equal(120d, ((DocumentData)escuela.Entrada(clase, ana)["MonthlyTimeUse"]!)["20260302"]);

        // A placement test asked for while the game runs, and its result.
        escuela.Comandos.RequestTest("ana@school.test");
        juego.Esperar(() => juego.Nube.StudentActual!.CreationDateExam > Timestamp.Epoch, "the test request");
        var resultado = new Evaluacion();
        resultado.Inicializar();
        resultado.AgregarEstadistica(0, true);
        resultado.AgregarEstadistica(0, false);
        Assert.True(juego.Correr(n => n.GuardarEvaluacion(resultado)));
        Assert.Single((List<object?>)escuela.Entrada(clase, ana)["Evaluaciones"]!);

        // The room's host claim and its release.
        escuela.Comandos.OpenRoom("sala-1", 2, 1, 1, ["ana@school.test", "leo@school.test"]);
        var sala = juego.Correr(n => n.ConsultarMPRoom("sala-1"))!;
        Assert.NotNull(juego.Correr(n => n.GuardarMultiplayerGameIPServer(sala, ana, "192.0.2.7", isLogin: true)));
        Assert.Equal("192.0.2.7", escuela.Leer("MultiplayerGame/sala-1")!["IPServerClient"]);
        Assert.NotNull(juego.Correr(n => n.GuardarMultiplayerGameIPServer(sala, ana, "", isLogin: false)));
        Assert.Equal("", escuela.Leer("MultiplayerGame/sala-1")!["IPServerClient"]);
        Assert.False(escuela.Entrada(clase, leo).ContainsKey("LastLoginPlatform"));

        // A family signs up, adds a child, picks an avatar and saves.
        using var familia = new JuegoNube(escuela);
        Assert.Equal(
            EstadoConsultaFirebase.Exito,
            familia.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Papá", "papa@home.test", Escuela.Clave, "Leo", 2020, 4)));
        var padre = familia.Nube.ParentActual!.UserUID!;
        Assert.True(familia.Correr(n => n.CrearNuevoKid("Ema", 2019, 8)));
        familia.Nube.KidActual!.Alumno!.AvatarID = "4";
        Assert.True(familia.Correr(n => n.GuardarAvatar()));
        Assert.Equal("4", ((DocumentData)escuela.Leer("Parents/" + padre + "/Kids/0")!["Alumno"]!)["AvatarID"]);
    }

    /// <summary>
    /// A student open on two computers: the save that finds the other's record keeps it, and the
    /// computer plays on from it, with the teacher's assignment taken on meanwhile.
    /// </summary>
    [Fact]
    public void A_save_that_keeps_the_other_computers_learner_and_the_next_one_on_top_of_it_both_pass()
    {
        var ana = escuela.Alumno("ana@school.test", escuela.Clase());
        using var x = new JuegoNube(escuela);
        x.EntrarAlumno("ana@school.test");
        JuegoNube.GuardarEnOtroEquipo(escuela, "ana@school.test", monedas: 40);

        escuela.Comandos.Assign("ana@school.test", 3, 2);
        x.Esperar(() => x.Nube.StudentActual!.Alumno!.MisionActual == 3, "the assignment");
        x.Nube.StudentActual!.Alumno!.Monedas = 5;
        Assert.True(x.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(40L, ((DocumentData)escuela.Leer("Students/" + ana)!["Alumno"]!)["Monedas"]);
        Assert.Equal(3L, escuela.Leer("Students/" + ana)!["MisionPredefinida"]);

        x.Gestor.AgenteTutor.Alumno.Monedas += 1;
        Assert.True(x.Correr(n => n.GuardarDatosUsuario()));
        var documento = escuela.Leer("Students/" + ana)!;
        Assert.Equal((41L, 3L), (((DocumentData)documento["Alumno"]!)["Monedas"], ((DocumentData)documento["Alumno"]!)["MisionActual"]));
        Assert.Equal(0L, documento["MisionPredefinida"]);
    }

    /// <summary>
    /// A save stored whose answer was lost waits on computer A, switched off or left on; the student
    /// then plays on computer B, whose every game's way out saves, more times than the document keeps
    /// the ids of the latest saves. On A, the waiting save goes out again, at its next start or by
    /// itself: its use time and result are not added a second time, and B's record stands.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_sent_again_after_many_saves_on_another_computer_stores_its_use_time_and_result_once(bool alCargar)
    {
        var clase = escuela.Clase();
        var ana = escuela.Alumno("ana@school.test", clase);
        escuela.Comandos.RequestTest("ana@school.test");
        var perfilA = escuela.NuevoPerfil();
        BackendConFallas? fallas = null;
        var a = new JuegoNube(escuela, perfilA, envolver: c => fallas = new BackendConFallas(c) { PierdeRespuesta = (op, _) => op == "transaction" });
        try
        {
            a.EntrarAlumno("ana@school.test");
            a.Nube.StudentActual!.Alumno!.LastDayTimeUse = 90;
            var resultado = new Evaluacion();
            resultado.Inicializar();
            resultado.AgregarEstadistica(0, true);
            Assert.False(a.Correr(n => n.GuardarEvaluacion(resultado)));
            Assert.True(a.Nube.HayProgresoPendiente);
            Assert.Equal(90d, ((DocumentData)escuela.Entrada(clase, ana)["MonthlyTimeUse"]!)["20260302"]);
            if (alCargar)
                a.Dispose();

            using (var b = new JuegoNube(escuela))
            {
                b.EntrarAlumno("ana@school.test");
                for (var i = 1; i <= AccessRules.SavesKept + 1; i++)
                {
                    b.Nube.StudentActual!.Alumno!.Monedas = 100 + i;
                    Assert.True(b.Correr(n => n.GuardarDatosUsuario()));
                }
            }

            if (alCargar)
            {
                a = new JuegoNube(escuela, perfilA);
                a.EntrarAlumno("ana@school.test");
            }
            else
            {
                fallas!.PierdeRespuesta = (_, _) => false;
            }

            a.Esperar(() => !a.Nube.HayProgresoPendiente, "A's waiting save");

            Assert.Equal(90d, ((DocumentData)escuela.Entrada(clase, ana)["MonthlyTimeUse"]!)["20260302"]);
            Assert.Single((List<object?>)escuela.Entrada(clase, ana)["Evaluaciones"]!);
            Assert.Equal(100L + AccessRules.SavesKept + 1, ((DocumentData)escuela.Leer("Students/" + ana)!["Alumno"]!)["Monedas"]);
            Assert.Equal(100 + AccessRules.SavesKept + 1, a.Nube.StudentActual!.Alumno!.Monedas);
        }
        finally
        {
            a.Dispose();
        }
    }

    /// <summary>
    /// The server takes at most a day of use time in one day's entry, and refuses the whole save
    /// beyond it: seconds gathered past a day are cut to a day, said in the log, and the save stored.
    /// </summary>
    [Fact]
    public void Use_time_past_a_day_is_stored_as_one_whole_day_and_the_log_says_what_was_cut()
    {
        var clase = escuela.Clase();
        var ana = escuela.Alumno("ana@school.test", clase);
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");
        var alumno = juego.Nube.StudentActual!.Alumno!;
        double Dia() => (double)((DocumentData)escuela.Entrada(clase, ana)["MonthlyTimeUse"]!)["20260302"]!;
        int Recortes() => juego.Game.Log.Recent.Count(l => l.Level == Engine.Running.LogLevel.Warning && l.Text.StartsWith("Tiempo de uso recortado", StringComparison.Ordinal));
        var esperados = 0;

        foreach (var (segundos, monedas, dia, recortado) in new[] { (80_000d, 5, 80_000d, false), (10_000d, 6, GestorFirebase.SegundosPorDia, true), (100_000d, 7, GestorFirebase.SegundosPorDia, true) })
        {
            // Seconds gathered since the last move, due to move into today's entry again.
            alumno.LastDayTimeUse = (float)segundos;
            alumno.LastDayForTimeUse = new Nuvaro.Tutor.Timestamp(0, 0);
            alumno.Monedas = monedas;
            Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
            Assert.Equal(dia, Dia());
            Assert.Equal((long)monedas, ((DocumentData)escuela.Leer("Students/" + ana)!["Alumno"]!)["Monedas"]);
            esperados += recortado ? 1 : 0;
            Assert.Equal(esperados, Recortes());
        }

        Assert.Contains(juego.Lineas, l => l.Contains("se pierden 3600 s", StringComparison.Ordinal));

        // A day stored over a day before the server checked is left as it is, and the save still stored.
        escuela.Escribir("Classrooms/" + clase, new() { ["MainGroup." + ana + ".MonthlyTimeUse.20260302"] = 90_000d });
        alumno.LastDayTimeUse = 60;
        alumno.LastDayForTimeUse = new Nuvaro.Tutor.Timestamp(0, 0);
        alumno.Monedas = 8;
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()), string.Join(" / ", juego.Lineas.Where(l => l.StartsWith("No se pudo guardar", StringComparison.Ordinal))));
        Assert.Equal(90_000d, Dia());
        Assert.Equal(8L, ((DocumentData)escuela.Leer("Students/" + ana)!["Alumno"]!)["Monedas"]);
    }

    /// <summary>
    /// Two computers of one family add a child at the same moment: the first has found the next id
    /// free and is about to write when the second adds its child under that id. Neither child is lost.
    /// </summary>
    [Fact]
    public async Task Two_computers_of_a_family_adding_a_child_at_once_each_keep_their_own()
    {
        using var primero = new JuegoNube(escuela);
        Assert.Equal(
            EstadoConsultaFirebase.Exito,
            primero.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Mamá", "mama@home.test", Escuela.Clave, "Leo", 2020, 4)));
        var uid = primero.Nube.ParentActual!.UserUID!;
        BackendConFallas? red = null;
        using var segundo = new JuegoNube(escuela, envolver: c => red = new BackendConFallas(c));
        Assert.Equal(EstadoConsultaFirebase.Exito, segundo.Correr(n => n.AutenticarUsuarioEmailAsync("mama@home.test", Escuela.Clave)));

        // The second computer's first write waits until the first computer has added its child.
        var listo = new TaskCompletionSource();
        var llego = false;
        red!.Demorar = (_, _) =>
        {
            llego = true;
            return listo.Task;
        };
        var deSegundo = segundo.Iniciar(n => n.CrearNuevoKid("Ema", 2021, 2));
        segundo.Esperar(() => llego, "the second computer's check of the new id");
        Assert.True(primero.Correr(n => n.CrearNuevoKid("Ana", 2019, 1)));
        listo.SetResult();
        segundo.Esperar(() => deSegundo.IsCompleted, "the second computer's child");
        Assert.True(await deSegundo);

        var hijos = (DocumentData)escuela.Leer("Parents/" + uid)!["KidItems"]!;
        Assert.Equal(["0", "1", "2"], hijos.Keys.Order());
        string[] nuevos = ["1", "2"];
        var nombres = nuevos.ToDictionary(id => id, id => escuela.Leer("Parents/" + uid + "/Kids/" + id)!);
        Assert.Equal(["Ana", "Ema"], nombres.Values.Select(k => (string)k["Nickname"]!).Order());
        foreach (var (id, kid) in nombres)
            Assert.Equal((id, kid["Nickname"]), ((string)kid["KidID"]!, ((DocumentData)hijos[id]!)["Nickname"]));
        Assert.Equal(["0", "1", "2"], segundo.Nube.ParentActual!.KidItems!.Keys.Order());
    }
}
