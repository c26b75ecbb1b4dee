/*
 * Exercises the main menu and the pages reached from it, in both generations: the first in MenuZK
 * and the second, the space voyage, in N2MenuZK. Most tests start with Menu, which runs the app
 * from the logo until the main page has finished opening. They then change the fake cloud's
 * student, the learner record or the page, let virtual time run and look at the nodes shown.
 * Changes to the student reach the menu only when NuevaInstantanea announces them, and a replaced
 * learner record when CambioMisionStudentPorMaestro does. Pictures that load late are imitated
 * with CargasRetenidas.
 */
using Nuvaro.App.Gestor;
using Nuvaro.App.Menus;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Framework.Loading;
using Nuvaro.Testing;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.App.Tests.Menus;

public sealed class MenuPrincipalTests
{
    /// <summary>
    /// The antes action runs before the logo scene loads, so it can decide how start-up routes the
    /// child. NuvaroV2 is set after it, so n2 wins over whatever the action chose.
    /// </summary>
    static JuegoApp Menu(bool n2 = false, Action<JuegoApp>? antes = null)
    {
        var juego = new JuegoApp(antes: j =>
        {
            antes?.Invoke(j);
            j.Gestor.NuvaroV2 = n2;
        });
        juego.HastaMenu();
        return juego;
    }

    // The play button of the treasure hunt is a node that shows; the space voyage's stands in a window.
    static bool PlayVisible(JuegoApp juego) => juego.Nodo("BotonPlay").ActiveInHierarchy;

    /// <summary>
    /// Looks at the window's own node, because the component that owns the window can be present
    /// while the window is closed.
    /// </summary>
    static bool AvisoVisible(JuegoApp juego) => juego.Nodo("VentanaMultiplayerTest").Get<ModalCuadroDialogo>()!.VentanaModal.Node.Active;

    // A return after a long absence whose session the server refused: the cloud client signs its student out
    // while the menu is still up, and the child is sent to sign in. The menu that unloads then must let go of
    // the document updates, or it answers the next student's, fails there and keeps the live menu from them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_menu_unloaded_after_its_student_was_signed_out_leaves_the_next_students_updates_to_the_new_menu(bool n2)
    {
        using var juego = Menu(n2);
        // The fake's sign-out leaves the learner record alone, so the old menu unloads with its
        // student gone but its record still there.
        juego.Nube.CerrarSesion();
        juego.Navegador.IrEscenaPagina(NombresEscena.Auth, NombresEscena.PageInicioEstudiante);
        juego.Juego.Run(2);
        Assert.StartsWith(NombresEscena.Auth + ":", juego.Actual, StringComparison.Ordinal);

        juego.Nube.Student = new NubeFalsa.Estudiante { Name = "Beto" };
        juego.Nube.EstadoUsuarioAuth = UsuarioAuthStates.AutenticadoAlumnoEstudiante;
        juego.Navegador.IrEscenaPagina(NombresEscena.ConGeneracion(NombresEscena.MenuZK, n2), NombresEscena.PageMainMenu);
        juego.HastaMenu();
        // The new student has no room yet, so the entry must start hidden; that makes its
        // appearance below proof that the live menu heard the update.
        Assert.False(juego.Nodo("BHabilitadoMP").Active);

        juego.Nube.Student.IdRoom = "";
        // A handler left behind by the old menu would throw inside this call. Recording the
        // exception puts its message in the tuple below, so a failure shows both the cause and
        // whether the live menu was reached.
        var error = Record.Exception(juego.Nube.NuevaInstantanea);
        juego.Juego.Run(1);
        Assert.Equal((true, null), (juego.Nodo("BHabilitadoMP").Active, error?.Message));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_room_opened_while_the_menu_is_up_shows_its_entry_and_the_notice_in_place_of_play(bool n2)
    {
        using var juego = Menu(n2);
        Assert.True(PlayVisible(juego));
        Assert.False(juego.Nodo("BHabilitadoMP").Active);

        // Any IdRoom that is not null counts as an open room, and null as none. Changing the field
        // does nothing by itself; the menu reacts to the snapshot that follows.
        juego.Nube.Student!.IdRoom = "";
        juego.Nube.NuevaInstantanea();
        juego.Juego.Run(1);
        Assert.Equal((true, false, true), (juego.Nodo("BHabilitadoMP").Active, PlayVisible(juego), AvisoVisible(juego)));

        // Closing the room must undo all three changes: the entry and the notice go and the play
        // button comes back.
        juego.Nube.Student.IdRoom = null;
        juego.Nube.NuevaInstantanea();
        juego.Juego.Run(1);
        Assert.Equal((false, true, false), (juego.Nodo("BHabilitadoMP").Active, PlayVisible(juego), AvisoVisible(juego)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Progress_waiting_to_be_stored_shows_a_calm_sign_on_the_menus_that_goes_once_it_is_stored(bool n2)
    {
        using var juego = Menu(n2);
        // Each page may have its own sign, so this looks for the one that is active now. Single
        // also fails if none or more than one is showing, and it is evaluated afresh on each call,
        // so it follows the change of page.
        AvisoProgreso Aviso() => juego.Game.World.Descendants().Where(n => n.ActiveInHierarchy).Select(n => n.Get<AvisoProgreso>()).Single(a => a is not null)!;
        Assert.Equal("", Aviso().Texto);

        juego.Nube.EstadoGuardado = EstadoGuardado.Pendiente;
        juego.Juego.Run(1);
        Assert.Equal(AvisoProgreso.TextoPendiente, Aviso().Texto);
        // Waiting progress must not block play; the tap below goes on to the mission selection,
        // which has to show the same text.
        Assert.True(PlayVisible(juego));
        juego.Tocar("BotonPlay");
        juego.Juego.Run(2);
        Assert.EndsWith(":" + NombresEscena.PageMenuSelecMision, juego.Actual, StringComparison.Ordinal);
        Assert.Equal(AvisoProgreso.TextoPendiente, Aviso().Texto);

        juego.Nube.EstadoGuardado = EstadoGuardado.CopiaDanada;
        juego.Juego.Run(1);
        Assert.Equal(AvisoProgreso.TextoCopiaDanada, Aviso().Texto);

        juego.Nube.EstadoGuardado = EstadoGuardado.AlDia;
        juego.Juego.Run(1);
        Assert.Equal("", Aviso().Texto);
    }

    /// <summary>
    /// A creation date equal to the epoch means no test has been asked for, one second later means
    /// there is one, and a home code hides the entry even then. The play button shows exactly when
    /// the entry does not.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    public void The_test_entry_shows_for_a_test_asked_after_the_epoch_unless_the_student_has_a_home_code(int segundos, bool codigoCasa, bool visible)
    {
        using var juego = Menu(antes: j =>
        {
            j.Nube.Student!.CreationDateExam = DateTime.UnixEpoch.AddSeconds(segundos);
            j.Nube.TieneStudentHomeCode = codigoCasa;
        });
        Assert.Equal((visible, !visible), (juego.Nodo("BHabilitadoExam").Active, PlayVisible(juego)));
    }

    [Fact]
    public void For_a_family_child_the_tutor_button_leads_to_the_parent_page_and_no_student_entries_are_followed()
    {
        // Turns the default student account into a family account before start-up. Without the
        // record made by reading Alumno, the routing would stop at the parent page and never reach
        // the menu.
        using var juego = Menu(antes: j =>
        {
            j.Nube.Student = null;
            j.Nube.KidActual = new Nino("Ana Sofía");
            j.Nube.EstadoUsuarioAuth = UsuarioAuthStates.AutenticadoAlumnoPadre;
            j.Nube.RoleUsuarioAuth = UserRole.Parent;
            _ = j.Alumno;
        });
        // The nickname is Ana Sofía, but the menu shows just the first word.
        Assert.Equal("Ana", juego.Nodo("TName").Get<Engine.Controls.Label>()!.Text);
        Assert.Equal((true, false), (juego.Nodo("IconoParent").Active, juego.Nodo("IconoStudent").Active));
        Assert.False(juego.Nodo("BHabilitadoMP").Active);
        // The menu of a family's child must not listen to student snapshots, so this call may not
        // leave the handler's line in the log.
        juego.Nube.NuevaInstantanea();
        Assert.DoesNotContain("** EventoBotonesMultijugadorTest", juego.Lineas);

        juego.Tocar("BotonTutor");
        Assert.Equal("Auth:PageInicioPadre", juego.Actual);
    }

    [Fact]
    public void The_mission_selection_preloads_the_backgrounds_of_the_missions_up_to_the_learners()
    {
        // With the learner on mission 3, missions 1 to 3 are preloaded with two backgrounds each,
        // which gives the six names below; those of mission 4 onwards must be absent.
        using var juego = Menu(antes: j => j.Alumno.SetJuegoActual(3, 1, 1));
        juego.Tocar("BotonPlay");
        Assert.Equal("MenuZK:PageMenuSelecMision", juego.Actual);
        var cargadas = juego.Game.Single<LoadResourceManager>().DiccionarioSprite.Keys.Where(k => k.StartsWith("Media/ZK/Fondos grandes/", StringComparison.Ordinal));
        // Ordinal sorting makes the comparison independent of the order in which the pictures
        // finished loading.
        Assert.Equal(
            ["M1 fondo", "M1 fondo cuaderno", "M2 fondo", "M2 fondo cuaderno", "M3 fondo", "M3 fondo cuaderno"],
            cargadas.Select(k => k["Media/ZK/Fondos grandes/".Length..]).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void Six_taps_on_the_hidden_spot_turn_the_demo_mode_on(int toques, bool truco)
    {
        using var juego = Menu();
        for (var i = 0; i < toques; i++)
            juego.Juego.Tap(juego.Nodo("BotonTrucoDesbloquea"));
        Assert.Equal(truco, juego.Gestor.TrucoActivado);
        // Demo mode also moves the learner to mission 7, the last one; after five taps she is
        // still on mission 1.
        Assert.Equal(truco ? 7 : 1, juego.Alumno.MisionActual);
    }

    [Fact]
    public void Six_taps_on_the_other_spot_show_the_log_and_a_tap_puts_it_away()
    {
        using var juego = Menu();
        for (var i = 0; i < MenuPrincipalBase.ToquesTruco; i++)
            juego.Juego.Tap(juego.Nodo("BotonTrucoMostrarReport"));
        var reporte = juego.Nodo("GOReporter");
        Assert.True(reporte.Active);
        // The panel shows a fixed 16 lines of text, so a change to how much of the log it displays
        // has to be matched here.
        Assert.Equal(16, reporte.Find("Texto")!.Get<Engine.Controls.Label>()!.Text.Split('\n').Length);
        juego.Juego.Tap(reporte);
        Assert.False(reporte.Active);
    }

    [Fact]
    public void The_volume_sliders_set_the_music_and_the_sounds()
    {
        using var juego = Menu();
        juego.Tocar("BotonOpciones");
        juego.Tocar("BotonSonido");
        Assert.Equal("MenuZK:PageMenuOpcionesSonido", juego.Actual);
        var musica = juego.Nodo("musicSlider");
        // The point is worked out in the slider's own rectangle, 40 units in from its left end,
        // and converted to world coordinates for the tap. That near the end, the volume must come
        // out below 0.1.
        juego.Juego.Tap(musica.LocalToWorld(new(musica.LocalRect.Left + 40, musica.LocalRect.MidY)));
        var sonido = juego.Nodo("soundSlider");
        // A drag that starts and ends at the centre is a press without movement, which must set
        // the value to the middle, 0.5.
        juego.Juego.Drag(sonido.WorldCentre, sonido.WorldCentre);
        var reproductor = juego.Game.Services.Get<SoundPlayer>();
        Assert.True(reproductor.MusicVolume < 0.1f);
        Assert.Equal(0.5f, reproductor.EffectsVolume, 0.02f);
    }

    [Fact]
    public void The_welcome_plays_once_until_a_sign_in_page_clears_it()
    {
        using var juego = Menu();
        Assert.True(juego.Gestor.ReproducioVozBienvenido);
        // Playing the voice leaves its key in the log, so counting those lines counts how often it
        // played.
        Assert.Single(juego.Lineas, l => l.Contains("Voz_M_Bienvenido_nuvaro", StringComparison.Ordinal));
        // Going to the options and back opens the main page again; the flag kept in GestorJuego
        // must stop a second welcome.
        juego.Tocar("BotonOpciones");
        juego.Tocar("BotonAtras");
        Assert.Equal("MenuZK:PageMainMenu", juego.Actual);
        Assert.Single(juego.Lineas, l => l.Contains("Voz_M_Bienvenido_nuvaro", StringComparison.Ordinal));
    }

    [Fact]
    public void Once_the_menu_is_gone_a_new_snapshot_reaches_no_menu()
    {
        using var juego = Menu(n2: true);
        juego.Navegador.IrEscenaPagina(NombresEscena.Auth, null);
        juego.Juego.Step(5);
        // The menu may have logged this line while it was up, so the test compares the count
        // before and after the snapshot and does not expect zero.
        var antes = juego.Lineas.Count(l => l == "** EventoBotonesMultijugadorTest");
        juego.Nube.NuevaInstantanea();
        Assert.Equal(antes, juego.Lineas.Count(l => l == "** EventoBotonesMultijugadorTest"));
    }

    [Fact]
    public void A_chest_that_cannot_be_loaded_does_not_keep_the_play_button_away()
    {
        // Built directly, since Menu offers no way to make media missing. Every key that begins
        // with the chest's is reported as not found.
        using var juego = new JuegoApp(falta: clave => clave.StartsWith(MenuController.ClaveCofre, StringComparison.Ordinal));
        juego.HastaMenu();
        Assert.True(PlayVisible(juego));
        Assert.Contains("No se pudo cargar el cofre: " + MenuController.ClaveCofre, juego.Lineas);
    }

    sealed record Nino(string Nickname) : IKidApp;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_menu_card_name_stays_inside_the_round_ends_of_its_pill(bool n2)
    {
        using var juego = Menu(n2);

        // A pill is a node called Nombre that has a Panel and sits directly under a button. The
        // check for an empty list matters: if the names or structure changed, the loop would
        // otherwise pass without measuring anything.
        var pildoras = juego.Game.World.Descendants().Where(n => n.Name == "Nombre" && n.Components.OfType<Engine.Controls.Panel>().Any() && n.Parent?.Get<Engine.Controls.Button>() is not null).ToList();
        Assert.NotEmpty(pildoras);
        foreach (var pildora in pildoras)
        {
            // The label may sit on the pill node itself or on one below it, hence the Prepend;
            // Single insists on one label per pill.
            var label = pildora.Descendants().Prepend(pildora).Select(n => n.Get<Engine.Controls.Label>()).Single(l => l is not null)!;
            var ancho = label.CurrentLayout().Size.Width;
            // The 20 units leave room for the rounded ends: in a pill 200 wide, a name may take up
            // to 180.
            Assert.True(ancho <= pildora.ActualSize.X - 20, $"'{label.Text}' is {ancho:0} wide in a pill of {pildora.ActualSize.X:0}");
        }
    }

    [Fact]
    public void In_the_space_voyage_the_play_button_stays_up_while_the_main_page_plays_its_opening_again()
    {
        // Back from the options, only the logo and the cards play their opening again: a child
        // who wants to play need not wait for them.
        using var juego = Menu(n2: true);
        juego.Tocar("BotonOpciones");
        juego.Tocar("BotonAtras");
        Assert.Equal("N2MenuZK:" + NombresEscena.PageMainMenu, juego.Actual);
        // The options window must be gone as soon as the main page is back, or it would cover the
        // play button being tested.
        Assert.False(juego.Nodo("VentanaOpciones").ActiveInHierarchy);
        Assert.True(PlayVisible(juego));
        juego.Tocar("BotonPlay");
        Assert.Equal("N2MenuZK:" + NombresEscena.PageMenuSelecMision, juego.Actual);
    }

    // A save puts another computer's record in play while the space voyage's mission selection is
    // up: the selection stays, and its stops are those of the record now in play.
    [Fact]
    public void The_space_voyages_mission_selection_follows_a_record_put_in_play()
    {
        // On mission 2 the first stop is done, the second current and the third closed; moving to
        // mission 3 shifts that by one.
        using var juego = Menu(n2: true, j => j.Alumno.SetJuegoActual(2, 1, 1));
        juego.Tocar("BotonPlay");
        var seleccion = juego.Nodo(NombresEscena.PageMenuSelecMision);
        // Each stop holds one child node per appearance and activates the one that applies, so the
        // name of the active child tells its state.
        string[] Aspectos() => [.. Enumerable.Range(1, 3).Select(m => seleccion.Find("Mision" + m)!.Children.First(c => c.Active).Name)];
        Assert.Equal(["Hecho", "Actual", "Cerrado"], Aspectos());

        // The whole record is replaced, not just its mission. The notice has to come after the new
        // record is ready, because the page reads it then.
        juego.Gestor.AgenteTutor.Alumno = new Nuvaro.Tutor.Alumno();
        juego.Alumno.SetJuegoActual(3, 1, 1);
        juego.Gestor.CambioMisionStudentPorMaestro(true);
        juego.Juego.Run(1);

        Assert.Equal("N2MenuZK:" + NombresEscena.PageMenuSelecMision, juego.Actual);
        Assert.Equal(["Hecho", "Hecho", "Actual"], Aspectos());
        // Tapping the third stop shows that it really opens its mission now, and has not merely
        // changed its look.
        juego.Juego.Tap(seleccion.Find("Mision3")!.Children.First(c => c.Active));
        juego.Juego.Run(2);
        Assert.Equal("N2MenuZKM3:PageMenuMision3", juego.Actual);
    }

    // The avatar changes twice while the first change's picture is still on its way: the main page
    // shows the one chosen last, whichever picture arrives last.
    [Theory]
    [InlineData(false, "Media/ZK/Menu/Avatares/AV_")]
    [InlineData(true, "Media/Nuvaro2/Avatares/AV_")]
    public void The_main_page_shows_the_latest_avatar_when_an_earlier_ones_picture_arrives_late(bool n2, string carpeta)
    {
        using var juego = Menu(n2, j => j.Alumno.AvatarID = "3");
        var tarde = new CargasRetenidas(juego.Juego);
        // The avatar is changed while the options are up, so returning makes the main page open
        // again and ask for the new picture.
        void Cambiar(string avatar)
        {
            juego.Navegador.IrEscenaPagina(null, NombresEscena.PageMenuOpciones);
            juego.Juego.Run(1);
            juego.Alumno.AvatarID = avatar;
            juego.Navegador.IrEscenaPagina(null, NombresEscena.PageMainMenu);
            juego.Juego.Run(2);
            Assert.EndsWith(":" + NombresEscena.PageMainMenu, juego.Actual, StringComparison.Ordinal);
        }

        // The menu's picker has loaded every avatar; as it does on closing, it lets go of one.
        var cargador = juego.Game.Single<LoadResourceManager>();
        // Without this release the picture of avatar 5 would come straight from the dictionary,
        // and nothing would be held back to arrive late.
        cargador.AddressableSpriteAvatarRelease(carpeta + "5");
        // Only this first change asks the store that holds its loads back. Avatar 7 is already
        // loaded, so the second change shows at once, with 5 still pending.
        tarde.Retener(() => Cambiar("5"));
        Cambiar("7");
        var avatares = cargador.DiccionarioSpriteAvatar;
        var imagen = juego.Nodo("BAvatar").Find("Imagen")!.Get<Nuvaro.Engine.Controls.Picture>()!;
        Assert.Same(avatares[carpeta + "7"], imagen.Image);

        tarde.Soltar();
        // Proves the late picture did arrive and was kept, so the next check is about the page
        // ignoring it and not about a load that never finished.
        Assert.True(avatares.ContainsKey(carpeta + "5"));
        Assert.Same(avatares[carpeta + "7"], imagen.Image);
    }

    // Accepting an avatar goes back to the main page and saves; that save may find the record another
    // computer stored since, which the game then plays on while the main page is up.
    [Theory]
    [InlineData(false, "Media/ZK/Menu/Avatares/AV_")]
    [InlineData(true, "Media/Nuvaro2/Avatares/AV_")]
    public void The_main_page_shows_the_avatar_of_a_record_put_in_play_while_it_is_up(bool n2, string carpeta)
    {
        using var juego = Menu(n2, j => j.Alumno.AvatarID = "3");
        var avatar = juego.Nodo("BAvatar").Find("Imagen")!.Get<Picture>()!;
        var avatares = juego.Game.Single<LoadResourceManager>().DiccionarioSpriteAvatar;
        Assert.Same(avatares[carpeta + "3"], avatar.Image);

        var otro = new Alumno { AvatarID = "7" };
        otro.SetJuegoActual(1, 1, 1);
        // The record is swapped without leaving the main page, so it is the notice on the next
        // line, and not a reopening, that must refresh the avatar.
        juego.Gestor.AgenteTutor.Alumno = otro;
        juego.Gestor.CambioMisionStudentPorMaestro(true);
        juego.Juego.Run(1);

        Assert.EndsWith(NombresEscena.PageMainMenu, juego.Actual);
        // The key must be present before comparing images; it also gives the exact picture the
        // page has to show, in the folder of its own generation.
        Assert.True(avatares.TryGetValue(carpeta + "7", out var siete));
        Assert.Same(siete, avatar.Image);
    }
}
