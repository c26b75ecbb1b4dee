using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>
/// One family on two computers and a school server: the first stays open while the other adds a
/// child, who plays and saves. What the first does next keeps her.
/// </summary>
public sealed class FamiliaDosEquiposTests() : ConEscuela(conServidor: true)
{
    const string Correo = "mama@home.test";

    [Fact]
    public void A_child_added_on_one_computer_keeps_her_document_when_the_other_adds_one()
    {
        using var juego = Registrar(out var uid);
        AgregarEnOtroEquipo("Ana", monedas: 60);

        Assert.True(juego.Correr(n => n.CrearNuevoKid("Beto", 2021, 2)));

        var ana = escuela.Leer(Kid(uid, "1"))!;
        Assert.Equal("Ana", ana["Nickname"]);
        Assert.Equal(60L, ((DocumentData)ana["Alumno"]!)["Monedas"]);
        Assert.Equal("Beto", escuela.Leer(Kid(uid, "2"))!["Nickname"]);
        Assert.Equal(["0", "1", "2"], Hijos(uid).Keys.Order());
        Assert.Equal(["0", "1", "2"], juego.Nube.ParentActual!.KidItems!.Keys.Order());
    }

    [Fact]
    public void A_child_document_left_without_its_summary_is_not_written_over()
    {
        // A child whose summary an earlier version dropped from the family's list.
        using var juego = Registrar(out var uid);
        escuela.Escribir(Kid(uid, "1"), new() { ["KidID"] = "1", ["Nickname"] = "Ana" }, entero: true);

        Assert.True(juego.Correr(n => n.CrearNuevoKid("Beto", 2021, 2)));

        Assert.Equal("Ana", escuela.Leer(Kid(uid, "1"))!["Nickname"]);
        Assert.Equal(("Beto", "2"), (escuela.Leer(Kid(uid, "2"))!["Nickname"], escuela.Leer(Kid(uid, "2"))!["KidID"]));
        Assert.Equal(["0", "2"], Hijos(uid).Keys.Order());
    }

    [Fact]
    public void A_family_whose_three_children_are_on_the_other_computer_gets_no_fourth_from_this_one()
    {
        using var juego = Registrar(out var uid);
        AgregarEnOtroEquipo("Ana", monedas: 60);
        AgregarEnOtroEquipo("Eva", monedas: 10);

        Assert.False(juego.Correr(n => n.CrearNuevoKid("Beto", 2021, 2)));

        Assert.Equal(["0", "1", "2"], Hijos(uid).Keys.Order());
        Assert.Null(escuela.Leer(Kid(uid, "3")));
        Assert.Equal(["0", "1", "2"], juego.Nube.ParentActual!.KidItems!.Keys.Order());
        Assert.Contains(juego.Lineas, l => l.StartsWith("La familia ya tiene 3 hijos", StringComparison.Ordinal));
    }

    [Fact]
    public void Adding_a_child_and_checking_the_session_again_keep_the_lines_the_other_computer_logged()
    {
        using var juego = Registrar(out var uid);
        using (var otro = new JuegoNube(escuela))
            Assert.Equal(EstadoConsultaFirebase.Exito, otro.Correr(n => n.AutenticarUsuarioEmailAsync(Correo, Escuela.Clave)));
        var deOtro = Assert.Single(Logs(uid));

        Assert.True(juego.Correr(n => n.CrearNuevoKid("Beto", 2021, 2)));
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.ReiniciarSesion()));

        var logs = Logs(uid);
        Assert.Equal(3, logs.Count);
        Assert.Equal(deOtro.Value, logs[deOtro.Key]);
        Assert.Contains("Creado nuevo Kid: Beto", logs.Values);
        Assert.Equal(logs.Count, juego.Nube.ParentActual!.LastLogs!.Count);
    }

    [Theory]
    [InlineData("avatar")]
    [InlineData("hijo")]
    [InlineData("padre")]
    public void A_change_made_here_keeps_a_child_added_on_the_other_computer_in_the_list(string cambio)
    {
        using var juego = Registrar(out var uid);
        AgregarEnOtroEquipo("Ana", monedas: 60);

        juego.Nube.KidActual!.Alumno!.AvatarID = "4";
        Assert.True(cambio switch
        {
            "avatar" => juego.Correr(n => n.GuardarAvatar()),
            "hijo" => juego.Correr(n => n.ActualizarDatosKid("0", "Leonardo", 2018, 11)),
            _ => juego.Correr(n => n.ActualizarDatosPadre("Mamá Inés")),
        });

        var hijos = Hijos(uid);
        Assert.Equal(["0", "1"], hijos.Keys.Order());
        Assert.Equal("Ana", ((DocumentData)hijos["1"]!)["Nickname"]);
        var leo = (DocumentData)hijos["0"]!;
        Assert.Equal(cambio switch
        {
            "avatar" => ("4", "Leo"),
            "hijo" => ("-1", "Leonardo"),
            _ => ("-1", "Leo"),
        }, (leo["AvatarID"], leo["Nickname"]));
        if (cambio == "padre")
        {
            Assert.Equal("Mamá Inés", escuela.Leer("Parents/" + uid)!["ParentName"]);
            Assert.True(juego.Correr(n => n.ActualizarDatosPadre(null)));
            Assert.Equal(["0", "1"], Hijos(uid).Keys.Order());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_childs_save_that_finds_the_other_computers_record_plays_on_from_it(bool reinicio)
    {
        using var juego = Registrar(out var uid);
        LeoJuegaEnOtroEquipo();

        // A return check here keeps Leo's learner in memory, which is still the one this computer loaded.
        if (reinicio)
            Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.ReiniciarSesion()));

        // Leo, still open here on what this computer loaded, finishes a game; the menus then show the
        // stored record, with the seconds he played here added to it.
        juego.Ir(NombresEscena.MenuZK, NombresEscena.PageMenuSelecMision);
        juego.Nube.KidActual!.Alumno!.Monedas = 5;
        juego.Nube.KidActual.Alumno.LastDayTimeUse += 50;
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(40L, Monedas(uid));
        Assert.Equal(80d, ((DocumentData)escuela.Leer(Kid(uid, "0"))!["Alumno"]!)["LastDayTimeUse"]);
        Assert.Equal(80f, juego.Nube.KidActual!.Alumno!.LastDayTimeUse);
        juego.Juego.Step(4);
        Assert.Equal(NombresEscena.MenuZK + ":" + NombresEscena.PageMainMenu, juego.Actual);
        Assert.Equal(40, juego.Gestor.AgenteTutor.Alumno.Monedas);
        Assert.Same(juego.Nube.KidActual!.Alumno, juego.Gestor.AgenteTutor.Alumno);

        juego.Gestor.AgenteTutor.Alumno.Monedas += 1;
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(41L, Monedas(uid));
    }

    /// <summary>
    /// Leo's new avatar goes out with a save that finds the other computer's record, and the family's
    /// list cannot take it. What he then plays on the stored record is stored whole, his seconds once;
    /// or his sister is chosen, and his waiting save goes out without a record of its own. Either way
    /// the list gets the avatar of the record stored.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_childs_save_whose_avatar_the_list_refused_after_finding_the_other_computers_record_leaves_the_next_save_in_step(bool otroHijo)
    {
        BackendConFallas? red = null;
        using var juego = Registrar(out var uid, c => red = new BackendConFallas(c));
        Assert.True(juego.Correr(n => n.CrearNuevoKid("Ana", 2019, 1)));
        LeoJuegaEnOtroEquipo(avatar: "7");
        red!.Falla = (op, ruta) => op == "update" && ruta == "Parents/" + uid;
        juego.Nube.KidActual!.Alumno!.AvatarID = "4";
        juego.Nube.KidActual.Alumno.LastDayTimeUse += 50;
        Assert.False(juego.Correr(n => n.GuardarAvatar()));
        Assert.Equal((40L, 80d), (Monedas(uid), Segundos(uid)));

        var esperado = (40L, 80d);
        if (otroHijo)
        {
            red.Falla = (_, _) => false;
            Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("1")));
        }
        else
        {
            juego.Nube.KidActual!.Alumno!.Monedas += 1;
            juego.Nube.KidActual.Alumno.LastDayTimeUse += 20;
            Assert.False(juego.Correr(n => n.GuardarDatosUsuario()));
            esperado = (41L, 100d);
            Assert.Equal(esperado, (Monedas(uid), Segundos(uid)));
            red.Falla = (_, _) => false;
            juego.Juego.Run(GestorFirebase.ReintentoMaximoSegundos);
        }

        juego.Esperar(() => !File.Exists(GuardadoPendiente.Archivo(juego.Perfil, Kid(uid, "0"))) && juego.Nube.GuardadosEnCurso.IsCompleted, "the waiting avatar");
        Assert.Equal(esperado, (Monedas(uid), Segundos(uid)));
        // The list takes the avatar of the record stored: the one chosen there, as this one's was left.
        Assert.Equal("7", ((DocumentData)Hijos(uid)["0"]!)["AvatarID"]);
    }

    /// <summary>
    /// Leo's save of 100 s is on its way when the family goes to Ana and back: his record, loaded
    /// again, stands on the one the other computer stored, with his seconds added. That save is then
    /// stored, unheard, and the other computer saves again before the next one: his 20 s played since
    /// still go on top of the other computer's record, once.
    /// </summary>
    [Fact]
    public void Seconds_a_child_plays_after_being_chosen_again_while_his_save_was_on_its_way_are_added_once_when_the_other_computer_saves_after_it()
    {
        BackendConFallas? red = null;
        using var juego = Registrar(out var uid, c => red = new BackendConFallas(c));
        Assert.True(juego.Correr(n => n.CrearNuevoKid("Ana", 2019, 1)));
        LeoJuegaEnOtroEquipo();
        var commits = new[] { new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously), new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously) };
        var intentos = 0;
        red!.Demorar = (op, _) => op == "transaction" && Interlocked.Increment(ref intentos) is var n && n <= commits.Length ? commits[n - 1].Task : null;
        var respuestas = 0;
        red.PierdeRespuesta = (op, _) => op == "transaction" && Interlocked.Increment(ref respuestas) == 1;

        juego.Gestor.AgenteTutor.Alumno.LastDayTimeUse += 100;
        var primera = juego.Iniciar(n => n.GuardarDatosUsuario());
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("1")));
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("0")));
        Assert.Equal(130f, juego.Gestor.AgenteTutor.Alumno.LastDayTimeUse);
        juego.Gestor.AgenteTutor.Alumno.LastDayTimeUse += 20;
        var segunda = juego.Iniciar(n => n.GuardarDatosUsuario());

        // The first is stored with the 100 s and its answer lost; the next waits to commit while the other computer saves.
        commits[0].SetResult();
        juego.Esperar(() => primera.IsCompleted && Volatile.Read(ref intentos) >= 2, "the next save to wait");
        Assert.Equal(130d, Segundos(uid));
        LeoJuegaEnOtroEquipo(monedas: 41, segundos: 5);
        commits[1].SetResult();
        juego.Esperar(() => segunda.IsCompleted && juego.Nube.GuardadosEnCurso.IsCompleted && !juego.Nube.HayProgresoPendiente, "Leo's saves");

        Assert.Equal((41L, 130d + 5 + 20), (Monedas(uid), Segundos(uid)));
    }

    /// <summary>
    /// The record the other computer stored holds a use time beyond a float's (a damaged or
    /// hand-edited document). Leo's save finds it while his next one waits, with 20 s more: that
    /// record, taken up here with his 20 s on top, goes into his waiting save and out with it as the
    /// nearest sane record, not as one that no save can hold.
    /// </summary>
    [Fact]
    public async Task The_other_computers_damaged_record_found_by_a_save_is_put_right_before_it_waits_here()
    {
        BackendConFallas? red = null;
        using var juego = Registrar(out var uid, c => red = new BackendConFallas(c));
        LeoJuegaEnOtroEquipo();
        escuela.Escribir(Kid(uid, "0"), new() { ["Alumno.LastDayTimeUse"] = 1e39 });
        var commit = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var intentos = 0;
        red!.Demorar = (op, _) => op == "transaction" && Interlocked.Increment(ref intentos) == 1 ? commit.Task : null;

        juego.Gestor.AgenteTutor.Alumno.LastDayTimeUse += 100;
        var primera = juego.Iniciar(n => n.GuardarDatosUsuario());
        juego.Gestor.AgenteTutor.Alumno.LastDayTimeUse += 20;
        var segunda = juego.Iniciar(n => n.GuardarDatosUsuario());
        commit.SetResult();
        juego.Esperar(() => segunda.IsCompleted && juego.Nube.GuardadosEnCurso.IsCompleted, "Leo's saves");

        Assert.Equal((true, true), (await primera, await segunda));
        Assert.False(juego.Nube.HayProgresoPendiente);
        Assert.Equal(40L, Monedas(uid));
        Assert.Equal((double)float.MaxValue, Segundos(uid));
        Assert.Equal(float.MaxValue, juego.Gestor.AgenteTutor.Alumno.LastDayTimeUse);
        Assert.Contains(juego.Lineas, l => l.Contains("Alumno.LastDayTimeUse = Infinity", StringComparison.Ordinal));
    }

    /// <summary>
    /// Leo's save of 100 s is on its way when the family goes to Ana and back, and lands with its
    /// answer: the other computer's 30 s are counted once, and the 20 s he played after being chosen
    /// again go on top, once.
    /// </summary>
    [Fact]
    public void Seconds_a_child_plays_after_being_chosen_again_while_his_save_was_on_its_way_are_added_once_when_it_lands()
    {
        BackendConFallas? red = null;
        using var juego = Registrar(out var uid, c => red = new BackendConFallas(c));
        Assert.True(juego.Correr(n => n.CrearNuevoKid("Ana", 2019, 1)));
        LeoJuegaEnOtroEquipo();
        var commit = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var intentos = 0;
        red!.Demorar = (op, _) => op == "transaction" && Interlocked.Increment(ref intentos) == 1 ? commit.Task : null;

        juego.Gestor.AgenteTutor.Alumno.LastDayTimeUse += 100;
        var primera = juego.Iniciar(n => n.GuardarDatosUsuario());
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("1")));
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("0")));
        juego.Gestor.AgenteTutor.Alumno.LastDayTimeUse += 20;
        var segunda = juego.Iniciar(n => n.GuardarDatosUsuario());
        commit.SetResult();
        juego.Esperar(() => primera.IsCompleted && segunda.IsCompleted && juego.Nube.GuardadosEnCurso.IsCompleted && !juego.Nube.HayProgresoPendiente, "Leo's saves");

        Assert.Equal((40L, 30d + 100 + 20), (Monedas(uid), Segundos(uid)));
        Assert.Equal(150f, juego.Nube.KidActual!.Alumno!.LastDayTimeUse);
    }

    [Fact]
    public void A_childs_save_that_failed_while_the_server_was_away_goes_out_as_the_family_chooses_another_child()
    {
        using var juego = Registrar(out var uid);
        Assert.True(juego.Correr(n => n.CrearNuevoKid("Ana", 2019, 1)));
        juego.Nube.KidActual!.Alumno!.Monedas = 10;
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));

        // Leo finishes a game while the server is away; once it is back his sister takes a turn
        // before his save is due to be sent again.
        escuela.Detener();
        juego.Nube.KidActual.Alumno.Monedas = 70;
        Assert.False(juego.Correr(n => n.GuardarDatosUsuario()));
        escuela.Arrancar();
        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("1")));
        juego.Esperar(() => Monedas(uid) == 70, "Leo's waiting save");

        // He then plays on the other computer, and back here goes on from there.
        using (var otro = new JuegoNube(escuela))
        {
            Assert.Equal(EstadoConsultaFirebase.Exito, otro.Correr(n => n.AutenticarUsuarioEmailAsync(Correo, Escuela.Clave)));
            Assert.True(otro.Correr(n => n.EstablecerKidPorDefecto("0")));
            otro.Nube.KidActual!.Alumno!.Monedas += 5;
            Assert.True(otro.Correr(n => n.GuardarDatosUsuario()));
        }

        Assert.True(juego.Correr(n => n.EstablecerKidPorDefecto("0")));
        Assert.False(juego.Nube.HayProgresoPendiente);
        Assert.Equal(75, juego.Nube.KidActual!.Alumno!.Monedas);
        Assert.Equal(75L, Monedas(uid));
    }

    [Fact]
    public void Deleting_the_family_deletes_every_child_it_has_also_one_added_on_the_other_computer()
    {
        using var juego = Registrar(out var uid);
        AgregarEnOtroEquipo("Ana", monedas: 60);
        escuela.Escribir(Kid(uid, "7"), new() { ["KidID"] = "7", ["Nickname"] = "Sin resumen" }, entero: true);

        Assert.True(juego.Correr(n => n.EliminarUsuario()));

        Assert.Null(escuela.Leer("Parents/" + uid));
        Assert.Empty(escuela.Listar("Parents/" + uid + "/Kids"));
        Assert.Equal(UsuarioAuthStates.NoAutenticado, juego.Estado);
    }

    /// <summary>The family signs up on this computer, with Leo, who stays current.</summary>
    JuegoNube Registrar(out string uid, Func<Nuvaro.Backend.Client.IBackendClient, Nuvaro.Backend.Client.IBackendClient>? envolver = null)
    {
        var juego = new JuegoNube(escuela, envolver: envolver);
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Mamá", Correo, Escuela.Clave, "Leo", 2020, 4)));
        uid = juego.Nube.ParentActual!.UserUID!;
        return juego;
    }

    /// <summary>On the other computer Leo reaches <paramref name="monedas"/> coins in <paramref name="segundos"/> more, saved; with the avatar given, that record wears it.</summary>
    void LeoJuegaEnOtroEquipo(int monedas = 40, float segundos = 30, string? avatar = null)
    {
        using var otro = new JuegoNube(escuela);
        Assert.Equal(EstadoConsultaFirebase.Exito, otro.Correr(n => n.AutenticarUsuarioEmailAsync(Correo, Escuela.Clave)));
        Assert.True(otro.Correr(n => n.EstablecerKidPorDefecto("0")));
        otro.Nube.KidActual!.Alumno!.Monedas = monedas;
        otro.Nube.KidActual.Alumno.LastDayTimeUse += segundos;
        if (avatar is not null)
            otro.Nube.KidActual.Alumno.AvatarID = avatar;
        Assert.True(otro.Correr(n => n.GuardarDatosUsuario()));
    }

    /// <summary>On the other computer the family adds a child, who plays and saves.</summary>
    void AgregarEnOtroEquipo(string nombre, int monedas)
    {
        using var otro = new JuegoNube(escuela);
        Assert.Equal(EstadoConsultaFirebase.Exito, otro.Correr(n => n.AutenticarUsuarioEmailAsync(Correo, Escuela.Clave)));
        Assert.True(otro.Correr(n => n.CrearNuevoKid(nombre, 2019, 1)));
        var id = otro.Nube.ParentActual!.KidItems!.Single(k => k.Value.Nickname == nombre).Key;
        Assert.True(otro.Correr(n => n.EstablecerKidPorDefecto(id)));
        otro.Nube.KidActual!.Alumno!.Monedas = monedas;
        Assert.True(otro.Correr(n => n.GuardarDatosUsuario()));
    }

    DocumentData Hijos(string uid) => (DocumentData)escuela.Leer("Parents/" + uid)!["KidItems"]!;

    DocumentData Logs(string uid) => (DocumentData)escuela.Leer("Parents/" + uid)!["LastLogs"]!;

    static string Kid(string uid, string id) => "Parents/" + uid + "/Kids/" + id;

    long Monedas(string uid) => (long)((DocumentData)escuela.Leer(Kid(uid, "0"))!["Alumno"]!)["Monedas"]!;

    double Segundos(string uid) => (double)((DocumentData)escuela.Leer(Kid(uid, "0"))!["Alumno"]!)["LastDayTimeUse"]!;
}
