/*
 * Follows a room from its first device to the game or back to the menu: electing a host, arrivals
 * and departures, the start button, and the errors that end in a dialog. Each test builds an
 * AulaDePrueba, opens devices in order and advances them together until a condition holds. The
 * shared room document carries the host's address, so many tests check that it is given back when
 * hosting ends. The last two theories need no classroom and only read game texts with
 * JuegoSala.Leer.
 */
using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Framework.Navigation;
using Nuvaro.Multiplayer.Autoridad;
using Nuvaro.Multiplayer.Cartas;
using Nuvaro.Multiplayer.Lobby;
using Nuvaro.Multiplayer.Red;
using Nuvaro.Multiplayer.Sala;
using Nuvaro.Multiplayer.Tests.Red;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Multiplayer.Tests.Lobby;

public class LobbyTests
{
    [Fact]
    public void Three_devices_that_open_the_lobby_together_elect_one_host_and_all_start_the_game()
    {
        using var aula = new AulaDePrueba("MPM1Juego1", "ana", "beto", "carla");
        // The devices are opened without waiting for a host between them, so that all three try
        // for the room. Anfitrion would decide the election beforehand.
        foreach (var alumno in new[] { "ana", "beto", "carla" })
            aula.Dispositivo(alumno);

        aula.Hasta(() => aula.Juegos.All(j => MPPlayer.ListaPlayers(j.Game).Count == 3), "three players on every device");

        // Assert.Single fails on two hosts as well as on none.
        Assert.Single(Enumerable.Range(0, 3), i => aula.Manager(i).Mode == NetworkMode.Host);
        Assert.All(aula.Juegos, j => Assert.Equal("MPM1Juego1", j.Game.CurrentScene));
        // The host gives the room's address back when its lobby gives way to the game.
        aula.Hasta(() => aula.Salas.Leer("sala1")!.IPServerClient == "", "the address to be given back");
        Assert.All(aula.Salas.Leer("sala1")!.MPStudents!, s => Assert.Equal("Offline", s.TypeConnection));
    }

    [Fact]
    public void A_room_of_one_student_starts_its_game_at_once_after_the_start_checks_pause()
    {
        using var aula = new AulaDePrueba("MPM1Juego1", "ana");
        aula.Anfitrion("ana");
        // Anfitrion returns as soon as the device hosts, so the time is taken from there. The
        // single student already fills the room, and what is measured is the start check's pause,
        // between 1.4 and 2.0 s.
        var alojada = aula.Game(0).Clock.UnscaledTime;

        aula.Hasta(() => aula.Escena(0) == "MPM1Juego1", "the game");
        Assert.InRange(aula.Game(0).Clock.UnscaledTime - alojada, 1.4, 2.0);
    }

    [Fact]
    public void Each_arrival_short_of_a_full_room_offers_the_start_button_15_s_later_and_its_press_starts_the_game()
    {
        using var aula = new AulaDePrueba("MPM1Juego1", "ana", "beto", "carla");
        aula.Anfitrion("ana");
        aula.Dispositivo("beto");
        // The host counts from the arrival it sees; beto's own screen hears of it a little later.
        aula.Hasta(() => aula.Manager(0).RoomSlots.Count == 2, "beto's arrival on the host");
        var llegada = aula.Game(0).Clock.UnscaledTime;
        aula.Hasta(() => aula.Marcados(0) == 2 && aula.Marcados(1) == 2, "both students ticked on both devices");

        var boton = aula.Lobby(0)!.BotonIniciarJuego.Node;
        // Checked one second short of the 15, on the host's own clock, so that a button coming too
        // early is caught without depending on the exact frame.
        aula.Hasta(() => aula.Game(0).Clock.UnscaledTime >= llegada + 14, "14 s of the host's time since the arrival");
        Assert.False(boton.ActiveInHierarchy);
        // The button can be visible and still blocked, so both are awaited before it is tapped.
        aula.Hasta(() => boton.ActiveInHierarchy && !aula.Lobby(0)!.BotonIniciarBloqueado, "the start button");
        // Only the host may start the game, so beto's lobby must not show the button even with the
        // same two ticks.
        Assert.False(aula.Lobby(1)!.BotonIniciarJuego.Node.ActiveInHierarchy);

        aula.Juegos[0].Tap(boton);
        aula.Hasta(() => MPPlayer.ListaPlayers(aula.Game(1)).Count == 2, "both players in beto's game");
        Assert.Equal("MPM1Juego1", aula.Escena(1));
    }

    // A student who arrives in the start check's pause, after the press, plays: the host has her
    // join text before her device reports the game scene loaded, so she gets her game player, her
    // hand and her place in the authority's count like everyone else.
    [Fact]
    public void A_student_who_arrives_in_the_pause_before_the_game_plays_in_it()
    {
        using var aula = new AulaDePrueba("MPM1Juego1", "ana", "beto", "carla", "dani");
        aula.Anfitrion("ana");
        aula.Entra("beto");
        var boton = aula.Lobby(0)!.BotonIniciarJuego.Node;
        aula.Hasta(() => boton.ActiveInHierarchy && !aula.Lobby(0)!.BotonIniciarBloqueado, "the start button");
        aula.Juegos[0].Tap(boton);
        // Carla is opened with Dispositivo, not Entra, because waiting for her tick could let the
        // pause run out. The room has four students, so her arrival does not fill it and the press
        // alone starts the game.
        aula.Dispositivo("carla");
        aula.Hasta(() => aula.Manager(0).RoomSlots.Count == 3, "carla's slot on the host");
        // Proves that she got her slot while the host was still in the lobby; otherwise the rest
        // would not be testing the pause.
        Assert.Equal("MPLobby", aula.Escena(0));

        // A controller that says everyone is playing is not enough: the hand must hold at least
        // one letter too, since a late student could reach the scene without being dealt any.
        aula.Hasta(() => aula.Juegos.All(j => j.Game.World.GetInChildren<MPJuegoControlador>() is { EstadoDeTodoElJuego: EstadoJuego.TodosJugando } c
            && c.PanelJugadorPrincipal.CajaLetras.Any(l => l is not null)), "every device playing with its hand");
        // The uids are sorted because the order of the player list may differ between devices.
        Assert.All(aula.Juegos, j => Assert.Equal(["ana", "beto", "carla"], MPPlayer.ListaPlayers(j.Game).Select(p => p.UserUID).Order()));
        Assert.Equal(3, MPGestorJuegoRed.Instancia(aula.Game(0))!.Gestor!.CantidadJugadores);
    }

    [Fact]
    public void A_start_press_while_a_full_room_is_already_starting_changes_the_scene_once()
    {
        using var aula = new AulaDePrueba("MPM1Juego1", "ana", "beto");
        aula.Anfitrion("ana");
        var boton = aula.Lobby(0)!.BotonIniciarJuego.Node;
        // The room has two students, so with ana alone it is short by one and the button comes up
        // by the usual wait.
        aula.Hasta(() => boton.ActiveInHierarchy, "the start button");
        aula.Dispositivo("beto");
        aula.Hasta(() => aula.Manager(1).Mode == NetworkMode.ClientOnly, "beto dialling");
        // Beto's slot makes the room full, and the press comes before the host has taken beto's join text.
        aula.Hasta(() => aula.Manager(0).RoomSlots.Count == 2, "beto's slot");
        // There are now two reasons to start, the full room and the press, and they must lead to
        // one scene change.
        aula.Juegos[0].Tap(boton);

        aula.Hasta(() => MPPlayer.ListaPlayers(aula.Game(1)).Count == 2, "both players in beto's game");
        // Runs on past the first start, so that a second scene change would have time to show in
        // the log and in the player count.
        aula.Correr(2);
        // The log writes one such line per scene change. The text, with its leading space and its
        // spelling, has to match what the host logs.
        Assert.Single(aula.Game(0).Log.Recent, l => l.Text.StartsWith(" Cargadno escena", StringComparison.Ordinal));
        Assert.Equal(2, MPPlayer.ListaPlayers(aula.Game(1)).Count);
    }

    [Fact]
    public void A_device_the_host_drops_does_not_make_the_room_full_and_start_the_game()
    {
        using var aula = new AulaDePrueba("MPM1Juego1", "ana", "beto", "carla");
        aula.Anfitrion("ana");
        aula.Entra("beto");

        // A device that never says who it is takes the third slot until the host drops it.
        using var mudo = Dispositivo.Crudo(aula.Manager(0).ListeningPort, aula.Manager(0).RoomKey);
        aula.Hasta(() => aula.Manager(0).RoomSlots.Count == 3, "the silent device's slot");
        aula.Hasta(() => aula.Manager(0).RoomSlots.Count == 2, "the silent device to be dropped");
        // Three seconds are longer than the start check's pause, so a start set off by the third
        // slot would have left the lobby by now.
        aula.Correr(3);

        Assert.Equal("MPLobby", aula.Escena(0));
        aula.Hasta(() => aula.Lobby(0)!.BotonIniciarJuego.Node.ActiveInHierarchy, "the start button");
    }

    [Fact]
    public void A_departure_unticks_its_student_and_hides_the_start_button_for_another_15_s()
    {
        using var aula = new AulaDePrueba("MPM1Juego1", "ana", "beto", "carla");
        aula.Anfitrion("ana");
        aula.Entra("beto");
        var boton = aula.Lobby(0)!.BotonIniciarJuego.Node;
        aula.Hasta(() => boton.ActiveInHierarchy, "the start button");

        aula.Juegos[1].Tap(aula.Lobby(1)!.BotonAtras.Node);
        aula.Hasta(() => aula.Marcados(0) == 1, "beto unticked on the host");
        Assert.False(aula.Lobby(0)!.DicItemsJugadores["beto"].Conected);
        // The button is already out when the tick goes, without running another frame. It returns
        // only after a new wait, as if the room had just changed.
        Assert.False(boton.ActiveInHierarchy);
        aula.Hasta(() => boton.ActiveInHierarchy, "the start button again");
    }

    [Fact]
    public void A_student_who_leaves_and_comes_back_is_taken_again_and_plays_when_the_room_fills()
    {
        using var aula = new AulaDePrueba("MPM1Juego1", "ana", "beto", "carla");
        aula.Anfitrion("ana");
        aula.Entra("beto");

        aula.Juegos[1].Tap(aula.Lobby(1)!.BotonAtras.Node);
        // The host must be seen to drop the tick first. If not, the wait for two ticks below could
        // be met by beto's old one.
        aula.Hasta(() => aula.Escena(1) == NombresEscena.MenuZK && aula.Marcados(0) == 1, "beto gone");
        ScenePageController.Instance(aula.Game(1)).IrEscenaPagina(EscenaLobby.Nombre, null);
        aula.Hasta(() => aula.Marcados(0) == 2 && aula.Marcados(1) == 2, "beto back on both devices");
        // Two slots, not three: the one from the first visit was freed and not kept beside the new
        // one.
        Assert.Equal(2, aula.Manager(0).RoomSlots.Count);

        aula.Dispositivo("carla");
        aula.Hasta(() => aula.Juegos.All(j => MPPlayer.ListaPlayers(j.Game).Count == 3), "three players on every device");
        Assert.Equal("beto", MPPlayer.LocalPlayer(aula.Game(1))!.UserUID);
    }

    [Fact]
    public void A_stale_host_address_shows_the_connection_error_at_8_s_and_its_accept_goes_to_the_menu()
    {
        using var aula = new AulaDePrueba("MPM1Juego1", "ana", "beto");
        // The document names a host, but nobody listens at that port, and beto is not the student
        // recorded as hosting. He can therefore only dial and wait.
        aula.Sala.IPServerClient = "127.0.0.1:" + PuertoCerrado();
        aula.Dispositivo("beto");

        // Stops a little short of 8 s, to show that the dialog does not come early and that the
        // device is still in the lobby.
        aula.Correr(7.4);
        Assert.False(aula.Mostrado(0, DialogosJuego.ModalErrorConexion));
        Assert.Equal("MPLobby", aula.Escena(0));
        aula.Hasta(() => aula.Mostrado(0, DialogosJuego.ModalErrorConexion), "the error dialog");

        aula.Aceptar(0, DialogosJuego.ModalErrorConexion);
        aula.Hasta(() => aula.Escena(0) == NombresEscena.MenuZK, "the main menu");
        Assert.Equal(NetworkMode.Offline, aula.Manager(0).Mode);
    }

    [Fact]
    public void A_student_who_left_the_room_hosted_gives_the_stale_address_back_and_hosts_again()
    {
        using var aula = new AulaDePrueba("MPM1Juego1", "ana", "beto");
        aula.Sala.IPServerClient = "127.0.0.1:" + PuertoCerrado();
        // This mark is the difference from the test before: the old address belongs to ana
        // herself, so she may clear it and host instead of dialling it.
        aula.Sala.MPStudents![0].TypeConnection = "Host";
        aula.Dispositivo("ana");
        aula.Hasta(() => aula.Manager(0).Mode == NetworkMode.Host, "ana to host again");

        aula.Dispositivo("beto");
        aula.Hasta(() => aula.Escena(1) == "MPM1Juego1", "beto in the game through ana");
    }

    [Fact]
    public void A_failed_claim_whose_reread_shows_no_host_dials_nobody_and_shows_the_error_at_8_s()
    {
        using var aula = new AulaDePrueba("MPM1Juego1", "ana", "beto");
        aula.Salas.FallaReclamo = true;
        aula.Dispositivo("ana");

        var modos = new HashSet<NetworkMode>();
        // The mode is noted each time the condition is checked, not just at the end, so an attempt
        // to host or dial that was dropped before the dialog would still appear in the set.
        aula.Hasta(() =>
        {
            modos.Add(aula.Manager(0).Mode);
            return aula.Mostrado(0, DialogosJuego.ModalErrorConexion);
        }, "the error dialog");
        Assert.Equal([NetworkMode.Offline], modos);
    }

    [Theory]
    [InlineData("MPM1Juego7", "a game no scene plays")]
    [InlineData("MPM1", "a short text")]
    [InlineData(null, "no game")]
    public void A_room_whose_game_cannot_be_played_shows_the_error_and_claims_nothing(string? juego, string caso)
    {
        // The null row is let through on purpose, as a room document may come without a game.
        using var aula = new AulaDePrueba(juego!, "ana");
        aula.Dispositivo("ana");
        aula.Hasta(() => aula.Mostrado(0, DialogosJuego.ModalErrorConexion), "the error for " + caso);
        // The game is checked before the room is claimed, so the address must still be empty when
        // the error shows.
        Assert.Equal("", aula.Salas.Leer("sala1")!.IPServerClient);
        Assert.Equal(NetworkMode.Offline, aula.Manager(0).Mode);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_missing_room_or_one_without_the_student_shows_the_error(bool falta)
    {
        using var aula = new AulaDePrueba("MPM1Juego1", "ana");
        // The two cases differ in what is missing: with falta the room is gone, and without it the
        // room is there but lists only ana while beto opens it.
        if (falta)
            aula.Salas.Salas.Clear();
        aula.Dispositivo(falta ? "ana" : "beto");
        aula.Hasta(() => aula.Mostrado(0, DialogosJuego.ModalErrorConexion), "the error");
        Assert.Equal(NetworkMode.Offline, aula.Manager(0).Mode);
    }

    [Fact]
    public void Leaving_during_a_slow_claim_gives_the_address_back_when_the_claim_lands()
    {
        using var aula = new AulaDePrueba("MPM1Juego1", "ana", "beto");
        aula.Dispositivo("ana");
        // The claim will not finish until this source is completed, which lets the test leave the
        // lobby in the middle of it.
        var reten = aula.Nube(0).RetenerReclamo = new TaskCompletionSource();
        aula.Correr(0.5);

        aula.Juegos[0].Tap(aula.Lobby(0)!.BotonAtras.Node);
        aula.Hasta(() => aula.Escena(0) == NombresEscena.MenuZK, "the menu");
        // The claim lands only now, with the device already in the menu, so the lobby that asked
        // for it is gone when the answer comes.
        reten.SetResult();
        aula.Hasta(() => aula.Salas.Salas["sala1"].MPStudents![0].TypeConnection == "Offline" && aula.Salas.Leer("sala1")!.IPServerClient == "", "the late claim to be given back");
    }

    [Fact]
    public async Task A_host_whose_program_closes_gives_the_address_back_on_the_way_out()
    {
        using var aula = new AulaDePrueba("MPM1Juego1", "ana", "beto");
        aula.Anfitrion("ana");
        // Makes sure there is an address to give back; without this the last check would pass on a
        // room that was never claimed.
        Assert.NotEqual("", aula.Salas.Leer("sala1")!.IPServerClient);

        aula.Game(0).Dispose();

        // A disposed game runs no more frames, so Hasta cannot be used. The exit writes are
        // awaited as a task instead, for 10 s at most.
        await aula.Game(0).Services.Get<EscriturasDeSalida>().Pendientes.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.Equal("", aula.Salas.Leer("sala1")!.IPServerClient);
    }

    [Fact]
    public void The_host_leaving_takes_every_client_back_to_the_menu()
    {
        using var aula = new AulaDePrueba("MPM1Juego1", "ana", "beto", "carla");
        aula.Anfitrion("ana");
        aula.Dispositivo("beto");
        // Beto's own screen must show both ticks before the host leaves, so that he is a joined
        // client and not one still dialling. The third student stays away, which keeps the game
        // from starting.
        aula.Hasta(() => aula.Marcados(1) == 2, "beto in");

        aula.Juegos[0].Tap(aula.Lobby(0)!.BotonAtras.Node);
        aula.Hasta(() => aula.Escena(0) == NombresEscena.MenuZK && aula.Escena(1) == NombresEscena.MenuZK, "both in the menu");
        // The host gives the address back by a write of its own, which may land a moment later.
        aula.Hasta(() => aula.Salas.Leer("sala1")!.IPServerClient == "", "the room's address given back");
    }

    [Fact]
    public void Closing_the_room_in_the_lobby_shows_its_dialog_and_no_game_starts()
    {
        using var aula = new AulaDePrueba("MPM1Juego1", "ana", "beto");
        aula.Anfitrion("ana");
        // The room closes before beto comes. His arrival would otherwise fill it and start the
        // game, which is what the 3 s below would reveal.
        aula.Nube(0).CerrarSala();
        aula.Dispositivo("beto");
        aula.Hasta(() => aula.Mostrado(0, DialogosJuego.ModalTiempoMPTerminado), "the closing dialog");
        aula.Correr(3);
        Assert.Equal("MPLobby", aula.Escena(0));

        aula.Aceptar(0, DialogosJuego.ModalTiempoMPTerminado);
        aula.Hasta(() => aula.Escena(0) == NombresEscena.MenuZK, "the menu");
    }

    /// <summary>
    /// The stage is read from the text but left out of the scene name, and v2 puts N2 in front:
    /// MPM4E3Juego2 gives mission 4, stage 3 and scene MPM4Juego2. The check passed to Leer accepts
    /// any scene, so the text alone decides.
    /// </summary>
    [Theory]
    [InlineData("MPM1Juego1", false, Content.Misiones.Mision1, Content.Etapas.Ninguno, "MPM1Juego1")]
    [InlineData("MPM7Juego2", true, Content.Misiones.Mision7, Content.Etapas.Ninguno, "N2MPM7Juego2")]
    [InlineData("MPM4E3Juego2", false, Content.Misiones.Mision4, Content.Etapas.Etapa3, "MPM4Juego2")]
    [InlineData("MPM4E4Juego1", true, Content.Misiones.Mision4, Content.Etapas.Etapa4, "N2MPM4Juego1")]
    public void A_game_text_names_its_mission_stage_and_scene(string texto, bool v2, Content.Misiones mision, Content.Etapas etapa, string escena) =>
        Assert.Equal(new JuegoSala(mision, etapa, escena), JuegoSala.Leer(texto, v2, _ => true));

    /// <summary>
    /// Mission 4 must carry a stage from 1 to 4 and mission 1 must carry none. An unknown mission,
    /// a letter in place of its number, anything after the game and an empty text give null too,
    /// even though the scene check accepts everything.
    /// </summary>
    [Theory]
    [InlineData("MPM4Juego1")]
    [InlineData("MPM1E2Juego1")]
    [InlineData("MPM4E5Juego1")]
    [InlineData("MPM8Juego1")]
    [InlineData("MPMxJuego1")]
    [InlineData("MPM1Juego1/../x")]
    [InlineData("")]
    public void Any_other_game_text_names_nothing(string texto) =>
        Assert.Null(JuegoSala.Leer(texto, false, _ => true));

    static int PuertoCerrado()
    {
        // Port 0 asks the system for a free port. Its number must be read before Stop, and
        // afterwards nobody listens there, so dialling it finds no host unless another program
        // takes the port in between.
        var libre = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        libre.Start();
        var puerto = ((System.Net.IPEndPoint)libre.LocalEndpoint).Port;
        libre.Stop();
        return puerto;
    }
}
