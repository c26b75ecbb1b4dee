using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;
using Nuvaro.Tutor;
using Timestamp = Nuvaro.Backend.Documents.Timestamp;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>The same client against the school server on loopback, and with the server gone.</summary>
public sealed class ServidorTests() : ConEscuela(conServidor: true)
{
    [Fact]
    public void A_teachers_assignment_and_test_request_reach_the_game_through_the_server()
    {
        escuela.Alumno("ana@school.test");
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");

        escuela.Comandos.Assign("ana@school.test", 5, 2);
        escuela.Comandos.RequestTest("ana@school.test");

        juego.Esperar(() => juego.Nube.StudentActual!.CreationDateExam > Timestamp.Epoch, "the test request");
        Assert.Equal((5, 2), (juego.Nube.StudentActual!.Alumno!.MisionActual, juego.Nube.StudentActual.Alumno.EtapaActual));
    }

    [Fact]
    public void With_no_server_a_sign_in_says_there_is_no_connection()
    {
        using var juego = new JuegoNube(escuela, envolver: _ => escuela.ClienteSinServidor(escuela.NuevoPerfil()));

        Assert.Equal(EstadoConsultaFirebase.ErrorConexionInternet, juego.Correr(n => n.AutenticarUsuarioEmailAsync("ana@school.test", Escuela.Clave)));
        Assert.Equal(EstadoConsultaFirebase.ErrorConexionInternet, juego.Correr(n => n.AutenticarEstudianteTokenAsync("CODIGO")));
        Assert.Equal(UsuarioAuthStates.NoAutenticado, juego.Estado);
    }

    [Fact]
    public void A_game_goes_on_while_the_server_is_away_and_the_next_save_stores_everything()
    {
        var uid = escuela.Alumno("ana@school.test");
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");
        var alumno = juego.Nube.StudentActual!.Alumno!;

        escuela.Detener();
        alumno.Monedas = 12;
        Assert.False(juego.Correr(n => n.GuardarDatosUsuario()));
        alumno.Monedas = 20;
        // A return check meanwhile keeps the child playing on what is in memory.
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.ReiniciarSesion()));
        Assert.True(juego.Nube.SinConexion);
        Assert.Same(alumno, juego.Gestor.AgenteTutor.Alumno);
        escuela.Arrancar();

        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(20L, ((DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!)["Monedas"]);
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.ReiniciarSesion()));
        Assert.Same(alumno, juego.Gestor.AgenteTutor.Alumno);
    }

    sealed class Reloj : TimeProvider
    {
        public DateTimeOffset Ahora { get; set; } = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => Ahora;
    }

    /// <summary>
    /// A session copied from a shared computer ends with the school day: the next morning's return
    /// check finds it ended, the game is signed out, and the child signs in again.
    /// </summary>
    [Fact]
    public async Task A_session_left_overnight_has_ended_by_the_next_return_and_a_new_sign_in_opens_another()
    {
        var reloj = new Reloj();
        await using var diaEscolar = new Escuela(conServidor: true, reloj: reloj, sesiones: Backend.Auth.SessionLimits.School);
        diaEscolar.Alumno("ana@school.test");
        using var juego = new JuegoNube(diaEscolar);
        juego.EntrarAlumno("ana@school.test");
        reloj.Ahora += TimeSpan.FromHours(5);
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.ReiniciarSesion()));

        reloj.Ahora += TimeSpan.FromHours(13);
        Assert.NotEqual(EstadoConsultaFirebase.Exito, juego.Correr(n => n.ReiniciarSesion()));
        juego.Esperar(() => juego.Estado == UsuarioAuthStates.NoAutenticado, "the sign-out");
        Assert.Contains(juego.Lineas, l => l.Contains("session has ended", StringComparison.Ordinal));

        juego.EntrarAlumno("ana@school.test");
        Assert.Equal(UsuarioAuthStates.AutenticadoAlumnoEstudiante, juego.Estado);
    }

    /// <summary>
    /// A remembered student starting while the server is away plays on what this computer kept,
    /// and is loaded by itself once the server answers; with nothing kept she signs in as before.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kept_session_with_the_server_away_plays_on_what_was_kept_and_loads_once_the_server_is_back(bool guardado)
    {
        var uid = escuela.Alumno("ana@school.test", escuela.Clase());
        var perfil = PerfilConSieteMonedas();

        if (!guardado)
            Directory.Delete(Path.Combine(perfil, CopiaStudent.Carpeta), recursive: true);
        escuela.Detener();
        escuela.Comandos.Assign("ana@school.test", 3, 2);

        using var juego = new JuegoNube(escuela, perfil);
        juego.EnCuadro(n => n.Iniciar());
        juego.Esperar(() => juego.Estado is not (UsuarioAuthStates.EstadoInicial or UsuarioAuthStates.SoloAutenticado), "the load");
        if (!guardado)
        {
            Assert.Equal(UsuarioAuthStates.NoAutenticado, juego.Estado);
            return;
        }

        Assert.Equal(UsuarioAuthStates.AutenticadoAlumnoEstudiante, juego.Estado);
        Assert.True(juego.Nube.SinConexion);
        var alumno = juego.Gestor.AgenteTutor.Alumno;
        Assert.Equal((7, 1), (alumno.Monedas, alumno.MisionActual));
        Assert.Equal("clase-1", juego.Nube.StudentActual!.ClassroomPath?.Split('/')[^1]);

        // The server comes back: the same learner goes on, the assignment is applied and written back.
        juego.Ir(NombresEscena.MenuZK, NombresEscena.PageMainMenu);
        escuela.Arrancar();
        juego.Esperar(() => !juego.Nube.SinConexion, "the server's return");
        Assert.Same(alumno, juego.Gestor.AgenteTutor.Alumno);
        Assert.Equal((3, 2), (alumno.MisionActual, alumno.EtapaActual));
        Assert.Equal(NombresEscena.MenuZK + ":" + NombresEscena.PageMainMenu, juego.Actual);
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        var documento = escuela.Leer("Students/" + uid)!;
        Assert.Equal((0L, 3L), (documento["MisionPredefinida"], ((DocumentData)documento["Alumno"]!)["MisionActual"]));

        // And the listener runs again: the next assignment reaches the game.
        escuela.Comandos.Assign("ana@school.test", 4, 1);
        juego.Esperar(() => alumno.MisionActual == 4, "the next assignment");
    }

    /// <summary>Day 1 online, day 2 with the server away and the save waiting, day 3 with it back: day 2's progress is stored.</summary>
    [Fact]
    public void Progress_played_on_a_start_without_the_server_is_stored_at_the_next_start_with_it()
    {
        var uid = escuela.Alumno("ana@school.test", escuela.Clase());
        var perfil = PerfilConSieteMonedas();

        escuela.Detener();
        using (var segundo = new JuegoNube(escuela, perfil))
        {
            segundo.EnCuadro(n => n.Iniciar());
            segundo.Esperar(() => segundo.Nube.SinConexion, "playing on what was kept");
            segundo.Gestor.AgenteTutor.Alumno.Monedas = 25;
            Assert.False(segundo.Correr(n => n.GuardarDatosUsuario()));
        }

        escuela.Arrancar();
        using var tercero = new JuegoNube(escuela, perfil);
        tercero.EnCuadro(n => n.Iniciar());
        tercero.Esperar(() => tercero.Estado == UsuarioAuthStates.AutenticadoAlumnoEstudiante && !tercero.Nube.SinConexion, "the load");
        tercero.Esperar(() => !tercero.Nube.HayProgresoPendiente, "the waiting save sent");

        Assert.Equal(25, tercero.Gestor.AgenteTutor.Alumno.Monedas);
        Assert.Equal(25L, ((DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!)["Monedas"]);
    }

    /// <summary>
    /// Yesterday left 100 s to move in Ana's stored record. Computer Y starts on its copy with the
    /// server away, plays 20 s and its save waits; X plays 10 s and saves first. When Y's save goes
    /// out, the 100 s X moved already are not moved a second time.
    /// </summary>
    [Fact]
    public void Seconds_before_today_are_moved_once_when_one_computer_started_without_the_server()
    {
        var clase = escuela.Clase();
        var uid = escuela.Alumno("ana@school.test", clase);
        JuegoNube.GuardarEnOtroEquipo(escuela, "ana@school.test", monedas: 0);
        escuela.Escribir("Students/" + uid, new()
        {
            ["Alumno.LastDayTimeUse"] = 100d,
            ["Alumno.LastDayForTimeUse"] = Timestamp.FromDateTime(new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc)),
        });
        var perfilY = escuela.NuevoPerfil();
        using (var y = new JuegoNube(escuela, perfilY))
            y.EntrarAlumno("ana@school.test");

        escuela.Detener();
        using (var y = new JuegoNube(escuela, perfilY))
        {
            y.EnCuadro(n => n.Iniciar());
            y.Esperar(() => y.Nube.SinConexion, "playing on what was kept");
            y.Gestor.AgenteTutor.Alumno.LastDayTimeUse += 20;
            Assert.False(y.Correr(n => n.GuardarDatosUsuario()));
        }

        escuela.Arrancar();
        using (var x = new JuegoNube(escuela))
        {
            x.EntrarAlumno("ana@school.test");
            x.Nube.StudentActual!.Alumno!.LastDayTimeUse += 10;
            Assert.True(x.Correr(n => n.GuardarDatosUsuario()));
        }

        using (var y = new JuegoNube(escuela, perfilY))
        {
            y.EnCuadro(n => n.Iniciar());
            y.Esperar(() => y.Estado == UsuarioAuthStates.AutenticadoAlumnoEstudiante && !y.Nube.SinConexion, "the load");
            y.Esperar(() => !y.Nube.HayProgresoPendiente, "Y's waiting save");
        }

        Assert.Equal(100d + 10 + 20, ((DocumentData)escuela.Entrada(clase, uid)["MonthlyTimeUse"]!)["20260302"]);
    }

    /// <summary>
    /// A test answered with the server away waits in the profile; a start still without the server
    /// does not ask it again, and the server's return stores its one result.
    /// </summary>
    [Fact]
    public void A_test_answered_while_the_server_was_away_is_not_asked_again_at_a_start_without_it()
    {
        var clase = escuela.Clase();
        var uid = escuela.Alumno("ana@school.test", clase);
        escuela.Comandos.RequestTest("ana@school.test");
        var perfil = escuela.NuevoPerfil();
        using (var primero = new JuegoNube(escuela, perfil))
        {
            primero.EntrarAlumno("ana@school.test");
            escuela.Detener();
            Assert.False(primero.Correr(n => n.GuardarEvaluacion(new Evaluacion())));
        }

        using var juego = new JuegoNube(escuela, perfil);
        juego.EnCuadro(n => n.Iniciar());
        juego.Esperar(() => juego.Nube.SinConexion, "playing on what was kept");
        // The main menu offers the test while a request shows.
        Assert.Equal(Timestamp.Epoch, juego.Nube.StudentActual!.CreationDateExam);

        escuela.Arrancar();
        juego.Esperar(() => !juego.Nube.SinConexion && !juego.Nube.HayProgresoPendiente, "the server's return");
        Assert.Single((List<object?>)escuela.Entrada(clase, uid)["Evaluaciones"]!);
        Assert.Equal(Timestamp.Epoch, escuela.Leer("Students/" + uid)!["CreationDateExam"]);
        Assert.Equal(Timestamp.Epoch, juego.Nube.StudentActual!.CreationDateExam);
    }

    /// <summary>A copy kept by an earlier version holds no save id: the student still starts on it.</summary>
    [Fact]
    public void A_copy_kept_without_the_last_save_id_still_starts_the_student_without_the_server()
    {
        var uid = escuela.Alumno("ana@school.test");
        var perfil = PerfilConSieteMonedas();

        var copia = CopiaStudent.Archivo(perfil, uid);
        var datos = DocumentJson.Read(File.ReadAllBytes(copia));
        Assert.True(datos.Remove("UltimoEnvio"));
        File.WriteAllBytes(copia, DocumentJson.WriteUtf8(datos).WrittenSpan.ToArray());
        escuela.Detener();

        using var juego = new JuegoNube(escuela, perfil);
        juego.EnCuadro(n => n.Iniciar());
        juego.Esperar(() => juego.Nube.SinConexion, "playing on what was kept");
        Assert.Equal(7, juego.Gestor.AgenteTutor.Alumno.Monedas);
    }

    /// <summary>
    /// A damaged copy of the student's document is kept aside and told; she still plays on her
    /// waiting save, in her generation and with her classroom, which the waiting save keeps. One
    /// written by an earlier version keeps neither: she does not start without the server then,
    /// rather than in the wrong generation, and her waiting save stays.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_that_does_not_read_is_kept_aside_and_told_and_the_waiting_save_plays_on(bool generacionGuardada)
    {
        var uid = escuela.Alumno("ana@school.test", escuela.Clase());
        escuela.Comandos.SetStudentFlag("ana@school.test", "NuvaroV2", "true");
        var perfil = PerfilConPendiente(11);
        var pendiente = GuardadoPendiente.Archivo(perfil, "Students/" + uid);
        if (!generacionGuardada)
        {
            var anterior = DocumentJson.Read(File.ReadAllBytes(pendiente));
            Assert.True(anterior.Remove("NuvaroV2") && anterior.Remove("ClassroomPath"));
            File.WriteAllBytes(pendiente, DocumentJson.WriteUtf8(anterior).WrittenSpan.ToArray());
        }

        var copia = CopiaStudent.Archivo(perfil, uid);
        File.WriteAllText(copia, "{\"UserUID\": \"" + uid + "\", \"Alu");
        using var juego = new JuegoNube(escuela, perfil);
        juego.EnCuadro(n => n.Iniciar());
        if (!generacionGuardada)
        {
            juego.Esperar(() => juego.Estado is not (UsuarioAuthStates.EstadoInicial or UsuarioAuthStates.SoloAutenticado), "the load");
            Assert.Equal(UsuarioAuthStates.NoAutenticado, juego.Estado);
            Assert.True(File.Exists(pendiente));
            return;
        }

        juego.Esperar(() => juego.Nube.SinConexion, "playing on what was kept");
        Assert.Equal(11, juego.Gestor.AgenteTutor.Alumno.Monedas);
        Assert.True(juego.Gestor.NuvaroV2);
        Assert.Equal("clase-1", juego.Nube.StudentActual!.ClassroomPath?.Split('/')[^1]);
        var aparte = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(copia)!, "*.danado-*"));
        Assert.StartsWith("{\"UserUID\"", File.ReadAllText(aparte), StringComparison.Ordinal);
        Assert.Equal(EstadoGuardado.CopiaDanada, ((IGestorFirebaseApp)juego.Nube).EstadoGuardado);
        Assert.Contains(juego.Game.Log.Recent, l => l.Level == Engine.Running.LogLevel.Warning && l.Text.Contains(aparte, StringComparison.Ordinal));

        // Once the server answers, the copy is made again from the document it reads.
        escuela.Arrancar();
        juego.Esperar(() => !juego.Nube.SinConexion && !juego.Nube.HayProgresoPendiente, "the server's return");
        Assert.Equal(11, CopiaStudent.Leer(perfil, uid, out _)!.Alumno!.Monedas);
    }

    /// <summary>A waiting save played on while the server was away does not, on its return, overwrite what another computer saved meanwhile.</summary>
    [Fact]
    public void A_waiting_save_sent_on_the_servers_return_leaves_a_record_saved_later_elsewhere_standing()
    {
        var uid = escuela.Alumno("ana@school.test");
        var perfil = PerfilConPendiente(11);

        escuela.Arrancar();
        using (var otro = new JuegoNube(escuela))
        {
            otro.EntrarAlumno("ana@school.test");
            otro.Nube.StudentActual!.Alumno!.Monedas = 40;
            Assert.True(otro.Correr(n => n.GuardarDatosUsuario()));
        }

        escuela.Detener();
        using var juego = new JuegoNube(escuela, perfil);
        juego.EnCuadro(n => n.Iniciar());
        juego.Esperar(() => juego.Nube.SinConexion, "playing on what was kept");
        escuela.Arrancar();
        juego.Esperar(() => !juego.Nube.SinConexion && !juego.Nube.HayProgresoPendiente, "the server's return");

        Assert.Equal(40L, ((DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!)["Monedas"]);
        Assert.Contains(juego.Game.Log.Recent, l => l.Level == Engine.Running.LogLevel.Warning && l.Text.Contains("se guardó después en otro equipo", StringComparison.Ordinal));
    }

    /// <summary>A new profile where Ana played to 7 coins, stored, and quit.</summary>
    string PerfilConSieteMonedas()
    {
        var perfil = escuela.NuevoPerfil();
        using var primero = new JuegoNube(escuela, perfil);
        primero.EntrarAlumno("ana@school.test");
        primero.Nube.StudentActual!.Alumno!.Monedas = 7;
        Assert.True(primero.Correr(n => n.GuardarDatosUsuario()));
        return perfil;
    }

    /// <summary>A new profile where Ana's save of <paramref name="monedas"/> coins waits, the server stopped.</summary>
    string PerfilConPendiente(int monedas)
    {
        var perfil = escuela.NuevoPerfil();
        using var juego = new JuegoNube(escuela, perfil);
        juego.EntrarAlumno("ana@school.test");
        escuela.Detener();
        juego.Nube.StudentActual!.Alumno!.Monedas = monedas;
        Assert.False(juego.Correr(n => n.GuardarDatosUsuario()));
        return perfil;
    }

    /// <summary>A session ended while the server was away goes to sign in on its return, its waiting save kept on disk.</summary>
    [Fact]
    public void A_session_the_returning_server_refuses_goes_to_sign_in_and_keeps_its_waiting_save()
    {
        escuela.Alumno("ana@school.test");
        var perfil = escuela.NuevoPerfil();
        using (var primero = new JuegoNube(escuela, perfil))
            primero.EntrarAlumno("ana@school.test");
        escuela.Detener();
        escuela.Comandos.SetPassword("ana@school.test", "otra-clave1");

        using var juego = new JuegoNube(escuela, perfil);
        juego.EnCuadro(n => n.Iniciar());
        juego.Esperar(() => juego.Nube.SinConexion, "playing on what was kept");
        juego.Gestor.AgenteTutor.Alumno.Monedas = 30;
        Assert.False(juego.Correr(n => n.GuardarDatosUsuario()));

        escuela.Arrancar();
        juego.Esperar(() => juego.Actual == NombresEscena.Auth + ":" + NombresEscena.PageLogin, "the sign-in page");
        Assert.Equal(UsuarioAuthStates.NoAutenticado, juego.Estado);
        Assert.False(juego.Nube.SinConexion);
        Assert.Single(Directory.GetFiles(Path.Combine(perfil, GuardadoPendiente.Carpeta)));
        Assert.Empty(Directory.GetFiles(Path.Combine(perfil, CopiaStudent.Carpeta)));
    }
}
