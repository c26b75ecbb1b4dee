using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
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
    public void A_save_whose_answer_is_lost_waits_on_disk_is_sent_again_by_itself_storing_the_use_time_once_and_later_saves_go_on()
    {
        BackendConFallas? fallas = null;
        using var juego = new JuegoNube(escuela, envolver: c => fallas = new BackendConFallas(c) { PierdeRespuesta = (op, _) => op == "transaction" });
        juego.EntrarAlumno("ana@school.test");
        var alumno = juego.Nube.StudentActual!.Alumno!;
        alumno.LastDayTimeUse = 90;
        alumno.Monedas = 12;

        // Stored on the server, but the game never heard so: it keeps everything and tries again.
        Assert.False(juego.Correr(n => n.GuardarDatosUsuario()));
        var archivo = GuardadoPendiente.Archivo(juego.Perfil, "Students/" + uid);
        Assert.True(File.Exists(archivo));
        Assert.Equal(EstadoGuardado.Pendiente, ((IGestorFirebaseApp)juego.Nube).EstadoGuardado);
        Assert.Contains(juego.Game.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.StartsWith("No se pudo guardar el progreso", StringComparison.Ordinal));
        alumno.Monedas = 15;
        juego.Juego.Step(10);
        Assert.Equal(90d, ((DocumentData)escuela.Entrada(clase, uid)["MonthlyTimeUse"]!)["20260302"]);
        fallas!.PierdeRespuesta = (_, _) => false;

        juego.Esperar(() => !juego.Nube.HayProgresoPendiente, "the save sent again");

        Assert.False(File.Exists(archivo));
        Assert.Contains(juego.Game.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Reenviando el progreso pendiente", StringComparison.Ordinal));
        Assert.Equal(90d, ((DocumentData)escuela.Entrada(clase, uid)["MonthlyTimeUse"]!)["20260302"]);
        var documento = escuela.Leer("Students/" + uid)!;
        Assert.Equal((15L, 0d), (((DocumentData)documento["Alumno"]!)["Monedas"], ((DocumentData)documento["Alumno"]!)["LastDayTimeUse"]));
        // The resend carried a newer record (15 coins) than the batch the server held already: it left an id of its own.
        Assert.All((List<object?>)documento["UltimoEnvio"]!, id => Assert.Matches("^[A-Za-z0-9-]{1,64}$", (string)id!));
        Assert.Equal(2, ((List<object?>)documento["UltimoEnvio"]!).Count);

        // The next game's save is still this computer's own.
        alumno.Monedas = 40;
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(40L, ((DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!)["Monedas"]);
        Assert.DoesNotContain(juego.Lineas, l => l.Contains("se guardó después en otro equipo", StringComparison.Ordinal));
    }

    [Fact]
    public void A_batch_stored_but_unheard_is_not_added_again_after_another_computer_saved()
    {
        BackendConFallas? fallas = null;
        using var x = new JuegoNube(escuela, envolver: c => fallas = new BackendConFallas(c) { PierdeRespuesta = (op, _) => op == "transaction" });
        x.EntrarAlumno("ana@school.test");
        x.Nube.StudentActual!.Alumno!.LastDayTimeUse = 90;
        Assert.False(x.Correr(n => n.GuardarDatosUsuario()));

        // Another computer stores a batch of its own meanwhile.
        escuela.Comandos.RequestTest("ana@school.test");
        using (var y = new JuegoNube(escuela))
        {
            y.EntrarAlumno("ana@school.test");
            Assert.True(y.Correr(n => n.GuardarEvaluacion(new Evaluacion())));
        }

        fallas!.PierdeRespuesta = (_, _) => false;
        x.Esperar(() => !x.Nube.HayProgresoPendiente, "the save sent again");
        Assert.Equal(90d, ((DocumentData)escuela.Entrada(clase, uid)["MonthlyTimeUse"]!)["20260302"]);
        Assert.Single((List<object?>)escuela.Entrada(clase, uid)["Evaluaciones"]!);
    }

    /// <summary>
    /// A document that keeps the latest save number of as many computers as the server allows still
    /// takes a save from one more: a computer with no save among the latest ids makes room for it.
    /// </summary>
    [Fact]
    public void A_save_from_one_computer_more_than_the_document_keeps_is_stored_and_the_recent_computers_kept()
    {
        var llenos = Enumerable.Range(0, AccessRules.ComputersKept).Select(i => KeyValuePair.Create("e" + i, (object?)1L));
        escuela.Escribir("Students/" + uid, new() { ["UltimoEnvio"] = new List<object?> { "e5-1" }, ["UltimoEnvioPorEquipo"] = new DocumentData(llenos) });
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");
        juego.Nube.StudentActual!.Alumno!.Monedas = 9;

        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));

        var documento = escuela.Leer("Students/" + uid)!;
        var (equipo, numero) = NumeracionLotes.Leer((string)((List<object?>)documento["UltimoEnvio"]!)[^1]!)!.Value;
        var numeros = (DocumentData)documento["UltimoEnvioPorEquipo"]!;
        Assert.Equal(AccessRules.ComputersKept, numeros.Count);
        Assert.Equal((numero, 1L), (numeros[equipo], numeros["e5"]));
        Assert.Equal(9L, ((DocumentData)documento["Alumno"]!)["Monedas"]);
    }

    /// <summary>
    /// Ana's profile, after a save, is copied onto a second computer (an image, a backup restored):
    /// the copy's batches must not be taken for the first's, or one computer's results are skipped as
    /// stored. A school that images its computers without renaming them gives the copy the computer's
    /// name and the profile at the same place, only another network card; so does it with a numbering
    /// file of the version before, which names no computer. Both run at once and each stores a result.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public async Task A_profile_copied_after_a_save_numbers_its_batches_apart_and_both_computers_results_are_stored(bool mismoNombreYCarpeta, bool numeracionAnterior)
    {
        await using var servidor = new Escuela(conServidor: true);
        var enServidor = servidor.Alumno("ana@school.test", servidor.Clase());
        var perfilX = servidor.NuevoPerfil();
        using (var antes = new JuegoNube(servidor, perfilX, marcas: ["aa01"]))
        {
            antes.EntrarAlumno("ana@school.test");
            Assert.True(antes.Correr(n => n.GuardarDatosUsuario()));
        }

        if (numeracionAnterior)
        {
            var datos = DocumentJson.Read(File.ReadAllBytes(NumeracionLotes.Archivo(perfilX)));
            File.WriteAllText(NumeracionLotes.Archivo(perfilX), DocumentJson.Write(new DocumentData { ["Equipo"] = datos["Equipo"], ["Numero"] = datos["Numero"] }));
        }

        // Imaged computers have the profile at one place: the test puts there the disk of the one that runs.
        var perfilY = mismoNombreYCarpeta ? perfilX : servidor.NuevoPerfil();
        var (discoX, discoY) = (perfilX + "-x", perfilX + "-y");
        CopiarCarpeta(perfilX, mismoNombreYCarpeta ? discoY : perfilY);
        var montado = discoX;
        void Montar(string disco)
        {
            if (!mismoNombreYCarpeta)
                return;
            Directory.Move(perfilX, montado);
            Directory.Move(disco, perfilX);
            montado = disco;
        }

        using var x = new JuegoNube(servidor, perfilX, marcas: ["aa01"]);
        x.EntrarAlumno("ana@school.test");
        Montar(discoY);
        using var y = new JuegoNube(servidor, perfilY, marcas: ["bb02"]);
        y.EntrarAlumno("ana@school.test");

        Montar(discoX);
        Assert.True(x.Correr(n => n.GuardarEvaluacion(new Evaluacion())));
        Montar(discoY);
        Assert.True(y.Correr(n => n.GuardarEvaluacion(new Evaluacion())));

        Assert.Equal(2, ((List<object?>)servidor.Entrada("clase-1", enServidor)["Evaluaciones"]!).Count);
        // The id the version before numbered under is left to it; each computer takes one of its own.
        Assert.Equal(numeracionAnterior ? 3 : 2, ((DocumentData)servidor.Leer("Students/" + enServidor)!["UltimoEnvioPorEquipo"]!).Count);
    }

    /// <summary>
    /// Ana's profile, after a result, is copied aside: a backup, or onto a second computer, where she
    /// stores another. Her computer stores one more, and then the copy is put back over its profile,
    /// whose numbering goes back with it. The result she plays next is still stored.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_profile_put_back_from_an_older_copy_still_stores_the_results_played_after(bool jugadaEnOtroEquipo)
    {
        await using var servidor = new Escuela(conServidor: true);
        var enServidor = servidor.Alumno("ana@school.test", servidor.Clase());
        var (perfil, copia) = (servidor.NuevoPerfil(), servidor.NuevoPerfil());
        bool Evaluar(string en)
        {
            using var juego = new JuegoNube(servidor, en);
            juego.EntrarAlumno("ana@school.test");
            return juego.Correr(n => n.GuardarEvaluacion(new Evaluacion()));
        }

        Assert.True(Evaluar(perfil));
        CopiarCarpeta(perfil, copia);
        if (jugadaEnOtroEquipo)
            Assert.True(Evaluar(copia));
        Assert.True(Evaluar(perfil));
        CopiarCarpeta(copia, perfil);

        Assert.True(Evaluar(perfil));
        Assert.Equal(jugadaEnOtroEquipo ? 4 : 3, ((List<object?>)servidor.Entrada("clase-1", enServidor)["Evaluaciones"]!).Count);
    }

    /// <summary>
    /// Ana's profile is put back from a backup taken before her last two results, and she starts with
    /// the server away: the result she plays then, or once it is back, is numbered on from the
    /// backup, as the first one stored since was. It is stored too, not taken for that one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_result_played_on_a_profile_put_back_from_a_backup_is_stored(bool sinServidor)
    {
        await using var servidor = new Escuela(conServidor: true);
        var enServidor = servidor.Alumno("ana@school.test", servidor.Clase());
        var (perfil, copia) = (servidor.NuevoPerfil(), servidor.NuevoPerfil());
        using (var antes = new JuegoNube(servidor, perfil))
        {
            antes.EntrarAlumno("ana@school.test");
            Assert.True(antes.Correr(n => n.GuardarEvaluacion(new Evaluacion())));
            CopiarCarpeta(perfil, copia);
            Assert.True(antes.Correr(n => n.GuardarEvaluacion(new Evaluacion())));
            Assert.True(antes.Correr(n => n.GuardarEvaluacion(new Evaluacion())));
        }

        Directory.Delete(perfil, recursive: true);
        CopiarCarpeta(copia, perfil);
        servidor.Detener();

        using var x = new JuegoNube(servidor, perfil);
        x.EnCuadro(n => n.Iniciar());
        x.Esperar(() => x.Estado == UsuarioAuthStates.AutenticadoAlumnoEstudiante, "the start without the server");
        Assert.True(x.Nube.SinConexion);
        if (sinServidor)
            Assert.False(x.Correr(n => n.GuardarEvaluacion(new Evaluacion())));
        servidor.Arrancar();
        x.Esperar(() => !x.Nube.SinConexion && !x.Nube.HayProgresoPendiente && x.Nube.GuardadosEnCurso.IsCompleted, "the server's return");
        if (!sinServidor)
            Assert.True(x.Correr(n => n.GuardarEvaluacion(new Evaluacion())));

        Assert.Equal(4, ((List<object?>)servidor.Entrada("clase-1", enServidor)["Evaluaciones"]!).Count);
    }

    /// <summary>
    /// The school server is away while Ana plays on computer X: her save of 10 coins, or of a test
    /// result, waits, and her profile is copied onto Y then (a backup, a synced folder). She plays on
    /// to 20 on X, which stores them once the server is back. Y, started from the copy, does not write
    /// its 10 over them, nor store the result again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_copy_made_while_a_save_waited_does_not_write_its_older_record_over_the_one_stored_since(bool conResultado)
    {
        await using var servidor = new Escuela(conServidor: true);
        var enServidor = servidor.Alumno("ana@school.test", servidor.Clase());
        var (perfilX, perfilY) = (servidor.NuevoPerfil(), servidor.NuevoPerfil());
        using var x = new JuegoNube(servidor, perfilX);
        x.EntrarAlumno("ana@school.test");
        servidor.Detener();
        x.Nube.StudentActual!.Alumno!.Monedas = 10;
        Assert.False(x.Correr(n => conResultado ? n.GuardarEvaluacion(new Evaluacion()) : n.GuardarDatosUsuario()));
        CopiarCarpeta(perfilX, perfilY);
        x.Nube.StudentActual.Alumno.Monedas = 20;
        Assert.False(x.Correr(n => n.GuardarDatosUsuario()));
        servidor.Arrancar();
        x.Juego.Run(GestorFirebase.ReintentoMaximoSegundos);
        x.Esperar(() => !x.Nube.HayProgresoPendiente && x.Nube.GuardadosEnCurso.IsCompleted, "X's waiting save");

        using var y = new JuegoNube(servidor, perfilY);
        y.EntrarAlumno("ana@school.test");
        y.Esperar(() => !y.Nube.HayProgresoPendiente && y.Nube.GuardadosEnCurso.IsCompleted, "Y's copied save");

        var guardado = (DocumentData)servidor.Leer("Students/" + enServidor)!["Alumno"]!;
        Assert.Equal((20L, 20), (guardado["Monedas"], y.Nube.StudentActual!.Alumno!.Monedas));
        Assert.Equal(conResultado ? 1 : 0, (servidor.Entrada("clase-1", enServidor).GetValueOrDefault("Evaluaciones") as List<object?>)?.Count ?? 0);
    }

    static void CopiarCarpeta(string desde, string hasta)
    {
        foreach (var archivo in Directory.GetFiles(desde, "*", SearchOption.AllDirectories))
        {
            var destino = Path.Combine(hasta, Path.GetRelativePath(desde, archivo));
            Directory.CreateDirectory(Path.GetDirectoryName(destino)!);
            File.Copy(archivo, destino, overwrite: true);
        }
    }

    [Fact]
    public void A_save_sent_again_after_its_answer_was_lost_keeps_the_other_computers_record_it_found()
    {
        // The day's use time has moved already; the child then plays on two computers.
        using (var z = new JuegoNube(escuela))
        {
            z.EntrarAlumno("ana@school.test");
            z.Nube.StudentActual!.Alumno!.LastDayTimeUse = 10;
            Assert.True(z.Correr(n => n.GuardarDatosUsuario()));
        }

        BackendConFallas? fallas = null;
        using var x = new JuegoNube(escuela, envolver: c => fallas = new BackendConFallas(c));
        x.EntrarAlumno("ana@school.test");
        JugarEnY();

        // X's save finds Y's record and is stored on it, but its answer is lost: it goes out again.
        fallas!.PierdeRespuesta = (op, _) => op == "transaction";
        x.Nube.StudentActual!.Alumno!.Monedas = 5;
        x.Nube.StudentActual.Alumno.LastDayTimeUse += 600;
        Assert.False(x.Correr(n => n.GuardarDatosUsuario()));
        fallas.PierdeRespuesta = (_, _) => false;
        x.Esperar(() => !x.Nube.HayProgresoPendiente, "the save sent again");

        SeQuedaElDeY(x, hoy: 10);
    }

    /// <summary>
    /// X saves more test results than the document lists ids while the server cannot take them; their
    /// send finds the record another computer saved meanwhile and is stored, its answer lost. Sent again,
    /// it still leaves that record standing, though the ids the document lists are now all X's.
    /// </summary>
    [Fact]
    public void A_save_of_more_batches_than_the_document_lists_sent_again_after_its_answer_was_lost_keeps_the_other_computers_record()
    {
        BackendConFallas? fallas = null;
        using var x = new JuegoNube(escuela, envolver: c => fallas = new BackendConFallas(c));
        x.EntrarAlumno("ana@school.test");
        JuegoNube.GuardarEnOtroEquipo(escuela, "ana@school.test", monedas: 40);
        fallas!.Falla = (op, _) => op == "transaction";
        for (var monedas = 1; monedas <= AccessRules.SavesKept + 1; monedas++)
        {
            x.Nube.StudentActual!.Alumno!.Monedas = monedas;
            Assert.False(x.Correr(n => n.GuardarEvaluacion(new Evaluacion())));
        }

        var espera = DocumentJson.Read(File.ReadAllBytes(GuardadoPendiente.Archivo(x.Perfil, "Students/" + uid)));
        Assert.True(((List<object?>)espera["Lotes"]!).Count > AccessRules.SavesKept);
        fallas.Falla = (_, _) => false;
        fallas.PierdeRespuesta = (op, _) => op == "transaction";
        Assert.False(x.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(40, MonedasGuardadas());
        fallas.PierdeRespuesta = (_, _) => false;
        x.Esperar(() => !x.Nube.HayProgresoPendiente, "the save sent again");

        Assert.Equal(40, MonedasGuardadas());
        Assert.Equal(40, x.Nube.StudentActual!.Alumno!.Monedas);
    }

    [Fact]
    public void A_pending_save_that_does_not_read_is_kept_aside_told_and_the_stored_learner_loads()
    {
        escuela.Escribir("Students/" + uid, new() { ["Alumno.Monedas"] = 40L });
        var perfil = escuela.NuevoPerfil();
        var archivo = GuardadoPendiente.Archivo(perfil, "Students/" + uid);
        Directory.CreateDirectory(Path.GetDirectoryName(archivo)!);
        File.WriteAllText(archivo, "{\"Cuenta\": \"Students/" + uid + "\", \"Alumno\": {\"Mon");
        using var juego = new JuegoNube(escuela, perfil);

        juego.EntrarAlumno("ana@school.test");

        Assert.False(File.Exists(archivo));
        var aparte = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(archivo)!, "*.danado-*"));
        Assert.StartsWith("{\"Cuenta\"", File.ReadAllText(aparte), StringComparison.Ordinal);
        Assert.Equal(EstadoGuardado.CopiaDanada, ((IGestorFirebaseApp)juego.Nube).EstadoGuardado);
        Assert.Contains(juego.Game.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains(aparte, StringComparison.Ordinal));
        Assert.Equal(40, juego.Nube.StudentActual!.Alumno!.Monedas);
    }

    [Fact]
    public void A_pending_save_left_on_a_shared_computer_does_not_overwrite_progress_saved_later_on_another()
    {
        // Computer X: the save fails and its pending file stays in X's profile.
        var perfilX = PerfilConPendiente(alumno => (alumno.Monedas, alumno.LastDayTimeUse) = (5, 90));

        // Days of play later on computer Y.
        JuegoNube.GuardarEnOtroEquipo(escuela, "ana@school.test", monedas: 40);

        // Back on X: Y's record stands, X's use time is still added once, and the log says so.
        using var x2 = new JuegoNube(escuela, perfilX);
        x2.EntrarAlumno("ana@school.test");
        x2.Esperar(() => !x2.Nube.HayProgresoPendiente, "the old pending save sent");
        Assert.Equal(40, x2.Nube.StudentActual!.Alumno!.Monedas);
        Assert.Equal(40L, ((DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!)["Monedas"]);
        Assert.Equal(90d, ((DocumentData)escuela.Entrada(clase, uid)["MonthlyTimeUse"]!)["20260302"]);
        Assert.Contains(x2.Game.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("se guardó después en otro equipo", StringComparison.Ordinal));

        // What X plays from now on is saved as usual.
        x2.Nube.StudentActual.Alumno.Monedas = 41;
        Assert.True(x2.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(41L, ((DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!)["Monedas"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_save_that_finds_another_computers_record_plays_on_from_it_and_never_writes_the_older_one_over_it(bool otraPartidaEnVuelo)
    {
        BackendConFallas? red = null;
        using var x = new JuegoNube(escuela, envolver: c => red = new BackendConFallas(c));
        x.EntrarAlumno("ana@school.test");
        JuegoNube.GuardarEnOtroEquipo(escuela, "ana@school.test", monedas: 40);

        // X still plays on the learner it loaded. Its save's answer is slow, and the child may finish
        // another game before it comes back.
        var respuesta = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        red!.Retener = (op, _) => op == "transaction" ? respuesta.Task : null;
        x.Nube.StudentActual!.Alumno!.Monedas = 5;
        x.Nube.StudentActual.Alumno.LastDayTimeUse = 50;
        var primera = x.Iniciar(n => n.GuardarDatosUsuario());
        var segunda = Task.FromResult(true);
        if (otraPartidaEnVuelo)
        {
            x.Nube.StudentActual.Alumno.Monedas = 7;
            x.Nube.StudentActual.Alumno.LastDayTimeUse += 20;
            segunda = x.Iniciar(n => n.GuardarDatosUsuario());
        }

        respuesta.SetResult();
        x.Esperar(() => primera.IsCompleted && segunda.IsCompleted, "X's saves");
        red.Retener = (_, _) => null;
        Assert.True(await primera && await segunda);
        Assert.Equal(40L, ((DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!)["Monedas"]);
        Assert.Contains(x.Game.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("se guardó después en otro equipo", StringComparison.Ordinal));

        // The day's first 50 s were moved; the 20 s played during the slow answer wait in the stored record.
        var segundos = otraPartidaEnVuelo ? 20d : 0d;
        Assert.Equal(50d, UsoDeHoy());
        Assert.Equal(segundos, ((DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!)["LastDayTimeUse"]);

        // The child now plays on the stored record, and what she plays next is stored on top of it.
        Assert.Equal((40, (float)segundos), (x.Nube.StudentActual!.Alumno!.Monedas, x.Nube.StudentActual.Alumno.LastDayTimeUse));
        Assert.Same(x.Nube.StudentActual.Alumno, x.Gestor.AgenteTutor.Alumno);
        x.Gestor.AgenteTutor.Alumno.Monedas += 1;
        Assert.True(x.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(41L, ((DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!)["Monedas"]);
        Assert.False(x.Nube.HayProgresoPendiente);
    }

    /// <summary>
    /// X's first save (12 coins) is stored but its answer is lost, or slow; Y loads the child then.
    /// X's next save (30 coins) goes out with the first one still waiting: it leaves an id of its
    /// own, so Y's save on what it loaded finds it and leaves it standing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_save_made_while_an_earlier_one_is_unanswered_is_seen_by_the_other_computer(bool lenta)
    {
        BackendConFallas? red = null;
        using var x = new JuegoNube(escuela, envolver: c => red = new BackendConFallas(c));
        x.EntrarAlumno("ana@school.test");
        var respuesta = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (lenta)
            red!.Retener = (op, _) => op == "transaction" ? respuesta.Task : null;
        else
            red!.PierdeRespuesta = (op, _) => op == "transaction";
        x.Nube.StudentActual!.Alumno!.Monedas = 12;
        var primera = x.Iniciar(n => n.GuardarDatosUsuario());
        x.Esperar(() => MonedasGuardadas() == 12 && (lenta || primera.IsCompleted), "X's first save stored");
        red.PierdeRespuesta = (_, _) => false;

        using var y = new JuegoNube(escuela);
        y.EntrarAlumno("ana@school.test");
        Assert.Equal(12, y.Nube.StudentActual!.Alumno!.Monedas);

        x.Nube.StudentActual.Alumno.Monedas = 30;
        var segunda = x.Iniciar(n => n.GuardarDatosUsuario());
        red.Retener = (_, _) => null;
        respuesta.SetResult();
        x.Esperar(() => primera.IsCompleted && segunda.IsCompleted, "X's saves");
        Assert.Equal(lenta, await primera);
        Assert.True(await segunda);
        Assert.Equal(30, MonedasGuardadas());

        y.Nube.StudentActual.Alumno.Monedas = 13;
        Assert.True(y.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(30, MonedasGuardadas());
        Assert.Equal(30, y.Nube.StudentActual.Alumno.Monedas);
    }

    long? MonedasGuardadas() => (escuela.Leer("Students/" + uid)?.GetValueOrDefault("Alumno") as DocumentData)?.GetValueOrDefault("Monedas") as long?;

    /// <summary>
    /// Ana leaves computer X on what it loaded and saves 40 coins on Y. A return check on X, or X
    /// finding the server again after a while without it, keeps X's learner in memory: that is
    /// still the older record, and X's next save leaves Y's standing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_return_check_or_a_reconnection_keeping_the_older_learner_does_not_let_it_overwrite_another_computers_save(bool reconexion)
    {
        BackendConFallas? red = null;
        using var x = new JuegoNube(escuela, envolver: c => red = new BackendConFallas(c));
        x.EntrarAlumno("ana@school.test");
        if (reconexion)
        {
            red!.Falla = (op, _) => op == "get";
            Assert.Equal(EstadoConsultaFirebase.Exito, x.Correr(n => n.ReiniciarSesion()));
            Assert.True(x.Nube.SinConexion);
        }

        JuegoNube.GuardarEnOtroEquipo(escuela, "ana@school.test", monedas: 40);
        if (reconexion)
        {
            red!.Falla = (_, _) => false;
            x.Esperar(() => !x.Nube.SinConexion, "the reconnection");
        }
        else
        {
            Assert.Equal(EstadoConsultaFirebase.Exito, x.Correr(n => n.ReiniciarSesion()));
        }

        x.Nube.StudentActual!.Alumno!.Monedas = 5;
        Assert.True(x.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(40L, ((DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!)["Monedas"]);
        Assert.Equal(40, x.Gestor.AgenteTutor.Alumno.Monedas);
    }

    /// <summary>
    /// Back after a long absence, Ana's game stays up while the session reopens: a round paid while
    /// the reopening waits on her document stays in the learner in memory once it ends, and her next
    /// save stores it.
    /// </summary>
    [Fact]
    public async Task A_round_paid_while_the_return_check_reads_the_document_is_kept_and_saved()
    {
        BackendConFallas? red = null;
        using var juego = new JuegoNube(escuela, envolver: c => red = new BackendConFallas(c));
        juego.EntrarAlumno("ana@school.test");
        var alumno = juego.Gestor.AgenteTutor.Alumno;
        juego.EnCuadro(_ => alumno.Monedas = 10);
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));

        var lectura = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var leida = red!.RetenerLecturas("Students/" + uid, lectura.Task);
        var carga = juego.Iniciar(n => n.ReiniciarSesion());
        juego.Esperar(leida, "the held read");
        juego.EnCuadro(_ => alumno.Monedas += 3);
        lectura.SetResult();
        juego.Esperar(() => carga.IsCompleted, "the return check");

        Assert.Equal(EstadoConsultaFirebase.Exito, await carga);
        Assert.Same(alumno, juego.Gestor.AgenteTutor.Alumno);
        Assert.Equal(13, juego.Gestor.AgenteTutor.Alumno.Monedas);
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(13, MonedasGuardadas());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Seconds_played_on_a_computer_whose_save_waited_are_kept_when_another_computer_saved_first(bool alCargar, bool respuestaPerdida)
    {
        // Computer X: the day's first save moves 60 s; the save of 600 s more fails, or is stored and
        // its answer lost, and then the one of 50 s more played meanwhile fails.
        var perfilX = escuela.NuevoPerfil();
        BackendConFallas? fallas = null;
        var x = new JuegoNube(escuela, perfilX, envolver: c => fallas = new BackendConFallas(c));
        try
        {
            x.EntrarAlumno("ana@school.test");
            x.Nube.StudentActual!.Alumno!.LastDayTimeUse = 60;
            Assert.True(x.Correr(n => n.GuardarDatosUsuario()));
            if (respuestaPerdida)
                fallas!.PierdeRespuesta = (op, _) => op is "transaction";
            else
                fallas!.Falla = (op, _) => op is "transaction";
            x.Nube.StudentActual.Alumno.LastDayTimeUse += 600;
            Assert.False(x.Correr(n => n.GuardarDatosUsuario()));
            fallas.PierdeRespuesta = (_, _) => false;
            fallas.Falla = (op, _) => op is "transaction";

            JugarEnY();
            if (respuestaPerdida)
            {
                x.Nube.StudentActual.Alumno.LastDayTimeUse += 50;
                Assert.False(x.Correr(n => n.GuardarDatosUsuario()));
            }

            // X's save goes out again by itself, or at X's next start.
            if (alCargar)
            {
                x.Dispose();
                x = new JuegoNube(escuela, perfilX);
                x.EntrarAlumno("ana@school.test");
            }
            else
            {
                fallas.Falla = (_, _) => false;
            }

            x.Esperar(() => !x.Nube.HayProgresoPendiente, "X's waiting save");

            SeQuedaElDeY(x, hoy: 60, segundos: respuestaPerdida ? 680 : 630);
        }
        finally
        {
            x.Dispose();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Seconds_gathered_before_today_are_moved_once_when_two_computers_of_the_child_save_today(bool alCargar)
    {
        // Yesterday's play left 100 s to move in the stored record.
        JuegoNube.GuardarEnOtroEquipo(escuela, "ana@school.test", monedas: 0);
        escuela.Escribir("Students/" + uid, new()
        {
            ["Alumno.LastDayTimeUse"] = 100d,
            ["Alumno.LastDayForTimeUse"] = Timestamp.FromDateTime(new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc)),
        });

        // Today she is signed in on two computers; each ends a game, and Y's save may have to wait.
        var perfilY = escuela.NuevoPerfil();
        BackendConFallas? fallas = null;
        using var x = new JuegoNube(escuela);
        x.EntrarAlumno("ana@school.test");
        var y = new JuegoNube(escuela, perfilY, envolver: c => fallas = new BackendConFallas(c));
        try
        {
            y.EntrarAlumno("ana@school.test");
            if (alCargar)
                fallas!.Falla = (op, _) => op is "transaction";
            y.Nube.StudentActual!.Alumno!.LastDayTimeUse += 20;
            Assert.Equal(!alCargar, y.Correr(n => n.GuardarDatosUsuario()));
            x.Nube.StudentActual!.Alumno!.LastDayTimeUse += 10;
            Assert.True(x.Correr(n => n.GuardarDatosUsuario()));
            if (alCargar)
            {
                y.Dispose();
                y = new JuegoNube(escuela, perfilY);
                y.EntrarAlumno("ana@school.test");
                y.Esperar(() => !y.Nube.HayProgresoPendiente, "Y's waiting save");
            }

            // The 100 s once, and what each computer played.
            Assert.Equal(100d + 10 + 20, UsoDeHoy());
            Assert.Equal(0d, ((DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!)["LastDayTimeUse"]);
        }
        finally
        {
            y.Dispose();
        }
    }

    /// <summary>Meanwhile on computer Y: 30 s and 40 coins, saved.</summary>
    void JugarEnY()
    {
        using var y = new JuegoNube(escuela);
        y.EntrarAlumno("ana@school.test");
        y.Nube.StudentActual!.Alumno!.LastDayTimeUse += 30;
        y.Nube.StudentActual.Alumno.Monedas = 40;
        Assert.True(y.Correr(n => n.GuardarDatosUsuario()));
    }

    /// <summary>
    /// Y's record stands, stored and played on X, with X's 600 s waiting in it beside Y's 30 to move
    /// on a later day, and any seconds X played after Y loaded them.
    /// </summary>
    void SeQuedaElDeY(JuegoNube x, double hoy, double segundos = 630)
    {
        var alumno = (DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!;
        Assert.Equal((40L, segundos), (alumno["Monedas"], alumno["LastDayTimeUse"]));
        Assert.Equal(hoy, UsoDeHoy());
        Assert.Equal((40, (float)segundos), (x.Nube.StudentActual!.Alumno!.Monedas, x.Nube.StudentActual.Alumno.LastDayTimeUse));
    }

    double UsoDeHoy() => (double)((DocumentData)escuela.Entrada(clase, uid)["MonthlyTimeUse"]!)["20260302"]!;

    [Fact]
    public void A_pending_save_locked_for_a_moment_is_not_taken_for_damaged_and_goes_out_once_it_reads()
    {
        var perfil = PerfilConPendiente(alumno => alumno.LastDayTimeUse = 90);

        var archivo = GuardadoPendiente.Archivo(perfil, "Students/" + uid);
        using var juego = new JuegoNube(escuela, perfil);
        using (new FileStream(archivo, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            juego.EntrarAlumno("ana@school.test");

        Assert.True(File.Exists(archivo));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(archivo)!, "*.danado-*"));
        Assert.NotEqual(EstadoGuardado.CopiaDanada, ((IGestorFirebaseApp)juego.Nube).EstadoGuardado);
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(90d, ((DocumentData)escuela.Entrada(clase, uid)["MonthlyTimeUse"]!)["20260302"]);
        Assert.False(File.Exists(archivo));
    }

    /// <summary>
    /// Ana's waiting save from an earlier run is still held by another program when she ends a game,
    /// or a test: what the file keeps is not written over nor dropped, and goes out with her new
    /// progress once it reads.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_made_while_the_waiting_file_is_locked_keeps_what_the_file_holds(bool conResultado)
    {
        var perfil = PerfilConPendiente(alumno => alumno.LastDayTimeUse = 90);
        var archivo = GuardadoPendiente.Archivo(perfil, "Students/" + uid);
        if (conResultado)
            escuela.Comandos.RequestTest("ana@school.test");
        using var juego = new JuegoNube(escuela, perfil);
        using (new FileStream(archivo, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            juego.EntrarAlumno("ana@school.test");
            juego.Nube.StudentActual!.Alumno!.Monedas = 25;
            Assert.False(conResultado ? juego.Correr(n => n.GuardarEvaluacion(new Evaluacion())) : juego.Correr(n => n.GuardarDatosUsuario()));
            Assert.Equal(EstadoGuardado.Pendiente, ((IGestorFirebaseApp)juego.Nube).EstadoGuardado);
        }

        juego.Esperar(() => !File.Exists(archivo), "the save sent once the file reads");
        Assert.Equal(90d, ((DocumentData)escuela.Entrada(clase, uid)["MonthlyTimeUse"]!)["20260302"]);
        Assert.Equal(25L, ((DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!)["Monedas"]);
        Assert.Equal(conResultado ? 1 : 0, (escuela.Entrada(clase, uid).GetValueOrDefault("Evaluaciones") as List<object?>)?.Count ?? 0);
    }

    /// <summary>
    /// Ana answers a test while her waiting file is held by another program: news from the teacher
    /// meanwhile does not ask her the test again, and her one result is stored once the file reads.
    /// </summary>
    [Fact]
    public void A_test_answered_while_the_waiting_file_is_locked_is_not_asked_again()
    {
        var perfil = PerfilConPendiente(alumno => alumno.LastDayTimeUse = 90);
        var archivo = GuardadoPendiente.Archivo(perfil, "Students/" + uid);
        escuela.Comandos.RequestTest("ana@school.test");
        using var juego = new JuegoNube(escuela, perfil);
        using (new FileStream(archivo, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            juego.EntrarAlumno("ana@school.test");
            Assert.False(juego.Correr(n => n.GuardarEvaluacion(new Evaluacion())));
            escuela.Comandos.Assign("ana@school.test", 4, 1);
            juego.Esperar(() => juego.Nube.StudentActual!.Alumno!.MisionActual == 4, "the teacher's news");
            Assert.Equal(Timestamp.Epoch, juego.Nube.StudentActual!.CreationDateExam);
        }

        juego.Esperar(() => !File.Exists(archivo), "the save sent once the file reads");
        Assert.Single((List<object?>)escuela.Entrada(clase, uid)["Evaluaciones"]!);
    }

    /// <summary>
    /// Yesterday's play left 100 s to move in Ana's stored record; today her save of 20 s more, which
    /// moved them all, failed. At her next start the waiting file is held by another program, so she
    /// plays on the stored record, or with the server away too on the copy of it this computer kept:
    /// once the file reads, the 100 s are still moved only once, also from a file an earlier version
    /// wrote, which does not say what the stored record held.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Seconds_a_waiting_file_read_only_after_the_load_moved_already_are_not_moved_again(bool sinServidor, bool deVersionAnterior)
    {
        JuegoNube.GuardarEnOtroEquipo(escuela, "ana@school.test", monedas: 0);
        escuela.Escribir("Students/" + uid, new()
        {
            ["Alumno.LastDayTimeUse"] = 100d,
            ["Alumno.LastDayForTimeUse"] = Timestamp.FromDateTime(new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc)),
        });
        var perfil = PerfilConPendiente(alumno => alumno.LastDayTimeUse += 20);
        var archivo = GuardadoPendiente.Archivo(perfil, "Students/" + uid);
        if (deVersionAnterior)
            ComoDeVersionAnterior(archivo);
        BackendConFallas? red = null;
        using var juego = new JuegoNube(escuela, perfil, envolver: c => red = new BackendConFallas(c) { Falla = (op, _) => sinServidor && op == "get" });
        using (new FileStream(archivo, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            if (sinServidor)
            {
                juego.EnCuadro(n => n.Iniciar());
                juego.Esperar(() => juego.Estado == UsuarioAuthStates.AutenticadoAlumnoEstudiante, "the start without the server");
                Assert.True(juego.Nube.SinConexion);
            }
            else
            {
                juego.EntrarAlumno("ana@school.test");
            }
        }

        juego.Nube.StudentActual!.Alumno!.LastDayTimeUse += 10;
        red!.Falla = (_, _) => false;
        if (sinServidor)
            juego.Esperar(() => !juego.Nube.SinConexion && !File.Exists(archivo) && juego.Nube.GuardadosEnCurso.IsCompleted, "the server's return");
        else
            Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));

        Assert.Equal(100d + 20 + 10, UsoDeHoy());
        Assert.False(File.Exists(archivo));
    }

    /// <summary>A waiting file as an earlier version wrote it: the learner, its save id, the assignment and the batches, by their id, days, results and request alone.</summary>
    static void ComoDeVersionAnterior(string archivo)
    {
        var datos = DocumentJson.Read(File.ReadAllBytes(archivo));
        var anterior = new DocumentData { ["Cuenta"] = datos["Cuenta"], ["Alumno"] = datos["Alumno"], ["Base"] = datos["Base"] };
        anterior["Lotes"] = ((List<object?>)datos["Lotes"]!).Cast<DocumentData>()
            .Select(l => (object?)new DocumentData { ["Id"] = l["Id"], ["Dias"] = l["Dias"], ["Evaluaciones"] = l["Evaluaciones"], ["Pedido"] = l.GetValueOrDefault("Pedido") }).ToList();
        File.WriteAllBytes(archivo, DocumentJson.WriteUtf8(anterior).WrittenSpan.ToArray());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Additions_the_classroom_refuses_are_kept_aside_told_and_the_record_still_stored(bool sinReescribir)
    {
        var perfil = PerfilConPendiente(alumno => (alumno.Monedas, alumno.LastDayTimeUse) = (7, 90));
        var archivo = ConLoteRechazado(perfil);
        // A folder where the pending file's new version would be written: no rewrite of it succeeds.
        if (sinReescribir)
            Directory.CreateDirectory(archivo + ".nuevo");
        using var juego = new JuegoNube(escuela, perfil) { ErrorBuscado = l => l.StartsWith("El servidor rechazó", StringComparison.Ordinal) };

        juego.EntrarAlumno("ana@school.test");
        juego.Esperar(() => !juego.Nube.HayProgresoPendiente, "the save sent");

        Assert.Equal(7L, ((DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!)["Monedas"]);
        // The use time beside the refused result is not what was refused: it is stored.
        Assert.Equal(90d, UsoDeHoy());
        var aparte = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(archivo)!, "*.rechazado-*"));
        Assert.Contains("rechazado-1", File.ReadAllText(aparte), StringComparison.Ordinal);
        Assert.DoesNotContain("20260302", File.ReadAllText(aparte), StringComparison.Ordinal);
        Assert.Contains(juego.Game.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains(aparte, StringComparison.Ordinal));
        juego.Nube.StudentActual!.Alumno!.Monedas = 8;
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(8L, ((DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!)["Monedas"]);
    }

    /// <summary>
    /// The classroom refuses the use time of Ana's waiting save, whose last batch the newest record
    /// went out with. Her record is stored all the same, with a save id of its own: computer Y, which
    /// loaded her before and saves after, finds it and leaves it standing.
    /// </summary>
    [Fact]
    public void A_record_stored_without_the_additions_the_classroom_refused_is_seen_by_the_other_computer()
    {
        var perfil = PerfilConPendiente(alumno => (alumno.Monedas, alumno.LastDayTimeUse) = (7, 90));
        ConLoteRechazado(perfil, deTiempo: true);
        using var y = new JuegoNube(escuela);
        y.EntrarAlumno("ana@school.test");

        using (var x = new JuegoNube(escuela, perfil) { ErrorBuscado = l => l.StartsWith("El servidor rechazó", StringComparison.Ordinal) })
        {
            x.EntrarAlumno("ana@school.test");
            x.Esperar(() => !x.Nube.HayProgresoPendiente, "the save sent");
        }

        y.Nube.StudentActual!.Alumno!.Monedas = 3;
        Assert.True(y.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(7L, ((DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!)["Monedas"]);
    }

    /// <summary>
    /// Puts before the batches of Ana's waiting save in <paramref name="perfil"/> a result the server
    /// refuses, or use time of a day that is none (<paramref name="deTiempo"/>), as a file edited by
    /// hand or an older game could leave them; gives the file.
    /// </summary>
    string ConLoteRechazado(string perfil, bool deTiempo = false)
    {
        var archivo = GuardadoPendiente.Archivo(perfil, "Students/" + uid);
        var datos = DocumentJson.Read(File.ReadAllBytes(archivo));
        ((List<object?>)datos["Lotes"]!).Insert(0, new DocumentData
        {
            ["Id"] = "rechazado-1",
            ["Dias"] = deTiempo ? new DocumentData { ["20261345"] = 10d } : new DocumentData(),
            ["Evaluaciones"] = deTiempo ? new List<object?>() : new List<object?> { new DocumentData { ["NumAciertos"] = 99L } },
        });
        File.WriteAllBytes(archivo, DocumentJson.WriteUtf8(datos).WrittenSpan.ToArray());
        return archivo;
    }

    /// <summary>A new profile whose save of Ana, after <paramref name="jugar"/>, failed and waits on its disk.</summary>
    string PerfilConPendiente(Action<Alumno> jugar)
    {
        var perfil = escuela.NuevoPerfil();
        BackendConFallas? fallas = null;
        using var juego = new JuegoNube(escuela, perfil, envolver: c => fallas = new BackendConFallas(c));
        juego.EntrarAlumno("ana@school.test");
        fallas!.Falla = (op, _) => op is "transaction";
        jugar(juego.Nube.StudentActual!.Alumno!);
        Assert.False(juego.Correr(n => n.GuardarDatosUsuario()));
        return perfil;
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_assignment_applied_here_is_kept_when_another_computers_learner_is_taken_at_a_save_or_a_load(bool alCargar)
    {
        BackendConFallas? fallas = null;
        var x = new JuegoNube(escuela, envolver: c => fallas = new BackendConFallas(c));
        x.EntrarAlumno("ana@school.test");
        JuegoNube.GuardarEnOtroEquipo(escuela, "ana@school.test", monedas: 40);

        // Y is closed when the teacher assigns; X takes the assignment on and saves, or fails to and closes.
        escuela.Comandos.Assign("ana@school.test", 6, 3);
        x.Esperar(() => x.Nube.StudentActual!.Alumno!.MisionActual == 6, "the assignment");
        if (alCargar)
        {
            fallas!.Falla = (op, _) => op is "transaction";
            Assert.False(x.Correr(n => n.GuardarDatosUsuario()));
            var perfil = x.Perfil;
            x.Dispose();
            x = new JuegoNube(escuela, perfil);
            x.EntrarAlumno("ana@school.test");
        }
        else
        {
            Assert.True(x.Correr(n => n.GuardarDatosUsuario()));
        }

        using var juego = x;
        juego.Esperar(() => !juego.Nube.HayProgresoPendiente, "the pending save sent");
        var alumno = juego.Nube.StudentActual!.Alumno!;
        Assert.Equal((40, 6L, 3L), (alumno.Monedas, alumno.MisionActual, alumno.EtapaActual));
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        var documento = escuela.Leer("Students/" + uid)!;
        var guardado = (DocumentData)documento["Alumno"]!;
        Assert.Equal((40L, 6L, 3L), (guardado["Monedas"], guardado["MisionActual"], guardado["EtapaActual"]));
        Assert.Equal((0L, 0L), (documento["MisionPredefinida"], documento["EtapaPredefinida"]));
    }

    [Theory]
    [InlineData("an assignment")]
    [InlineData("a test request")]
    public void A_save_sent_again_leaves_what_the_teacher_asked_meanwhile_standing(string pedido)
    {
        var examen = pedido == "a test request";
        if (examen)
            escuela.Comandos.RequestTest("ana@school.test");
        else
            escuela.Comandos.Assign("ana@school.test", 6, 3);
        BackendConFallas? fallas = null;
        using var juego = new JuegoNube(escuela, envolver: c => fallas = new BackendConFallas(c));
        juego.EntrarAlumno("ana@school.test");
        // The connection goes, and no snapshot brings the teacher's news before the save goes out again.
        fallas!.Falla = (op, _) => op is "transaction" or "listen";
        juego.Nube.PararStudentListener();
        Assert.False(examen ? juego.Correr(n => n.GuardarEvaluacion(new Evaluacion())) : juego.Correr(n => n.GuardarDatosUsuario()));

        if (examen)
            escuela.Comandos.RequestTest("ana@school.test");
        else
            escuela.Comandos.Assign("ana@school.test", 4, 1);
        var pedidoNuevo = escuela.Leer("Students/" + uid)!.GetValueOrDefault("CreationDateExam");
        fallas.Falla = (_, _) => false;
        juego.Esperar(() => !juego.Nube.HayProgresoPendiente, "the save sent again");

        var documento = escuela.Leer("Students/" + uid)!;
        if (examen)
        {
            Assert.Equal(pedidoNuevo, documento["CreationDateExam"]);
            Assert.Single((List<object?>)escuela.Entrada(clase, uid)["Evaluaciones"]!);
        }
        else
        {
            Assert.Equal((4L, 1L), (documento["MisionPredefinida"], documento["EtapaPredefinida"]));
            Assert.Equal(6L, ((DocumentData)documento["Alumno"]!)["MisionActual"]);
        }
    }

    [Fact]
    public void The_same_assignment_made_again_during_an_outage_still_stands_after_the_save_is_sent_again()
    {
        escuela.Comandos.Assign("ana@school.test", 6, 3);
        BackendConFallas? fallas = null;
        using var juego = new JuegoNube(escuela, envolver: c => fallas = new BackendConFallas(c));
        juego.EntrarAlumno("ana@school.test");
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(0L, escuela.Leer("Students/" + uid)!["MisionPredefinida"]);

        // She plays on; the connection goes; the teacher sends her back to 6-3 to do it again.
        juego.Nube.StudentActual!.Alumno!.EtapaActual = 4;
        fallas!.Falla = (op, _) => op is "transaction" or "listen";
        juego.Nube.PararStudentListener();
        Assert.False(juego.Correr(n => n.GuardarDatosUsuario()));
        escuela.Comandos.Assign("ana@school.test", 6, 3);
        fallas.Falla = (_, _) => false;
        juego.Esperar(() => !juego.Nube.HayProgresoPendiente, "the save sent again");

        var documento = escuela.Leer("Students/" + uid)!;
        Assert.Equal((6L, 3L), (documento["MisionPredefinida"], documento["EtapaPredefinida"]));
    }

    /// <summary>
    /// The teacher sends the whole class to 6-3. Ana takes it on at the shared computer, saves, and
    /// signs out while her save's answer is slow; Leo signs in there and takes the same assignment
    /// on. Ana's answer then comes: Leo's save still answers his, so his next start does not send
    /// him back to 6-3 from the stage he reached.
    /// </summary>
    [Fact]
    public void A_classmates_save_answered_after_she_signed_out_leaves_the_same_assignment_of_the_next_student_answered()
    {
        var leo = escuela.Servicio.Accounts.Find("leo@school.test")!.Uid;
        escuela.Comandos.Assign("ana@school.test", 6, 3);
        escuela.Comandos.Assign("leo@school.test", 6, 3);
        var respuesta = new TaskCompletionSource();
        BackendConFallas? fallas = null;
        var perfil = escuela.NuevoPerfil();
        using (var juego = new JuegoNube(escuela, perfil, envolver: c => fallas = new BackendConFallas(c)))
        {
            juego.EntrarAlumno("ana@school.test");
            var retenida = 0;
            fallas!.Retener = (op, _) => op == "transaction" && Interlocked.Exchange(ref retenida, 1) == 0 ? respuesta.Task : null;
            var deAna = juego.Iniciar(n => n.GuardarDatosUsuario());
            juego.Esperar(() => escuela.Leer("Students/" + uid)!["MisionPredefinida"] is 0L, "Ana's save stored");
            juego.EnCuadro(n => n.CerrarSesion());
            juego.EntrarAlumno("leo@school.test");
            Assert.Equal((6, 3), (juego.Nube.StudentActual!.Alumno!.MisionActual, juego.Nube.StudentActual.Alumno.EtapaActual));
            respuesta.SetResult();
            juego.Esperar(() => deAna.IsCompleted, "Ana's answer");

            juego.Nube.StudentActual.Alumno.EtapaActual = 4;
            Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        }

        var documento = escuela.Leer("Students/" + leo)!;
        Assert.Equal((0L, 0L), (documento["MisionPredefinida"], documento["EtapaPredefinida"]));
        using var despues = new JuegoNube(escuela, perfil);
        despues.EntrarAlumno("leo@school.test");
        Assert.Equal((6, 4), (despues.Nube.StudentActual!.Alumno!.MisionActual, despues.Nube.StudentActual.Alumno.EtapaActual));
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

    // The cloud cannot take a day's detailed log when the mission's menu opens: the record keeps
    // that day's stamp, so a later opening stores the log once the cloud is back, and only then is
    // the record stamped with today.
    [Fact]
    public void A_detailed_log_the_cloud_could_not_store_is_stored_at_a_later_opening_of_the_mission()
    {
        escuela.Comandos.SetStudentFlag("ana@school.test", "FullLogs", "true");
        BackendConFallas? fallas = null;
        using var juego = new JuegoNube(escuela, envolver: c => fallas = new BackendConFallas(c));
        juego.EntrarAlumno("ana@school.test");
        var registro = juego.Nube.StudentActual!.Alumno!.GetAprendizajeM3();
        registro.UltimaActualizacion = "260301";
        var log = "Students/" + uid + "/M3Logs/260301";

        fallas!.Falla = (op, ruta) => op == "set" && ruta.Contains("Logs/", StringComparison.Ordinal);
        juego.EnCuadro(_ => juego.Gestor.PersistirRegistrosDetalladosUser(Misiones.Mision3));
        juego.Esperar(() => juego.Lineas.Any(l => l.StartsWith("No se guardó el registro detallado", StringComparison.Ordinal)), "the failed store");
        juego.Juego.Step(2);
        Assert.Null(escuela.Leer(log));
        Assert.Equal("260301", registro.UltimaActualizacion);

        fallas.Falla = (_, _) => false;
        juego.EnCuadro(_ => juego.Gestor.PersistirRegistrosDetalladosUser(Misiones.Mision3));
        juego.Esperar(() => escuela.Leer(log) is not null && registro.UltimaActualizacion == "260302", "the log stored at the second opening");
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
}
