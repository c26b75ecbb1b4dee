/*
 * Plays a family's account life against a school back end: signing up, coming back, choosing,
 * adding and editing children, saving progress through failures and deleting the account. A test
 * opens a JuegoNube on escuela, signs up through Registrar or ConDosHijos, and then runs account
 * operations with Correr, which gives the result, or Iniciar, which gives a task still under way.
 * BackendConFallas sits between the game and the back end, and its hooks refuse, hold or lose
 * chosen operations. Results are checked in the stored documents, the game's memory, the
 * waiting-save file in the profile and the log lines. A profile handed from one JuegoNube to the
 * next stands for the same computer started again.
 */
using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Engine.Storage;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>A parent signs up, comes back, manages the children and deletes the account.</summary>
public sealed class FamiliaTests : ConEscuela
{
    /// <summary>
    /// The part before the @ is also the parent name the first test expects when the name typed is
    /// blank. The word "student" in it must not matter: the role checked after each sign-in is
    /// Parent.
    /// </summary>
    const string Correo = "papa.student@home.test";

    [Fact]
    public void A_parent_signs_up_comes_back_by_the_role_claim_and_finds_the_child()
    {
        using var juego = new JuegoNube(escuela);

        // The blank parent name must become the address up to the @, "papa.student", and the
        // child's name must lose its outer spaces, "Leo".
        Assert.Equal(EstadoConsultaFirebase.Exito, Registrar(juego, "  ", "  Leo  "));

        var nube = juego.Nube;
        var uid = nube.ParentActual!.UserUID!;
        Assert.Equal((UsuarioAuthStates.AutenticadoAlumnoPadre, UserRole.Parent), (juego.Estado, nube.UsuarioAuthActual.Role));
        Assert.Equal(("0", "Leo"), (nube.KidActual!.KidID, nube.KidActual.Nickname));
        // The tutor and the current child must hold the same learner object, not equal copies.
        // Games change it through the tutor and GuardarDatosUsuario stores it for the child, so
        // with two objects the coins won would never reach a save.
        Assert.Same(nube.KidActual.Alumno, juego.Gestor.AgenteTutor.Alumno);
        var padre = escuela.Leer("Parents/" + uid)!;
        Assert.Equal("papa.student", padre["ParentName"]);
        Assert.Equal("Leo", ((DocumentData)((DocumentData)padre["KidItems"]!)["0"]!)["Nickname"]);
        var kid = escuela.Leer("Parents/" + uid + "/Kids/0")!;
        // A child just signed up has no learner record yet; the first save that lands stores one.
        // Checks that may run earlier therefore read "Alumno" in a way that accepts null.
        Assert.Null(kid["Alumno"]);
        Assert.Null(kid["IndividualTeacherName"]);
        Assert.True(nube.TiempoServerInicioSesion.Year >= 2026);
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.ReiniciarSesion()));

        juego.EnCuadro(n => n.CerrarSesion());
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.AutenticarUsuarioEmailAsync(Correo, Escuela.Clave)));
        // Signing in with the password brings back the role but no child, so KidActual stays null
        // until EstablecerKidPorDefecto loads one. That is why the tests that play on a second
        // computer choose a child before touching the learner.
        Assert.Equal((UserRole.Parent, null), (nube.UsuarioAuthActual.Role, nube.KidActual));
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("0")));
        Assert.Same(nube.KidActual!.Alumno, juego.Gestor.AgenteTutor.Alumno);
    }

    /// <summary>
    /// Unlike a sign-in by password, a start on a kept profile brings the last child back by
    /// itself: Volver never chooses one, yet KidActual is "0" with the 25 coins stored before
    /// closing.
    /// </summary>
    [Fact]
    public void A_family_that_played_quit_and_came_back_finds_its_child_and_the_progress()
    {
        using var juego = Volver(JugarYSalir(25, guardado: true));

        Assert.Equal("0", juego.Nube.KidActual!.KidID);
        Assert.Equal(25, juego.Gestor.AgenteTutor.Alumno.Monedas);
        Assert.Same(juego.Nube.KidActual.Alumno, juego.Gestor.AgenteTutor.Alumno);
    }

    [Fact]
    public void A_childs_save_that_failed_before_quitting_is_played_on_and_stored_at_the_next_start()
    {
        // The first run cannot store a learner record, so the 31 coins found after the restart can
        // only come from the profile. Volver opens the game without the faults, which lets the
        // kept save go out.
        using var juego = Volver(JugarYSalir(31, guardado: false, SinGuardarHijo));
        Assert.Equal(31, juego.Gestor.AgenteTutor.Alumno.Monedas);
        // The kept record is playable before it is stored, so the document is read only once
        // nothing is pending.
        juego.Esperar(() => !juego.Nube.HayProgresoPendiente, "the kept save sent");

        var uid = juego.Nube.ParentActual!.UserUID!;
        Assert.Equal(31L, ((DocumentData)escuela.Leer("Parents/" + uid + "/Kids/0")!["Alumno"]!)["Monedas"]);
    }

    [Fact]
    public void A_childs_save_left_waiting_on_one_computer_does_not_overwrite_progress_saved_later_on_another()
    {
        // X leaves 5 coins waiting in its profile, built on the record as it stood before Y plays.
        var perfilX = JugarYSalir(5, guardado: false, SinGuardarHijo);

        // Days of play later on computer Y.
        using (var y = new JuegoNube(escuela))
        {
            // Y is opened without X's profile, so it knows nothing of the 5 coins waiting there
            // and loads the child from the back end.
            Assert.Equal(EstadoConsultaFirebase.Exito, y.Correr(n => n.AutenticarUsuarioEmailAsync(Correo, Escuela.Clave)));
            Assert.True(y.Correr(n => n.EstablecerKidPorDefecto("0")));
            y.Nube.KidActual!.Alumno!.Monedas = 40;
            Assert.True(y.Correr(n => n.GuardarDatosUsuario()));
        }

        // Back on X: Y's record stands, and the log says so.
        using var x = Volver(perfilX);
        // The old save must stop being pending even though its coins are not stored; otherwise X
        // would go on sending a record that has already lost to Y's 40.
        x.Esperar(() => !x.Nube.HayProgresoPendiente, "the old waiting save sent");
        var kid = "Parents/" + x.Nube.ParentActual!.UserUID + "/Kids/0";
        Assert.Equal(40, x.Gestor.AgenteTutor.Alumno.Monedas);
        Assert.Equal(40L, ((DocumentData)escuela.Leer(kid)!["Alumno"]!)["Monedas"]);
        Assert.Contains(x.Lineas, l => l.Contains("se guardó después en otro equipo", StringComparison.Ordinal));

        // What X plays from now on is saved as usual.
        x.Gestor.AgenteTutor.Alumno.Monedas = 41;
        // Storing 41 shows that X now builds on Y's record. Had it kept the 40 in memory but still
        // counted from the older record, this save would meet the same conflict and 40 would stay.
        Assert.True(x.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(41L, ((DocumentData)escuela.Leer(kid)!["Alumno"]!)["Monedas"]);
    }

    [Fact]
    public async Task A_childs_save_landing_after_another_child_was_chosen_leaves_that_childs_next_save_whole()
    {
        // Ema is given a stored record of 3 coins first, so that a mix-up with Leo's answer would
        // have something of hers to damage.
        using var juego = ConDosHijos(out var red, out var uid);
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("1")));
        juego.Gestor.AgenteTutor.Alumno.Monedas = 3;
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("0")));

        // With no coins given for Ema she does not save in between, and the second of the two
        // results is a ready-made true.
        Assert.All(await GuardarLeoMientrasJuegaEma(juego, red, monedasEma: null), Assert.True);
        // Leo's answer has landed with Ema current. If it had been taken as hers, this save would
        // be compared with the wrong record; 12 for her and 9 for him show that each answer stayed
        // with its own child.
        juego.Gestor.AgenteTutor.Alumno.Monedas = 12;
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));

        Assert.Equal(12L, ((DocumentData)escuela.Leer("Parents/" + uid + "/Kids/1")!["Alumno"]!)["Monedas"]);
        Assert.Equal(9L, ((DocumentData)escuela.Leer("Parents/" + uid + "/Kids/0")!["Alumno"]!)["Monedas"]);
    }

    [Fact]
    public async Task A_childs_save_landing_after_another_child_saved_leaves_nothing_pending_for_it()
    {
        using var juego = ConDosHijos(out var red, out var uid);
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("0")));

        Assert.All(await GuardarLeoMientrasJuegaEma(juego, red, monedasEma: 4), Assert.True);

        // A leftover of Leo's save could hide in three places, all checked: his file, the pending
        // state while Ema is current, and the pending state once he is loaded again.
        Assert.False(File.Exists(GuardadoPendiente.Archivo(juego.Perfil, "Parents/" + uid + "/Kids/0")));
        Assert.False(juego.Nube.HayProgresoPendiente);
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("0")));
        Assert.False(juego.Nube.HayProgresoPendiente);
        Assert.Equal(9, juego.Gestor.AgenteTutor.Alumno.Monedas);
        // His own save, answered late, must not pass for one made by another computer.
        Assert.DoesNotContain(juego.Lineas, l => l.Contains("se guardó después en otro equipo", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("mientras")]
    [InlineData("al cerrar")]
    [InlineData("al volver")]
    public void A_childs_save_left_waiting_when_the_family_chose_another_child_is_stored_while_the_server_is_up_at_closing_or_at_the_next_start(string cuando)
    {
        // Not a using declaration, because C# does not let such a variable be assigned again and
        // the restart case puts a second game in it. The finally block closes whichever game it
        // holds at the end.
        var juego = ConDosHijos(out var red, out var uid);
        try
        {
            // Leo's save cannot be stored, nor sent again as the family chooses Ema.
            red.Falla = (op, _) => op == "transaction";
            // Leo is still current here, since adding Ema in ConDosHijos does not choose her.
            juego.Gestor.AgenteTutor.Alumno.Monedas = 31;
            Assert.False(juego.Correr(n => n.GuardarDatosUsuario()));
            // Only transactions are refused, so Ema's document can still be read and the choice
            // succeeds although Leo's save could not be sent.
            Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("1")));
            // From here Leo's coins wait in a file named after his own document, which lets them
            // be sent while another child is current.
            Assert.True(File.Exists(GuardadoPendiente.Archivo(juego.Perfil, Kid(uid, "0"))));

            if (cuando == "al volver")
            {
                // The game is closed with Ema chosen, and started again once the connection is back.
                juego.Dispose();
                // The new game has no faults in its way. It comes back with Ema, so the file it
                // has to send belongs to a child who is not the current one.
                juego = Volver(juego.Perfil);
                Assert.Equal("1", juego.Nube.KidActual!.KidID);
            }
            else if (cuando == "al cerrar")
            {
                // The window closes: what it waits for holds Leo's save too.
                red.Falla = (_, _) => false;
                var enviado = false;
                Task? enCurso = null;
                // Both values are taken in the same call, sending first, so that the task read
                // covers the save just started. Read beforehand, it could be an earlier task that
                // had already ended.
                juego.EnCuadro(n => (enviado, enCurso) = (n.EnviarProgresoPendiente(), n.GuardadosEnCurso));
                Assert.True(enviado);
                juego.Esperar(() => enCurso!.IsCompleted, "the saves a closing window waits for");
                // The file must be gone as soon as that task ends, with no further waiting,
                // because a closing window gives the game no more time.
                Assert.False(File.Exists(GuardadoPendiente.Archivo(juego.Perfil, Kid(uid, "0"))));
            }
            else
            {
                red.Falla = (_, _) => false;
                // Runs through the longest pause between two retries at 60 steps a second, so at
                // least one retry falls due; 15 s make 900 steps.
                juego.Juego.Step(60 * (int)GestorFirebase.ReintentoMaximoSegundos);
            }

            juego.Esperar(() => !File.Exists(GuardadoPendiente.Archivo(juego.Perfil, Kid(uid, "0"))), "Leo's waiting save");
            Assert.Equal(31L, MonedasDe(uid, "0"));
            Assert.Equal("1", juego.Nube.KidActual!.KidID);
        }
        finally
        {
            juego.Dispose();
        }
    }

    /// <summary>
    /// Leo's save meets a full disk and a server that cannot store it; the family chooses Ema, and
    /// later the server comes back while the disk is still full, or the family signs out and in again.
    /// His coins wait in memory meanwhile.
    /// </summary>
    [Theory]
    [InlineData("mientras")]
    [InlineData("al cerrar")]
    [InlineData("al volver a entrar")]
    public void A_childs_save_the_disk_refused_is_not_lost_when_the_family_chooses_another_child(string cuando)
    {
        // /dev/full is a Linux device that refuses every write with "no space left", which gives a
        // full disk without filling one. Where it is missing the test is skipped, not passed.
        Assert.SkipWhen(!File.Exists("/dev/full"), "no device that is always full here");
        using var juego = ConDosHijos(out var red, out var uid);
        var archivo = GuardadoPendiente.Archivo(juego.Perfil, Kid(uid, "0"));
        // No save has had to wait yet, so the folder may not exist; creating one that is already
        // there does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(archivo)!);
        // The waiting save is first written under the ".nuevo" name, and this link sends those
        // bytes to the full device. If that name changed in the game, the write would succeed and
        // the log line expected below would be missing.
        File.CreateSymbolicLink(archivo + ".nuevo", "/dev/full");
        red.Falla = (op, _) => op == "transaction";
        juego.Gestor.AgenteTutor.Alumno.Monedas = 31;
        Assert.False(juego.Correr(n => n.GuardarDatosUsuario()));
        Assert.Contains(juego.Lineas, l => l.StartsWith("No se pudo escribir el progreso pendiente", StringComparison.Ordinal));
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("1")));
        // No file exists, so from here the 31 coins live only in the game's memory.
        Assert.False(File.Exists(archivo));

        // Only the server recovers. The link stays in place, so the coins have to reach the back
        // end without ever passing through the disk.
        red.Falla = (_, _) => false;
        if (cuando == "al cerrar")
        {
            var enviado = false;
            juego.EnCuadro(n => enviado = n.EnviarProgresoPendiente());
            Assert.True(enviado);
        }
        else if (cuando == "al volver a entrar")
        {
            // The same game object signs out and in again, so what it keeps in memory has to
            // outlast the sign-out. Ema is then chosen again, and Leo's save must go out without
            // him being loaded.
            juego.EnCuadro(n => n.CerrarSesion());
            Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.AutenticarUsuarioEmailAsync(Correo, Escuela.Clave)));
            Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("1")));
        }
        else
        {
            juego.Juego.Step(60 * (int)GestorFirebase.ReintentoMaximoSegundos);
        }

        // Leo's document may hold no learner until the save lands, so each step of this read
        // yields null rather than throwing while the wait polls. The 31L matters: Equals on boxed
        // values is false between an int and a long.
        juego.Esperar(() => juego.Nube.GuardadosEnCurso.IsCompleted && Equals((escuela.Leer(Kid(uid, "0"))!.GetValueOrDefault("Alumno") as DocumentData)?.GetValueOrDefault("Monedas"), 31L), "Leo's waiting save");
        Assert.Equal("1", juego.Nube.KidActual!.KidID);
        Assert.False(juego.Nube.HayProgresoPendiente);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Two_saves_of_a_child_landing_after_another_child_was_chosen_leave_her_newest_record_stored(bool otroEquipoGuardo)
    {
        using var juego = ConDosHijos(out var red, out var uid);
        // The other computer stores 40 after Leo was loaded here, so both saves made below start
        // from a record that is no longer the newest.
        if (otroEquipoGuardo)
        {
            using var otro = new JuegoNube(escuela);
            Assert.Equal(EstadoConsultaFirebase.Exito, otro.Correr(n => n.AutenticarUsuarioEmailAsync(Correo, Escuela.Clave)));
            Assert.True(otro.Correr(n => n.EstablecerKidPorDefecto("0")));
            otro.Nube.KidActual!.Alumno!.Monedas = 40;
            Assert.True(otro.Correr(n => n.GuardarDatosUsuario()));
        }

        // Leo saves twice, the first slow to be answered, and Ema is chosen before it lands.
        var respuesta = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Every transaction waits on the same task, so the two saves are held and let go together.
        red.Retener = (op, _) => op == "transaction" ? respuesta.Task : null;
        juego.Gestor.AgenteTutor.Alumno.Monedas = 10;
        // Iniciar hands back the task without waiting for it, which lets the second save be made
        // while the first is still out.
        var primera = juego.Iniciar(n => n.GuardarDatosUsuario());
        juego.Gestor.AgenteTutor.Alumno.Monedas = 20;
        var segunda = juego.Iniciar(n => n.GuardarDatosUsuario());
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("1")));
        await Soltar(juego, red, respuesta, primera, segunda);

        // His newest record is his second, unless the other computer saved since he was loaded here:
        // then that one stands, also against the second save built on the older one.
        var esperadas = otroEquipoGuardo ? 40 : 20;
        Assert.Equal(esperadas, MonedasDe(uid, "0"));
        Assert.Equal("1", juego.Nube.KidActual!.KidID);
        // Loading Leo again checks that this computer agrees with the stored record and did not
        // keep one of its own that lost.
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("0")));
        Assert.Equal(esperadas, juego.Gestor.AgenteTutor.Alumno.Monedas);
        Assert.False(juego.Nube.HayProgresoPendiente);
        // The notice about another computer must appear just when one did save. In the other case
        // both saves come from this computer, and the second must not take the first for a
        // stranger's.
        Assert.Equal(otroEquipoGuardo, juego.Lineas.Any(l => l.Contains("se guardó después en otro equipo", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_childs_save_made_after_she_was_chosen_again_survives_her_earlier_save_landing_while_another_child_plays()
    {
        using var juego = ConDosHijos(out var red, out var uid);

        // Leo's save of 9 coins is slow to be answered; the family goes to Ema and back to Leo, who
        // wins 20 coins and saves, and goes to Ema again before the first answer lands.
        var respuesta = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        red.Retener = (op, _) => op == "transaction" ? respuesta.Task : null;
        juego.Gestor.AgenteTutor.Alumno.Monedas = 9;
        var primera = juego.Iniciar(n => n.GuardarDatosUsuario());
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("1")));
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("0")));
        // He comes back with the 9 coins although the answer to that save is still out, so what he
        // wins next is added to them and not to an older record.
        Assert.Equal(9, juego.Gestor.AgenteTutor.Alumno.Monedas);
        juego.Gestor.AgenteTutor.Alumno.Monedas = 20;
        var segunda = juego.Iniciar(n => n.GuardarDatosUsuario());
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("1")));
        // The first save's answer comes back with Ema current and a newer save of Leo's
        // outstanding. It may settle only the 9 coins; if it cleared everything waiting for him,
        // the 20 would be lost.
        await Soltar(juego, red, respuesta, primera, segunda);
        juego.Esperar(() => !File.Exists(GuardadoPendiente.Archivo(juego.Perfil, Kid(uid, "0"))), "Leo's file to go");

        Assert.Equal(20L, MonedasDe(uid, "0"));
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("0")));
        Assert.Equal(20, juego.Gestor.AgenteTutor.Alumno.Monedas);
    }

    /// <summary>Leo picks an avatar; the family's list is slow to take it (or answers with an error), and the family chooses Ema meanwhile.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_avatar_chosen_while_the_familys_list_is_slow_stays_with_its_own_child(bool listaFalla)
    {
        using var juego = ConDosHijos(out var red, out var uid);
        // RunContinuationsAsynchronously keeps SetResult from running the waiting game code inside
        // the test's own call, so the release returns at once and the game goes on in its own
        // turn.
        var respuesta = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Only the update of the family's document is held. Leo's own record and the read of Ema's
        // document go through, so the choice can complete while the list is still waiting.
        red.Retener = (op, ruta) => op == "update" && ruta == "Parents/" + uid ? respuesta.Task : null;
        // In this case the update's answer is lost, so GuardarAvatar reports false and the avatar
        // has to be settled by a later send.
        if (listaFalla)
            red.PierdeRespuesta = (op, ruta) => op == "update" && ruta == "Parents/" + uid;
        juego.Gestor.AgenteTutor.Alumno.AvatarID = "4";
        var avatar = juego.Iniciar(n => n.GuardarAvatar());
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("1")));
        red.Retener = (_, _) => null;
        respuesta.SetResult();
        juego.Esperar(() => avatar.IsCompleted, "Leo's avatar");
        // The fault ends only after GuardarAvatar has finished with it, and before the wait below,
        // which needs a repeated send to succeed.
        red.PierdeRespuesta = (_, _) => false;
        Assert.Equal(!listaFalla, await avatar);
        juego.Esperar(() => !File.Exists(GuardadoPendiente.Archivo(juego.Perfil, Kid(uid, "0"))) && !juego.Nube.HayProgresoPendiente, "the saves");

        // Ema may never have saved, so a missing learner or avatar reads as null; null also
        // satisfies the check that hers is not "4".
        string? Avatar(string id) => (escuela.Leer(Kid(uid, id))!.GetValueOrDefault("Alumno") as DocumentData)?.GetValueOrDefault("AvatarID") as string;
        var lista = (DocumentData)escuela.Leer("Parents/" + uid)!["KidItems"]!;
        Assert.Equal("4", Avatar("0"));
        Assert.NotEqual("4", Avatar("1"));
        // The list is checked from both sides: Leo's entry has the avatar, and Ema's, current when
        // the answer came, has not.
        Assert.Equal(("4", false), (((DocumentData)lista["0"]!)["AvatarID"], Equals(((DocumentData)lista["1"]!)["AvatarID"], "4")));
        Assert.Equal("1", juego.Nube.KidActual!.KidID);
    }

    [Theory]
    [InlineData("mientras")]
    [InlineData("al volver")]
    public void An_avatar_chosen_while_the_server_is_away_reaches_the_childs_record_and_the_familys_list(string cuando)
    {
        var fallar = true;
        // The pattern groups as op is ("update" or "transaction"), so fallar governs both
        // operations. The lambda reads the variable at each call, so changing it later takes
        // effect at once.
        var juego = new JuegoNube(escuela, envolver: c => new BackendConFallas(c) { Falla = (op, _) => fallar && op is "update" or "transaction" });
        try
        {
            fallar = false;
            Registrar(juego);
            var uid = juego.Nube.ParentActual!.UserUID!;
            fallar = true;

            juego.Gestor.AgenteTutor.Alumno.AvatarID = "4";
            // Neither the learner's record nor the family's list can be written, so both are owed
            // when the save is sent again.
            Assert.False(juego.Correr(n => n.GuardarAvatar()));
            Assert.True(juego.Nube.HayProgresoPendiente);

            if (cuando == "al volver")
            {
                juego.Dispose();
                // The restarted game is opened without the faults, so fallar may stay true in this
                // case.
                juego = Volver(juego.Perfil);
            }
            else
            {
                fallar = false;
                juego.Juego.Step(60 * (int)GestorFirebase.ReintentoMaximoSegundos);
            }

            // Sending the learner's record alone is not enough. The avatar must also reach the
            // family's list, in the back end and in the copy held in memory, because the list
            // keeps its own copy of it.
            juego.Esperar(() => !juego.Nube.HayProgresoPendiente && juego.Nube.GuardadosEnCurso.IsCompleted, "the waiting save");
            Assert.Equal("4", ((DocumentData)escuela.Leer(Kid(uid, "0"))!["Alumno"]!)["AvatarID"]);
            Assert.Equal("4", ((DocumentData)((DocumentData)escuela.Leer("Parents/" + uid)!["KidItems"]!)["0"]!)["AvatarID"]);
            Assert.Equal("4", juego.Nube.ParentActual!.KidItems!["0"].AvatarID);
        }
        finally
        {
            juego.Dispose();
        }
    }

    /// <summary>
    /// A family plays on for a long while with the school server stopped: each retry takes the newest
    /// record, and the waiting file keeps one batch for all of them rather than one a retry.
    /// </summary>
    [Fact]
    public async Task A_child_playing_on_while_the_school_server_is_stopped_keeps_the_waiting_file_small_and_stores_her_newest_record()
    {
        // Uses a back end of its own, since it needs a school server that it can stop and start.
        // It is declared before the game and therefore disposed after it.
        await using var servidor = new Escuela(conServidor: true);
        using var juego = new JuegoNube(servidor);
        Assert.Equal(EstadoConsultaFirebase.Exito, Registrar(juego));
        var uid = juego.Nube.ParentActual!.UserUID!;
        servidor.Detener();
        var alumno = juego.Nube.KidActual!.Alumno!;
        alumno.Monedas = 1;
        Assert.False(juego.Correr(n => n.GuardarDatosUsuario()));

        // Each retry, every 15 s at most, finds the record changed by what she played meanwhile.
        for (var monedas = 2; monedas <= 21; monedas++)
        {
            alumno.Monedas = monedas;
            // The lines already logged are counted first, and the wait below ends only with a new
            // one and no save in progress. So each of the twenty rounds sees a retry of its own,
            // and the coins never change in the middle of one.
            var intentos = juego.Lineas.Count(l => l.StartsWith("Reenviando el progreso pendiente", StringComparison.Ordinal));
            juego.Juego.Run(GestorFirebase.ReintentoMaximoSegundos);
            juego.Esperar(() => juego.Lineas.Count(l => l.StartsWith("Reenviando el progreso pendiente", StringComparison.Ordinal)) > intentos && juego.Nube.GuardadosEnCurso.IsCompleted, "a retry");
        }

        var archivo = GuardadoPendiente.Archivo(juego.Perfil, Kid(uid, "0"));
        var espera = DocumentJson.Read(File.ReadAllBytes(archivo));
        Assert.Single((List<object?>)espera["Lotes"]!);
        // The file must hold the last value of the loop, 21, and not the 1 of the save that first
        // failed.
        Assert.Equal(21L, ((DocumentData)espera["Alumno"]!)["Monedas"]);

        // The server comes back on the port it had before, so the client's address is still right.
        servidor.Arrancar();
        juego.Juego.Run(GestorFirebase.ReintentoMaximoSegundos);
        juego.Esperar(() => !juego.Nube.HayProgresoPendiente && juego.Nube.GuardadosEnCurso.IsCompleted, "the waiting save");
        var documento = servidor.Leer(Kid(uid, "0"))!;
        Assert.Equal(21L, ((DocumentData)documento["Alumno"]!)["Monedas"]);
        Assert.False(File.Exists(archivo));
    }

    [Fact]
    public async Task Signing_out_while_a_chosen_child_is_read_stays_signed_out()
    {
        using var juego = ConDosHijos(out var red, out var uid);

        var lectura = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var leida = 0;
        // Holds just the read of Ema's document and lets everything else pass, the sign-out
        // included.
        red.Retener = (op, ruta) =>
        {
            if (op != "get" || ruta != "Parents/" + uid + "/Kids/1")
                return null;
            // The hook may run on another thread than the test, hence the interlocked write here
            // and the volatile read in the wait.
            Interlocked.Exchange(ref leida, 1);
            return lectura.Task;
        };
        var eleccion = juego.Iniciar(n => n.EstablecerKidPorDefecto("1"));
        // Signing out before the read has begun would prove nothing, so the test waits until the
        // hook has been reached.
        juego.Esperar(() => Volatile.Read(ref leida) == 1, "the slow read");
        juego.EnCuadro(n => n.CerrarSesion());
        lectura.SetResult();
        juego.Esperar(() => eleccion.IsCompleted, "the child's load");

        // The document does arrive, but for a session that has ended. The load must report false
        // and put nothing back: no user, no child, no learner and no remembered child for the next
        // start to look for.
        Assert.False(await eleccion);
        Assert.Equal(UsuarioAuthStates.NoAutenticado, juego.Estado);
        Assert.Null(juego.Nube.KidActual);
        Assert.False(juego.Gestor.AgenteTutor.EstaCreadoAlumno);
        Assert.False(juego.Game.Services.Get<Preferences>().HasKey(GestorFirebase.PrefCurrentKidId));
    }

    // A family signed up on a network the test can slow down, with Leo ("0") and Ema ("1").
    JuegoNube ConDosHijos(out BackendConFallas red, out string uid)
    {
        // C# does not let a lambda capture an out parameter, so the wrapper is caught in a local
        // and copied to red afterwards.
        BackendConFallas? envuelto = null;
        var juego = new JuegoNube(escuela, envolver: c => envuelto = new BackendConFallas(c));
        Registrar(juego);
        uid = juego.Nube.ParentActual!.UserUID!;
        // Adding Ema does not make her current; Leo stays chosen, and the callers rely on it.
        Assert.True(juego.Correr(n => n.CrearNuevoKid("Ema", 2019, 8)));
        red = envuelto!;
        return juego;
    }

    // Leo saves 9 coins and the answer is slow to come back; meanwhile the family chooses Ema, who
    // may also play a game and save before it lands. Both saves' results, once landed.
    static Task<bool[]> GuardarLeoMientrasJuegaEma(JuegoNube juego, BackendConFallas red, int? monedasEma)
    {
        var respuesta = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // The hold covers every transaction, so a save of Ema's made below is held as well and
        // lands together with Leo's.
        red.Retener = (op, _) => op == "transaction" ? respuesta.Task : null;
        juego.Gestor.AgenteTutor.Alumno.Monedas = 9;
        var deLeo = juego.Iniciar(n => n.GuardarDatosUsuario());
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("1")));
        // Stands in for Ema's result when she does not play, so callers can check both results in
        // the same way.
        var deEma = Task.FromResult(true);
        if (monedasEma is { } monedas)
        {
            juego.Gestor.AgenteTutor.Alumno.Monedas = monedas;
            deEma = juego.Iniciar(n => n.GuardarDatosUsuario());
        }

        respuesta.SetResult();
        var todos = Task.WhenAll(deLeo, deEma);
        juego.Esperar(() => todos.IsCompleted, "the saves");
        red.Retener = (_, _) => null;
        // The task has already ended here, so awaiting it only unwraps the results, Leo's first.
        return todos;
    }

    // A back end that cannot store a child's learner record, however the save is sent.
    static BackendConFallas SinGuardarHijo(IBackendClient real) =>
        new(real) { Falla = (op, ruta) => op == "transaction" || (op == "update" && ruta.Contains("/Kids/", StringComparison.Ordinal)) };

    // A family signs up, its child reaches the given coins and the game saves (whether the save
    // lands is checked) and closes; the profile it leaves behind.
    string JugarYSalir(int monedas, bool guardado, Func<IBackendClient, IBackendClient>? envolver = null)
    {
        // The game closes as the method returns, but its profile folder stays, and Volver can open
        // it again.
        using var primero = new JuegoNube(escuela, envolver: envolver);
        Registrar(primero);
        primero.Nube.KidActual!.Alumno!.Monedas = monedas;
        Assert.Equal(guardado, primero.Correr(n => n.GuardarDatosUsuario()));
        return primero.Perfil;
    }

    // The game started again on that profile, once the kept family is signed in.
    JuegoNube Volver(string perfil)
    {
        // No wrapper is passed, so faults used in the earlier run do not carry over to this one.
        var juego = new JuegoNube(escuela, perfil);
        juego.EnCuadro(n => n.Iniciar());
        // Iniciar only begins the return of the kept family. Tests may use ParentActual and
        // KidActual once the state says the family is in.
        juego.Esperar(() => juego.Estado == UsuarioAuthStates.AutenticadoAlumnoPadre, "the kept family");
        return juego;
    }

    /// <summary>
    /// One rule is broken at a time: five characters of password where six pass, a child's name of
    /// spaces only, an address without a domain. All three give ErrorFormatoEmail, whichever field
    /// is wrong.
    /// </summary>
    [Theory]
    [InlineData("papa@home.test", "12345", "Leo", EstadoConsultaFirebase.ErrorFormatoEmail)]
    [InlineData("papa@home.test", "123456", "   ", EstadoConsultaFirebase.ErrorFormatoEmail)]
    [InlineData("papa@", "123456", "Leo", EstadoConsultaFirebase.ErrorFormatoEmail)]
    [InlineData("papa@home.test", "123456", "Leo", EstadoConsultaFirebase.Exito)]
    public void A_sign_up_checks_the_address_the_password_and_the_name(string email, string clave, string nombre, EstadoConsultaFirebase esperado)
    {
        using var juego = new JuegoNube(escuela);
        Assert.Equal(esperado, juego.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Papá", email, clave, nombre, 2020, 0)));
    }

    [Fact]
    public void An_address_that_has_an_account_is_refused()
    {
        // The first game is closed before the second opens, so the refusal comes from the account
        // in the back end and not from a session still open.
        using (var primero = new JuegoNube(escuela))
            Registrar(primero);
        using var juego = new JuegoNube(escuela);
        Assert.Equal(EstadoConsultaFirebase.ErrorEmailAlreadyInUse, Registrar(juego));
        Assert.Equal(UsuarioAuthStates.NoAutenticado, juego.Estado);
        Assert.Equal((null, null), (juego.Nube.ParentActual, juego.Nube.User));
    }

    [Fact]
    public void A_sign_up_whose_parent_mark_is_refused_leaves_nothing_behind()
    {
        // Refuses the call that marks the account as a parent's. By then the account exists, so
        // the sign-up has to take it back; the checks ask the back end directly whether account
        // and documents are gone.
        using var juego = new JuegoNube(escuela, envolver: c => new BackendConFallas(c) { Falla = (op, _) => op == "function" });

        Assert.Equal(EstadoConsultaFirebase.ErrorGeneral, Registrar(juego));

        Assert.Equal(UsuarioAuthStates.NoAutenticado, juego.Estado);
        Assert.Null(escuela.Servicio.Accounts.Find(Correo));
        Assert.Empty(escuela.Listar("Parents"));
    }

    /// <summary>
    /// The sign-up is cut off either when it writes the documents or when it asks for the parent
    /// role. Deleting the account fails too, so the undoing cannot finish and an account without a
    /// role stays behind.
    /// </summary>
    [Theory]
    [InlineData("set", EstadoConsultaFirebase.ErrorAlGuardarDatosPadre)]
    [InlineData("function", EstadoConsultaFirebase.ErrorGeneral)]
    public void A_sign_up_cut_off_with_its_undoing_is_finished_by_signing_up_again_with_the_same_password(string cortada, EstadoConsultaFirebase esperado)
    {
        using (var juego = new JuegoNube(escuela, envolver: c => new BackendConFallas(c) { Falla = (op, _) => op == cortada || op == "delete-user" }))
        {
            Assert.Equal(esperado, Registrar(juego));
            Assert.Contains(juego.Lineas, l => l.StartsWith("No se pudo deshacer el registro: queda la cuenta", StringComparison.Ordinal));
        }

        using var otro = new JuegoNube(escuela);
        // The half-made account exists and its password is right, but without the parent role it
        // cannot be used to sign in.
        Assert.Equal(EstadoConsultaFirebase.ErrorRolInvalido, otro.Correr(n => n.AutenticarUsuarioEmailAsync(Correo, Escuela.Clave)));
        // A different password gets the same answer as for any address in use, so only someone who
        // knows the first one can complete the account.
        Assert.Equal(EstadoConsultaFirebase.ErrorEmailAlreadyInUse, otro.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Papá", Correo, "otra-clave", "Leo", 2020, 4)));
        Assert.Equal(UsuarioAuthStates.NoAutenticado, otro.Estado);

        // The right password completes the old account with the details given now: the child
        // stored as "0" is Beto, not the Leo of the attempt that was cut off.
        Assert.Equal(EstadoConsultaFirebase.Exito, otro.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Papá", Correo, Escuela.Clave, "Beto", 2021, 2)));
        var uid = otro.Nube.ParentActual!.UserUID!;
        Assert.Equal(("0", "Beto"), (otro.Nube.KidActual!.KidID, escuela.Leer("Parents/" + uid + "/Kids/0")!["Nickname"]));
        // A fresh sign-in shows that the role was really stored with the account and was not just
        // set in the running game.
        otro.EnCuadro(n => n.CerrarSesion());
        Assert.Equal(EstadoConsultaFirebase.Exito, otro.Correr(n => n.AutenticarUsuarioEmailAsync(Correo, Escuela.Clave)));
        Assert.Equal(UserRole.Parent, otro.Nube.UsuarioAuthActual.Role);
    }

    [Fact]
    public void Children_are_added_edited_and_remembered_with_their_avatar()
    {
        using var juego = new JuegoNube(escuela);
        Registrar(juego);
        var nube = juego.Nube;
        var uid = nube.ParentActual!.UserUID!;

        Assert.True(juego.Correr(n => n.CrearNuevoKid("Ema", 2019, 8)));
        // The dotted name adds one entry to the stored list and leaves the rest alone. No child
        // document goes with it, so only the list shows that id 5 is taken.
        escuela.Escribir("Parents/" + uid, new() { ["KidItems.5"] = new DocumentData { ["AvatarID"] = "-1", ["Nickname"] = "Fantasma" } });
        Assert.True(juego.Correr(n => n.CrearNuevoKid("Iris", 2021, 1)));
        // A new id is one more than the highest in use: after 0, 1 and 5 comes 6. Taking the first
        // gap would give 2, and counting the entries would give 3.
        Assert.Equal(["0", "1", "5", "6"], ((DocumentData)escuela.Leer("Parents/" + uid)!["KidItems"]!).Keys);
        Assert.Contains("Creado nuevo Kid: Ema", ((DocumentData)escuela.Leer("Parents/" + uid)!["LastLogs"]!).Values);

        Assert.True(juego.Correr(n => n.ActualizarDatosKid("0", "Leonardo", 2018, 11)));
        Assert.Equal(("Leonardo", 2018, 11), (nube.KidActual!.Nickname, nube.KidActual.BirthYear, nube.KidActual.BirthMonth));
        // An empty name means "leave it": Ema keeps hers while the birth year changes. She is not
        // the current child, so the result is read from her document.
        Assert.True(juego.Correr(n => n.ActualizarDatosKid("1", "", 2017, 2)));
        Assert.Equal("Ema", escuela.Leer("Parents/" + uid + "/Kids/1")!["Nickname"]);
        Assert.Equal(2017L, escuela.Leer("Parents/" + uid + "/Kids/1")!["BirthYear"]);
        // An id the family does not have is refused, not created.
        Assert.False(juego.Correr(n => n.ActualizarDatosKid("9", "Nadie", 2018, 1)));

        nube.KidActual.Alumno!.AvatarID = "4";
        Assert.True(juego.Correr(n => n.GuardarAvatar()));
        Assert.Equal("4", ((DocumentData)((DocumentData)escuela.Leer("Parents/" + uid)!["KidItems"]!)["0"]!)["AvatarID"]);
        Assert.Equal("4", ((DocumentData)escuela.Leer("Parents/" + uid + "/Kids/0")!["Alumno"]!)["AvatarID"]);
    }

    [Fact]
    public void A_child_is_not_added_while_the_familys_list_cannot_be_read()
    {
        var fallar = false;
        // Adding a child reads the list and writes through a transaction, so refusing transactions
        // makes the whole addition fail.
        using var juego = new JuegoNube(escuela, envolver: c => new BackendConFallas(c) { Falla = (op, _) => fallar && op == "transaction" });
        Registrar(juego);
        var uid = juego.Nube.ParentActual!.UserUID!;
        fallar = true;

        Assert.False(juego.Correr(n => n.CrearNuevoKid("Ema", 2019, 8)));
        // The failed attempt must leave no trace in memory, in the stored list or among the child
        // documents. The next one then gets id "1", so no number was used up.
        Assert.Equal(["0"], juego.Nube.ParentActual.KidItems!.Keys);
        Assert.Equal(["0"], ((DocumentData)escuela.Leer("Parents/" + uid)!["KidItems"]!).Keys);
        Assert.Equal(["Parents/" + uid + "/Kids/0"], escuela.Listar("Parents/" + uid + "/Kids"));

        fallar = false;
        Assert.True(juego.Correr(n => n.CrearNuevoKid("Ema", 2019, 8)));
        Assert.Equal("Ema", escuela.Leer("Parents/" + uid + "/Kids/1")!["Nickname"]);
    }

    [Fact]
    public void A_child_whose_new_id_another_computer_takes_on_every_try_is_not_added_and_nothing_is_written_over()
    {
        BackendConFallas? red = null;
        using var juego = new JuegoNube(escuela, envolver: c => red = new BackendConFallas(c));
        Registrar(juego);
        var uid = juego.Nube.ParentActual!.UserUID!;
        var tomados = 0;
        // The hook runs ahead of the commit and returns null, so nothing is delayed; it is used
        // only to slip in the other computer's write. The ids go "1", "2", "3" and so on, each the
        // one this computer has just found free.
        red!.Demorar = (op, _) =>
        {
            // Between this computer's reads and its commit, the other one adds a child under the id it found free.
            var id = (1 + tomados++).ToString(System.Globalization.CultureInfo.InvariantCulture);
            escuela.Escribir("Parents/" + uid + "/Kids/" + id, new() { ["KidID"] = id, ["Nickname"] = "Otro " + id }, entero: true);
            escuela.Escribir("Parents/" + uid, new() { ["KidItems." + id] = new DocumentData { ["AvatarID"] = "-1", ["Nickname"] = "Otro " + id } });
            return null;
        };

        Assert.False(juego.Correr(n => n.CrearNuevoKid("Ema", 2019, 8)));

        // At least 2 shows that a taken id is tried again with the next one. The upper bound shows
        // that the attempts end, although every one of them loses.
        Assert.InRange(tomados, 2, 100);
        var hijos = (DocumentData)escuela.Leer("Parents/" + uid)!["KidItems"]!;
        // The list holds one child for each attempt plus Leo, "0"; after three attempts there
        // would be four.
        Assert.Equal(tomados + 1, hijos.Count);
        Assert.DoesNotContain(hijos.Values, h => (string?)((DocumentData)h!)["Nickname"] == "Ema");
        Assert.All(Enumerable.Range(1, tomados), i => Assert.Equal("Otro " + i, escuela.Leer("Parents/" + uid + "/Kids/" + i)!["Nickname"]));
        Assert.Contains(juego.Lineas, l => l.StartsWith("Error al tratar de guardar datos del padre... CrearNuevoKid", StringComparison.Ordinal));
    }

    [Fact]
    public void A_child_is_not_added_to_a_family_whose_list_holds_an_id_that_is_no_number()
    {
        using var juego = new JuegoNube(escuela);
        Registrar(juego);
        var uid = juego.Nube.ParentActual!.UserUID!;
        // An id such as "x" has no number to count on from. The addition must stop before writing,
        // since a guessed id could fall on an existing child.
        escuela.Escribir("Parents/" + uid, new() { ["KidItems.x"] = new DocumentData { ["AvatarID"] = "-1", ["Nickname"] = "Raro" } });

        Assert.False(juego.Correr(n => n.CrearNuevoKid("Ema", 2019, 8)));
        Assert.Equal(["Parents/" + uid + "/Kids/0"], escuela.Listar("Parents/" + uid + "/Kids"));
        Assert.Equal(["0", "x"], ((DocumentData)escuela.Leer("Parents/" + uid)!["KidItems"]!).Keys);
        Assert.Contains(juego.Lineas, l => l.StartsWith("El padre tiene un KidId que no es un número", StringComparison.Ordinal));
    }

    [Fact]
    public void Deleting_the_account_removes_every_document_and_signs_out_and_a_failure_keeps_the_session()
    {
        var fallar = true;
        using var juego = new JuegoNube(escuela, envolver: c => new BackendConFallas(c) { Falla = (op, _) => fallar && op == "delete-user" });
        Registrar(juego);
        var uid = juego.Nube.ParentActual!.UserUID!;
        Assert.True(juego.Correr(n => n.CrearNuevoKid("Ema", 2019, 8)));
        // An archived log is added so that the deletion has a second kind of document below the
        // parent to remove.
        escuela.Escribir("Parents/" + uid + "/Logs/a to b", new() { ["Logs"] = new DocumentData() }, entero: true);

        // Cut off on its way: the family stays whole, and signs in on another computer as before.
        Assert.False(juego.Correr(n => n.EliminarUsuario()));
        // The account itself could not be deleted, so nothing else may be missing either: the
        // session, both children and the log must still be there, or the family would be left with
        // a working account and lost progress.
        Assert.Equal(UsuarioAuthStates.AutenticadoAlumnoPadre, juego.Estado);
        Assert.Equal(2, escuela.Listar("Parents/" + uid + "/Kids").Count);
        Assert.Single(escuela.Listar("Parents/" + uid + "/Logs"));
        using (var otro = new JuegoNube(escuela))
        {
            Assert.Equal(EstadoConsultaFirebase.Exito, otro.Correr(n => n.AutenticarUsuarioEmailAsync(Correo, Escuela.Clave)));
            Assert.True(otro.Correr(n => n.EstablecerKidPorDefecto("1")));
        }

        fallar = false;
        // The same call now goes through in the same session, so a failed deletion can simply be
        // repeated.
        Assert.True(juego.Correr(n => n.EliminarUsuario()));
        Assert.Equal(UsuarioAuthStates.NoAutenticado, juego.Estado);
        Assert.Null(juego.Nube.ParentActual);
        Assert.False(juego.Gestor.AgenteTutor.EstaCreadoAlumno);
        Assert.Null(escuela.Servicio.Accounts.Find(Correo));
        Assert.Null(escuela.Leer("Parents/" + uid));
        Assert.Empty(escuela.Listar("Parents/" + uid + "/Kids"));
        Assert.Empty(escuela.Listar("Parents/" + uid + "/Logs"));
    }

    [Fact]
    public void Deleting_the_account_removes_the_childrens_progress_kept_on_this_computer()
    {
        using var juego = new JuegoNube(escuela, envolver: SinGuardarHijo);
        Registrar(juego);
        var uid = juego.Nube.ParentActual!.UserUID!;
        juego.Nube.KidActual!.Alumno!.Monedas = 12;
        Assert.False(juego.Correr(n => n.GuardarDatosUsuario()));
        var pendiente = GuardadoPendiente.Archivo(juego.Perfil, "Parents/" + uid + "/Kids/0");
        // ChangeExtension swaps only what follows the last dot, so this second file shares the
        // child's file name up to there. The deletion has to find it by that shared beginning.
        var aparte = Path.ChangeExtension(pendiente, ".danado-20260101000000.json");
        File.Copy(pendiente, aparte);
        // A file of another family in the same profile, with the same content. Only its name tells
        // it apart, and it must survive.
        var deOtro = GuardadoPendiente.Archivo(juego.Perfil, "Parents/otra/Kids/0");
        File.Copy(pendiente, deOtro);

        Assert.True(juego.Correr(n => n.EliminarUsuario()));

        Assert.Equal((false, false, true), (File.Exists(pendiente), File.Exists(aparte), File.Exists(deOtro)));
    }

    [Fact]
    public void The_fifty_first_sign_in_line_archives_the_whole_map()
    {
        using var juego = new JuegoNube(escuela);
        Registrar(juego);
        var uid = juego.Nube.ParentActual!.UserUID!;
        // Fifty lines under distinct keys, zero-padded so that their text order is their time
        // order. The first key gives the archive's name its beginning.
        var logs = new DocumentData(Enumerable.Range(0, 50).Select(i => KeyValuePair.Create<string, object?>($"20-01-01 00:00:{i:00}", "línea")));
        escuela.Escribir("Parents/" + uid, new() { ["LastLogs"] = logs });
        // The lines were written behind the running game's back; signing out and in again makes it
        // load them.
        juego.EnCuadro(n => n.CerrarSesion());

        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.AutenticarUsuarioEmailAsync(Correo, Escuela.Clave)));

        var archivo = Assert.Single(escuela.Listar("Parents/" + uid + "/Logs"));
        Assert.EndsWith("/20-01-01 00:00:00 to " + juego.Nube.TiempoServerInicioSesion.ToString("yy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture), archivo, StringComparison.Ordinal);
        // The new line is added before the map is archived: 50 + 1 = 51 go into the document,
        // named from the first line's time to this sign-in's, and the family's own map is left
        // empty.
        Assert.Equal(51, ((DocumentData)escuela.Leer(archivo)!["Logs"]!).Count);
        Assert.Empty((DocumentData)escuela.Leer("Parents/" + uid)!["LastLogs"]!);
    }

    [Fact]
    public void A_load_that_cannot_store_the_sign_in_line_ends_unauthenticated()
    {
        var fallar = false;
        using var juego = new JuegoNube(escuela, envolver: c => new BackendConFallas(c) { Falla = (op, _) => fallar && op == "transaction" });
        Registrar(juego);
        juego.EnCuadro(n => n.CerrarSesion());
        fallar = true;

        // The password is right, but storing the sign-in line is part of the load. When that fails
        // the sign-in fails as a whole, and no half-loaded family stays open.
        Assert.Equal(EstadoConsultaFirebase.ErrorEnConsulta, juego.Correr(n => n.AutenticarUsuarioEmailAsync(Correo, Escuela.Clave)));
        Assert.Equal(UsuarioAuthStates.NoAutenticado, juego.Estado);
    }

    [Fact]
    public void A_teacher_is_refused_and_a_child_whose_document_is_gone_signs_the_parent_out()
    {
        escuela.Comandos.CreateStaff("maestra@school.test", Escuela.Clave);
        using var juego = new JuegoNube(escuela);
        Assert.Equal(EstadoConsultaFirebase.ErrorEnConsulta, juego.Correr(n => n.AutenticarUsuarioEmailAsync("maestra@school.test", Escuela.Clave)));
        Assert.Equal(UsuarioAuthStates.NoAutenticado, juego.Estado);

        Registrar(juego);
        // The entry exists only in this game's memory, so choosing it passes the list and then
        // finds no document.
        juego.Nube.ParentActual!.KidItems!["3"] = new KidItem("-1", "Nadie");
        Assert.False(juego.Correr(n => n.EstablecerKidPorDefecto("3")));
        // The choice answers false first and the sign-out may end later, so the test waits for the
        // state before looking at the parent.
        juego.Esperar(() => juego.Estado == UsuarioAuthStates.NoAutenticado, "the sign-out");
        Assert.Null(juego.Nube.ParentActual);
    }

    [Fact]
    public void A_reset_e_mail_goes_to_the_parents_own_address_and_an_unknown_one_is_refused()
    {
        using var juego = new JuegoNube(escuela);
        // With nobody signed in there is no address of one's own to write to, and the answer is
        // null.
        Assert.Null(juego.Correr(n => n.EnviarPasswordResetEmail()));
        Registrar(juego);

        var envio = juego.Correr(n => n.EnviarPasswordResetEmail());
        Assert.Null(juego.Correr(n => n.EnviarPasswordResetEmail("nadie@home.test")));
        // Read after both refused requests, the outbox must hold exactly one message, the one
        // named in the parent's answer; so the refusals wrote nothing.
        Assert.Equal(new PasswordResetSent(false, Assert.Single(Directory.GetFiles(escuela.Servicio.Options.Outbox))), envio);
    }

    static string Kid(string uid, string id) => "Parents/" + uid + "/Kids/" + id;

    /// <summary>
    /// Needs a learner record already stored and throws without one, so tests call it after the
    /// save has landed.
    /// </summary>
    long MonedasDe(string uid, string id) => (long)((DocumentData)escuela.Leer(Kid(uid, id))!["Alumno"]!)["Monedas"]!;

    /// <summary>
    /// Gives back the result rather than checking it, because some tests expect the sign-up to be
    /// refused.
    /// </summary>
    static EstadoConsultaFirebase Registrar(JuegoNube juego, string padre = "Papá", string hijo = "Leo") =>
        juego.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync(padre, Correo, Escuela.Clave, hijo, 2020, 4));

    /// <summary>Lets the held commits go, stops holding more, and waits for every save given to be stored.</summary>
    static async Task Soltar(JuegoNube juego, BackendConFallas red, TaskCompletionSource respuesta, params Task<bool>[] guardados)
    {
        // The hook is cleared before the release, so a save sent as a consequence of these answers
        // is not held in its turn.
        red.Retener = (_, _) => null;
        respuesta.SetResult();
        var todos = Task.WhenAll(guardados);
        juego.Esperar(() => todos.IsCompleted, "the held saves");
        Assert.All(await todos, Assert.True);
    }
}
