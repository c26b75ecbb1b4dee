/*
 * Runs the cloud client's sign-in, sign-out and kept-session paths inside a headless game against
 * a test school back end. A test seeds accounts through `escuela`, opens a `JuegoNube` on a
 * profile folder and starts client calls in a frame, since frames must run for a call to finish.
 * It then compares the client's state, the game manager's learner, the stored preferences and the
 * school's documents. Tests about slow or failing reads wrap the back end in `BackendConFallas`,
 * which holds or fails chosen operations by name and path. Closing a `JuegoNube` also fails the
 * test on any logged error that was not announced through `ErrorBuscado`.
 */
using Nuvaro.Accounts.Cliente;
using Nuvaro.App;
using Nuvaro.App.Gestor;
using Nuvaro.App.Inicio;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Storage;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>Signing students in by e-mail and by card, signing out, and a session kept from the last run.</summary>
public sealed class InicioSesionTests : ConEscuela
{
    [Fact]
    public void A_new_student_gets_a_learner_at_the_assigned_place_a_sign_in_log_and_the_platform()
    {
        var clase = escuela.Clase();
        var uid = escuela.Alumno("ana@school.test", clase);
        // The place is assigned before the sign-in, so the load itself has to apply it; an
        // assignment arriving in a running game is covered in `ListenerTests`.
        escuela.Comandos.Assign("ana@school.test", 3, 2);
        using var juego = new JuegoNube(escuela);

        juego.EntrarAlumno("ana@school.test");

        var nube = juego.Nube;
        Assert.Equal(UserRole.Student, nube.UsuarioAuthActual.Role);
        Assert.Same(nube.StudentActual!.Alumno, juego.Gestor.AgenteTutor.Alumno);
        // The assigned 3 and 2 have become the learner's own place, and both assignment fields are
        // back at -1, the value that says nothing is waiting. Left at 3 and 2, they would still
        // read as a pending move.
        Assert.Equal((3, 2, -1, -1), (nube.StudentActual.Alumno!.MisionActual, nube.StudentActual.Alumno.EtapaActual, nube.StudentActual.MisionPredefinida, nube.StudentActual.EtapaPredefinida));
        var log = Assert.Single(escuela.Listar("Students/" + uid + "/Logs"));
        var linea = (string)escuela.Leer(log)!["Log"]!;
        Assert.StartsWith("Inicio de sesion en Dispositivo: headless | Se crea Alumno nuevo  | PlataformaActual: Desktop", linea, StringComparison.Ordinal);
        // The platform is kept twice, in the student's document and in the class's entry for her,
        // and both copies have to agree.
        Assert.Equal("Desktop", escuela.Leer("Students/" + uid)!["LastLoginPlatform"]);
        Assert.Equal("Desktop", escuela.Entrada(clase, uid)["LastLoginPlatform"]);
        Assert.DoesNotContain(juego.Lineas, l => l.Contains(Escuela.Clave, StringComparison.Ordinal));
    }

    /// <summary>
    /// A wrong password and an unknown address expect the same state, so the answer does not tell
    /// which of the two was wrong.
    /// </summary>
    [Theory]
    [InlineData("ana@school.test", "otraclave", EstadoConsultaFirebase.ErrorLoginPasswordIncorrecto)]
    [InlineData("nadie@school.test", Escuela.Clave, EstadoConsultaFirebase.ErrorLoginPasswordIncorrecto)]
    public void A_refused_e_mail_sign_in_says_why_and_may_be_tried_again(string email, string clave, EstadoConsultaFirebase esperado)
    {
        escuela.Alumno("ana@school.test");
        using var juego = new JuegoNube(escuela);

        Assert.Equal(esperado, juego.Correr(n => n.AutenticarUsuarioEmailAsync(email, clave)));
        // The refusal has to bring the state back to unauthenticated. The sign-in that follows
        // uses the same client, so an attempt still marked as going on would show there as a
        // refusal.
        Assert.Equal(UsuarioAuthStates.NoAutenticado, juego.Estado);
        juego.EntrarAlumno("ana@school.test");
    }

    [Fact]
    public async Task A_second_tap_with_the_same_e_mail_is_turned_away_while_the_first_goes_on()
    {
        escuela.Alumno("ana@school.test");
        using var juego = new JuegoNube(escuela);

        // `Iniciar` returns the task after one frame without waiting for it, which leaves the
        // first sign-in pending when `Correr` starts the second.
        var primero = juego.Iniciar(n => n.AutenticarUsuarioEmailAsync("ana@school.test", Escuela.Clave));
        Assert.Equal(EstadoConsultaFirebase.ErrorRepeticionLogin, juego.Correr(n => n.AutenticarUsuarioEmailAsync("ana@school.test", Escuela.Clave)));
        juego.Esperar(() => primero.IsCompleted, "the first sign-in");
        // The first call is already complete here; awaiting it reads its result and would rethrow
        // a failure. It must succeed although the second tap was refused meanwhile.
        Assert.Equal(EstadoConsultaFirebase.Exito, await primero);
    }

    [Fact]
    public void Signing_out_forgets_the_session_its_preferences_and_the_demo()
    {
        escuela.Alumno("ana@school.test");
        // Both flags are stored before the sign-in, so they reach the game manager through the
        // load. The check after the sign-in proves they were on, without which finding them off at
        // the end would prove nothing.
        escuela.Comandos.SetStudentFlag("ana@school.test", "IsDemo", "true");
        escuela.Comandos.SetStudentFlag("ana@school.test", "NuvaroV2", "true");
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");
        Assert.True(juego.Gestor.TrucoActivado && juego.Gestor.NuvaroV2);

        juego.EnCuadro(n => n.CerrarSesion());
        // `EnCuadro` only starts the sign-out in a frame; the checks below need the state to have
        // settled first.
        juego.Esperar(() => juego.Estado == UsuarioAuthStates.NoAutenticado, "the sign-out");

        var preferencias = juego.Game.Services.Get<Preferences>();
        foreach (var clave in (string[])["CurrentUserUId", "CurrentUserRole", "ClassroomLastLoginPlatform"])
            Assert.False(preferencias.HasKey(clave), clave);
        // The negated "or" demands that both flags are off, not just one of them.
        Assert.False(juego.Gestor.TrucoActivado || juego.Gestor.NuvaroV2);
        Assert.Equal(5, juego.Gestor.EnergiaInicialAlumno);
        Assert.False(juego.Gestor.AgenteTutor.EstaCreadoAlumno);
        Assert.Null(juego.Nube.StudentActual);
        Assert.Equal(("", ""), (juego.Nube.UsuarioAuthActual.Email, juego.Nube.UsuarioAuthActual.Token));
    }

    [Fact]
    public void A_session_kept_from_the_last_run_is_loaded_at_start_up_and_nobody_kept_ends_unauthenticated()
    {
        escuela.Alumno("ana@school.test");
        string perfil;
        // The block closes the first game before the second opens the same profile, as one run of
        // the program following another. The profile's path is taken out of it because the game is
        // gone afterwards.
        using (var primero = new JuegoNube(escuela))
        {
            // With a fresh profile nobody is kept, so the start-up has to end in `NoAutenticado`
            // rather than stay undecided. The sign-in after it leaves the session that the second
            // run finds.
            primero.EnCuadro(n => n.Iniciar());
            primero.Esperar(() => primero.Estado == UsuarioAuthStates.NoAutenticado, "nobody at start-up");
            primero.EntrarAlumno("ana@school.test");
            perfil = primero.Perfil;
        }

        using var segundo = new JuegoNube(escuela, perfil);
        segundo.EnCuadro(n => n.Iniciar());
        segundo.Esperar(() => segundo.Estado == UsuarioAuthStates.AutenticadoAlumnoEstudiante, "the kept student");
        Assert.Equal("ana@school.test", segundo.Nube.UsuarioAuthActual.Email);
        Assert.NotNull(segundo.Nube.StudentActual!.Alumno);
    }

    /// <summary>
    /// <paramref name="email"/>'s session kept from a first run, and the program started again on
    /// that profile with the real start-up, the school server holding the answer to the first read
    /// of a student's document until <paramref name="lento"/> ends; it returns once that read is held.
    /// </summary>
    JuegoNube ConSesionGuardadaLenta(string email, Task lento, out Func<int> retenidas)
    {
        string perfil;
        using (var primero = new JuegoNube(escuela))
        {
            primero.EntrarAlumno(email);
            perfil = primero.Perfil;
        }

        // Counts reads of student documents. The back end's threads raise it while the test thread
        // reads it, hence the interlocked increment and the volatile read.
        var cuenta = new int[1];
        retenidas = () => Volatile.Read(ref cuenta[0]);
        // The app's own scenes are used so that the real start-up screen runs. `Auth` is built
        // from bare pages, the login page being the default, which is enough to see where the
        // child is sent.
        var escenas = EscenasApp.Registrar(new SceneCatalog())
            .Add(NombresEscena.Auth, _ => new Node(NombresEscena.Auth)
            {
                new Node(NombresEscena.PageLogin) { new Page { EsPaginaPorDefecto = true } },
                new Node(NombresEscena.PageMensajeLogin) { new Page() },
            });
        // The tests before the increment short-circuit, so other operations and paths are not
        // counted. The first matching read makes the count 1 and gets `lento`, which holds its
        // answer; the second makes it 2 and gets null, so it passes at once. That lets a later
        // sign-in load its document while the kept session's load is still held.
        var juego = new JuegoNube(escuela, perfil, b => new BackendConFallas(b)
        {
            Retener = (op, ruta) => op == "get" && ruta.StartsWith("Students/", StringComparison.Ordinal) && Interlocked.Increment(ref cuenta[0]) == 1 ? lento : null,
        }, escenas);
        // The start-up asks for the document on the back end's threads.
        var leidas = retenidas;
        // The wait goes through a local copy because C# does not let a lambda capture an `out`
        // parameter.
        juego.Esperar(() => leidas() == 1, "the kept student's document asked for");
        return juego;
    }

    // The school server is slow as the program starts: the kept student's document takes longer
    // than the start-up screen waits, and she is sent to sign in. There her own e-mail and password
    // sign her in, and the kept session's load, when it comes back at last, takes nothing over.
    [Fact]
    public void A_kept_session_still_loading_when_the_start_up_gives_up_does_not_refuse_her_own_sign_in()
    {
        escuela.Alumno("ana@school.test");
        // Continuations run asynchronously so that `SetResult` does not run the held load inline
        // on the test's thread.
        var lento = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var juego = ConSesionGuardadaLenta("ana@school.test", lento.Task, out var retenidas);
        // Giving up on the kept session logs an error, and `Dispose` fails the test on logged
        // errors; this line is expected and let pass.
        juego.ErrorBuscado = l => l.Contains("no se asentó", StringComparison.Ordinal);

        // Once her document is held, the start-up screen's wait runs out on the game's clock alone.
        juego.Juego.Run(6 + LogoControlador.EsperaMaximaAutenticacion);
        Assert.Equal("Auth:PageLogin", juego.Actual);
        // Still one read: the start-up gave up without asking again, so the next read of her
        // document is her own sign-in's and is not held.
        Assert.Equal(1, retenidas());

        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.AutenticarUsuarioEmailAsync("ana@school.test", Escuela.Clave)));
        // The learner is remembered before the held read is released. A late load that took over
        // would put another object in its place, with equal e-mail and state, so only the
        // comparison by reference can tell.
        var alumno = juego.Gestor.AgenteTutor.Alumno;
        lento.SetResult();
        juego.Esperar(() => juego.Lineas.Contains("Se cerró la sesión mientras se cargaba; no se usa lo leído"), "the kept session's late load");
        // Some more game time after the log line, so that anything the late load still did would
        // show in the checks.
        juego.Juego.Run(1);

        Assert.Equal((UsuarioAuthStates.AutenticadoAlumnoEstudiante, "ana@school.test"), (juego.Estado, juego.Nube.StudentActual?.Email));
        Assert.Same(alumno, juego.Gestor.AgenteTutor.Alumno);
    }

    // The school server is slow as the program starts on Ana's computer, and Beto opens his sign-in
    // link while her kept session still loads. The link signs him in: Ana's late load, when it
    // comes back, takes nothing of his session over, and he lands on his own main menu.
    [Fact]
    public void A_sign_in_link_opened_while_the_kept_session_still_loads_signs_its_own_student_in()
    {
        escuela.Alumno("ana@school.test");
        var beto = escuela.Alumno("beto@school.test");
        var lento = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var juego = ConSesionGuardadaLenta("ana@school.test", lento.Task, out _);

        // The token is escaped because it travels as a query value, where characters such as "+"
        // or "&" would otherwise change it.
        juego.Game.Feed(new Engine.Hosting.DeepLinkInput("nuvaro://login?token=" + Uri.EscapeDataString(escuela.Comandos.SignInToken("beto@school.test"))));
        juego.Juego.Run(8);
        juego.Esperar(() => juego.Estado == UsuarioAuthStates.AutenticadoAlumnoEstudiante, "the link's sign-in");
        lento.SetResult();
        // The wait accepts either outcome: the late load discarded, or a second "Student
        // encontrado" line, meaning it was used. A late load that wrongly takes over therefore
        // fails on the checks below, which say what went wrong, instead of running out of time
        // here.
        juego.Esperar(() => juego.Lineas.Contains("Se cerró la sesión mientras se cargaba; no se usa lo leído") || juego.Lineas.Count(l => l.StartsWith(" Student encontrado", StringComparison.Ordinal)) == 2, "the kept session's late load");
        juego.Juego.Run(6);
        // Saves still under way could change the state after the checks, so they are left to end
        // first.
        juego.Esperar(() => juego.Nube.GuardadosEnCurso.IsCompleted, "what the late load wrote");

        Assert.Equal((UsuarioAuthStates.AutenticadoAlumnoEstudiante, beto), (juego.Estado, juego.Nube.StudentActual?.UserUID));
        Assert.Contains("Se cerró la sesión mientras se cargaba; no se usa lo leído", juego.Lineas);
        Assert.Same(juego.Nube.StudentActual!.Alumno, juego.Gestor.AgenteTutor.Alumno);
        Assert.Equal("MenuZK:PageMainMenu", juego.Actual);
    }

    [Fact]
    public void A_card_code_is_exchanged_for_a_session_and_a_home_code_and_a_refused_one_changes_nothing()
    {
        escuela.Alumno("ana@school.test");
        var codigo = escuela.Comandos.IssueStudentCode("ana@school.test");
        using var juego = new JuegoNube(escuela);

        // The refused code comes first, on the same client, to show that it leaves no home code
        // and does not stand in the way of the valid one.
        Assert.Equal(EstadoConsultaFirebase.ErrorConStudentToken, juego.Correr(n => n.AutenticarEstudianteTokenAsync("NOPE")));
        Assert.False(juego.Nube.TieneStudentHomeCode);
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.AutenticarEstudianteTokenAsync(codigo)));
        Assert.True(juego.Nube.TieneStudentHomeCode);
        Assert.Equal(UsuarioAuthStates.AutenticadoAlumnoEstudiante, juego.Estado);
        Assert.DoesNotContain(juego.Lineas, l => l.Contains(codigo, StringComparison.Ordinal));

        juego.EnCuadro(n => n.CerrarSesion());
        // There is no wait for the sign-out here: the home code has to be gone by the end of the
        // frame that started it.
        Assert.False(juego.Nube.TieneStudentHomeCode);
    }

    [Fact]
    public void A_card_used_on_another_device_since_sends_the_first_device_to_the_message_page()
    {
        escuela.Alumno("ana@school.test");
        var codigo = escuela.Comandos.IssueStudentCode("ana@school.test");
        using var juego = new JuegoNube(escuela);
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.AutenticarEstudianteTokenAsync(codigo)));
        // A `JuegoNube` without a given profile gets a new one, so this game stands for another
        // device. Using the same card there makes the home code held by the first device out of
        // date.
        using (var otro = new JuegoNube(escuela))
            Assert.Equal(EstadoConsultaFirebase.Exito, otro.Correr(n => n.AutenticarEstudianteTokenAsync(codigo)));

        // The first device learns of it when its session is checked again, not at the moment the
        // card is used elsewhere.
        Assert.Equal(EstadoConsultaFirebase.ErrorStudentHomeCode, juego.Correr(n => n.ReiniciarSesion()));
        Assert.Equal(EstadoAcceso.InicioSesionEstudianteEnOtroDispositivo, juego.Nube.UsuarioAuthActual.EstadoAcceso);
        juego.Esperar(() => juego.Actual == "Auth:PageMensajeLogin", "the message page");
    }

    [Fact]
    public void A_sign_in_link_opens_the_students_session_once_and_a_forged_one_is_refused()
    {
        escuela.Alumno("ana@school.test");
        var enlace = escuela.Comandos.SignInToken("ana@school.test");
        using var juego = new JuegoNube(escuela);

        // A changed token is refused without using up the real one, which still works next. Giving
        // the real one a second time is answered as a repeat, not as a wrong token.
        Assert.Equal(EstadoConsultaFirebase.ErrorLoginTokenIncorrecto, juego.Correr(n => n.AutenticarUsuarioTokenAsync(enlace + "x")));
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.AutenticarUsuarioTokenAsync(enlace)));
        Assert.Equal(EstadoConsultaFirebase.ErrorRepeticionLogin, juego.Correr(n => n.AutenticarUsuarioTokenAsync(enlace)));
        // The altered token contains the real one, so this search covers the refused attempt's log
        // lines too.
        Assert.DoesNotContain(juego.Lineas, l => l.Contains(enlace, StringComparison.Ordinal));
    }

    [Fact]
    public void A_card_whose_session_is_then_refused_leaves_no_home_code_behind()
    {
        escuela.Alumno("ana@school.test");
        var codigo = escuela.Comandos.IssueStudentCode("ana@school.test");
        // The card's code is exchanged normally and the step after it, opening the session with
        // the token received, is the one that fails. The expected error is therefore the token's
        // and not `ErrorConStudentToken`.
        using var juego = new JuegoNube(escuela, envolver: c => new BackendConFallas(c) { Falla = (op, _) => op == "token" });

        Assert.Equal(EstadoConsultaFirebase.ErrorLoginTokenIncorrecto, juego.Correr(n => n.AutenticarEstudianteTokenAsync(codigo)));
        Assert.False(juego.Nube.TieneStudentHomeCode);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_whose_load_failed_does_not_turn_the_next_student_away_as_another_device(bool conEnlace)
    {
        var ana = escuela.Alumno("ana@school.test");
        escuela.Alumno("leo@school.test");
        var codigo = escuela.Comandos.IssueStudentCode("ana@school.test");
        // The lambda captures this variable, not its value, so setting it to false later lets the
        // same back end answer again.
        var fallar = true;
        using var juego = new JuegoNube(escuela, envolver: c => new BackendConFallas(c) { Falla = (op, ruta) => fallar && op == "get" && ruta == "Students/" + ana });

        // Ana's card signs her in, but her document cannot be read this time: her session, and her card's code, stay.
        Assert.Equal(EstadoConsultaFirebase.ErrorEnConsulta, juego.Correr(n => n.AutenticarEstudianteTokenAsync(codigo)));
        Assert.True(juego.Nube.TieneStudentHomeCode);
        fallar = false;

        // Leo signs in on the same computer without a card.
        var enlace = escuela.Comandos.SignInToken("leo@school.test");
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => conEnlace ? n.AutenticarUsuarioTokenAsync(enlace) : n.AutenticarUsuarioEmailAsync("leo@school.test", Escuela.Clave)));
        // The first student's home code must be gone once someone else is in. Kept, it would be
        // compared as if it were the new student's, and a session check could send him away as
        // signed in on another device.
        Assert.Equal(("leo@school.test", false), (juego.Nube.StudentActual!.Email, juego.Nube.TieneStudentHomeCode));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sign_out_during_a_return_checks_slow_read_stays_signed_out_and_keeps_nothing(bool alumna)
    {
        // Filled in when the `JuegoNube` constructor calls `envolver`, so it can be used from the
        // next statement on.
        BackendConFallas? red = null;
        using var juego = new JuegoNube(escuela, envolver: c => red = new BackendConFallas(c));
        string ruta;
        if (alumna)
        {
            ruta = "Students/" + escuela.Alumno("ana@school.test");
            juego.EntrarAlumno("ana@school.test");
        }
        else
        {
            Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Papá", "papa@home.test", Escuela.Clave, "Leo", 2020, 4)));
            ruta = "Parents/" + juego.Nube.ParentActual!.UserUID;
        }

        // The return check's read of the document has come back, but is slow to reach the game.
        var lectura = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var leida = 0;
        // The hold is set after the sign-in, so the reads made by that one pass freely. From here
        // on a read of this one document raises the flag and waits for `lectura`; the rest go
        // through.
        red!.Retener = (op, leidaEn) =>
        {
            if (op != "get" || leidaEn != ruta)
                return null;
            Interlocked.Exchange(ref leida, 1);
            return lectura.Task;
        };
        var carga = juego.Iniciar(n => n.ReiniciarSesion());
        juego.Esperar(() => Volatile.Read(ref leida) == 1, "the slow read");
        // The order matters: the sign-out starts while the read is held, and the read is released
        // after it, so the return check resumes in a session that has already ended.
        juego.EnCuadro(n => n.CerrarSesion());
        lectura.SetResult();
        juego.Esperar(() => carga.IsCompleted, "the return check");
        juego.Esperar(() => juego.Estado == UsuarioAuthStates.NoAutenticado, "the sign-out");

        var nube = juego.Nube;
        Assert.Equal((null, null, null), (nube.StudentActual?.Email, nube.ParentActual?.UserUID, nube.KidActual?.KidID));
        Assert.False(juego.Gestor.AgenteTutor.EstaCreadoAlumno);
        var copias = Path.Combine(juego.Perfil, CopiaStudent.Carpeta);
        // The folder of local copies may be missing or empty; a file in it would mean the late
        // read was written to disk after the sign-out.
        Assert.False(Directory.Exists(copias) && Directory.EnumerateFiles(copias).Any());
        Assert.False(juego.Game.Services.Get<Preferences>().HasKey(GestorFirebase.PrefClassroomLastLoginPlatform));
    }

    [Fact]
    public void A_sign_in_log_that_cannot_be_written_does_not_stop_the_student()
    {
        var uid = escuela.Alumno("ana@school.test");
        using var juego = new JuegoNube(escuela, envolver: c => new BackendConFallas(c) { Falla = (op, ruta) => op == "set" && ruta.Contains("/Logs/", StringComparison.Ordinal) });

        juego.EntrarAlumno("ana@school.test");

        // The empty list shows that the log's write did fail, so the platform found below was
        // saved in spite of it.
        Assert.Empty(escuela.Listar("Students/" + uid + "/Logs"));
        Assert.Equal("Desktop", escuela.Leer("Students/" + uid)!["LastLoginPlatform"]);
    }

    /// <summary>
    /// With the user's own id kept beside it, the stored role is believed and leads to
    /// `ErrorEnConsulta`. With "otro" kept, the role belongs to somebody else, so it is read anew
    /// and the sign-in succeeds.
    /// </summary>
    [Theory]
    [InlineData(true, EstadoConsultaFirebase.ErrorEnConsulta)]
    [InlineData(false, EstadoConsultaFirebase.Exito)]
    public void A_role_kept_for_the_same_user_is_taken_without_the_token_and_another_users_is_replaced(bool mismoUsuario, EstadoConsultaFirebase esperado)
    {
        var uid = escuela.Alumno("ana@school.test");
        using var juego = new JuegoNube(escuela);
        // `GetOrAdd` puts the preferences among the game's services if they are not there yet, so
        // the values written here are the ones the client reads.
        var preferencias = juego.Game.Services.GetOrAdd(() => new Preferences(juego.Perfil));
        preferencias.SetString("CurrentUserUId", mismoUsuario ? uid : "otro");
        preferencias.SetString("CurrentUserRole", "Teacher");

        // A kept "Teacher" sends the student down the family branch, which has no document for it.
        Assert.Equal(esperado, juego.Correr(n => n.AutenticarUsuarioEmailAsync("ana@school.test", Escuela.Clave)));
        if (!mismoUsuario)
            Assert.Equal((uid, "Student"), (preferencias.GetString("CurrentUserUId"), preferencias.GetString("CurrentUserRole")));
    }
}
