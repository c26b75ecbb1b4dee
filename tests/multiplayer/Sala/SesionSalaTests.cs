/*
 * Tests the classroom session from the join text to the closing of the room. Most tests take a
 * settled table from MesaSala.Con, act on one device and wait with Hasta for the effect on
 * another, since news between devices needs frames to travel. What a lobby was told is read from
 * Oido, and what the game shows from MPPlayer.ListaPlayers. A check made without a wait in between
 * means the effect has to come within the call itself.
 */
using System.Net.Sockets;
using Nuvaro.Multiplayer.Red;
using Nuvaro.Multiplayer.Sala;
using Nuvaro.Multiplayer.Tests.Red;

namespace Nuvaro.Multiplayer.Tests.Sala;

public class SesionSalaTests
{
    /// <summary>
    /// The id ends at the first "|-|" and the avatar starts after the last, so in
    /// "ana|-|Ana|-|María|-|-1" the middle, separator included, is the name. An empty name and a
    /// negative avatar are accepted.
    /// </summary>
    [Theory]
    [InlineData("ana|-|Ana|-|7", "ana", "Ana", "7")]
    [InlineData("ana|-|Ana|-|María|-|-1", "ana", "Ana|-|María", "-1")]
    [InlineData("ana|-||-|7", "ana", "", "7")]
    public void A_join_text_keeps_its_id_first_its_avatar_last_and_the_name_whole(string texto, string id, string nombre, string avatar) =>
        Assert.Equal(new DatosJugador(id, nombre, avatar), DatosJugador.Leer(texto));

    /// <summary>
    /// The rows in turn lack the avatar, have an empty id, and have avatars that are not numbers;
    /// Leer answers null for each.
    /// </summary>
    [Theory]
    [InlineData("ana|-|Ana")]
    [InlineData("|-|Ana|-|7")]
    [InlineData("ana|-|Ana|-|siete")]
    [InlineData("ana|-|Ana|-|../../x")]
    public void A_join_text_without_an_id_or_a_numeric_avatar_is_refused(string texto) =>
        Assert.Null(DatosJugador.Leer(texto));

    [Fact]
    public void Every_device_shows_every_student_and_the_host_counts_each_arrival()
    {
        using var mesa = MesaSala.Con("ana", "beto", "carla");

        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(["ana", "beto", "carla"], mesa.Manager(i).RoomSlots.Cast<MiNetworkRoomPlayer>().Select(p => p.UserUID));
            // Three on each device, so a lobby is told of its own student as well as the others.
            Assert.Equal(3, mesa.Lobby(i).Oido.Count(o => o.StartsWith("conectado", StringComparison.Ordinal)));
            Assert.Same(mesa.Manager(i).RoomSlots.Single(p => p.IsOwned), mesa.Lobby(i).RoomPlayerActual);
        }
        // The host's count includes its own arrival, while a client's lobby never hears "entra".
        Assert.Equal(3, mesa.Lobby(0).Oido.Count(o => o == "entra"));
        Assert.DoesNotContain("entra", mesa.Lobby(1).Oido);
    }

    /// <summary>
    /// "intruso" is not in the room's student list, and "ana" is in it but already seated, so the
    /// host must check both the list and the slots.
    /// </summary>
    [Theory]
    [InlineData("intruso", "no room student")]
    [InlineData("ana", "a student already here")]
    public void The_host_drops_a_device_whose_student_it_cannot_take(string alumno, string caso)
    {
        using var mesa = MesaSala.Con("ana", "beto");
        var i = mesa.Dispositivo(alumno);
        mesa.Unir(i);
        mesa.Hasta(() => mesa.Manager(i).Mode == NetworkMode.Offline, caso + " to be dropped");

        Assert.Equal(2, mesa.Manager(0).RoomSlots.Count);
        Assert.All(mesa.Manager(0).RoomSlots.Cast<MiNetworkRoomPlayer>(), p => Assert.True(p.CargadoYListo));
    }

    [Fact]
    public void The_host_drops_a_device_that_never_says_who_it_is()
    {
        using var mesa = MesaSala.Con("ana");
        // Holds the right key and so gets a slot, but sends no student data after it.
        using var mudo = Dispositivo.Crudo(mesa.Manager(0).ListeningPort, mesa.Manager(0).RoomKey);
        mesa.Hasta(() => mesa.Manager(0).RoomSlots.Count == 2, "the silent device's slot");
        // One second short of the limit the slot must still be there, so a host that drops too
        // early fails as well.
        mesa.Juegos[0].Run(MiNetworkRoomPlayer.SegundosEsperaDatos - 1);
        Assert.Equal(2, mesa.Manager(0).RoomSlots.Count);

        mesa.Hasta(() => mesa.Manager(0).RoomSlots.Count == 1, "the silent device to be dropped");
    }

    [Fact]
    public void Each_device_gets_game_players_that_carry_what_their_room_players_announced()
    {
        using var mesa = MesaSala.Con("ana", "beto", "carla");
        mesa.Manager(0).ServerChangeScene("MPM1Juego1");
        mesa.Hasta(() => mesa.Juegos.All(j => MPPlayer.ListaPlayers(j.Game).Count == 3), "three game players everywhere");

        for (var i = 0; i < 3; i++)
        {
            var game = mesa.Juegos[i].Game;
            foreach (var jugador in MPPlayer.ListaPlayers(game))
            {
                var sala = mesa.Manager(i).RoomSlots.Cast<MiNetworkRoomPlayer>().Single(p => p.UserUID == jugador.UserUID);
                // The two kinds of player are matched by user id, then compared on name, avatar
                // and index, on each device and not just on the host.
                Assert.Equal((sala.Nickname, sala.AvatarId, sala.Index), (jugador.Nombre, jugador.AvatarId, jugador.Index));
            }
            Assert.Equal(mesa.Nube(i).UserUID, MPPlayer.LocalPlayer(game)!.UserUID);
        }
    }

    [Fact]
    public void Only_a_devices_own_ready_command_counts_and_a_leaver_is_out_of_the_list_when_its_event_fires()
    {
        using var mesa = MesaSala.Con("ana", "beto", "carla");
        mesa.Manager(0).ServerChangeScene("MPM1Juego1");
        mesa.Hasta(() => mesa.Juegos.All(j => MPPlayer.ListaPlayers(j.Game).Count == 3), "the game players");
        // Fetched once and used to the end: the later checks rely on this same list shrinking when
        // a player leaves.
        var enBeto = MPPlayer.ListaPlayers(mesa.Juegos[1].Game);

        // Beto's device gives the command for carla's player first and for its own second. Once
        // beto's has reached carla's device, the earlier one has had its chance to count, so the
        // check that carla is not ready does not come too soon.
        enBeto.Single(p => p.UserUID == "carla").CmdListoParaIniciar();
        MPPlayer.LocalPlayer(mesa.Juegos[1].Game)!.CmdListoParaIniciar();
        mesa.Hasta(() => MPPlayer.ListaPlayers(mesa.Juegos[2].Game).Single(p => p.UserUID == "beto").ListoParaIniciar, "beto ready on carla's device");
        Assert.False(MPPlayer.ListaPlayers(mesa.Juegos[0].Game).Single(p => p.UserUID == "carla").ListoParaIniciar);

        var vistos = new List<int>();
        foreach (var jugador in enBeto)
            jugador.SalioJugador += _ => vistos.Add(enBeto.Count);
        mesa.Manager(2).Detener();
        mesa.Hasta(() => enBeto.Count == 2, "carla to leave beto's device");
        // One entry means the event fired once, though all three players were subscribed; its
        // value of 2 means carla was already off the list. Removal after the event would give 3.
        Assert.Equal([2], vistos);
    }

    // In the lobby the host's word of the close shows the client its notice, which stays up when
    // the host's child accepts and leaves first; the client's own notice later adds nothing.
    [Fact]
    public void A_close_the_host_hears_in_the_lobby_is_the_close_on_the_client_when_the_host_leaves_first()
    {
        using var mesa = MesaSala.Con("ana", "beto");
        // Marks the room closed in the shared table but raises the event on the host's device
        // only, so the client can learn of it just through the host until its own CerrarSala
        // below.
        mesa.Nube(0).CerrarSala();
        mesa.Hasta(() => mesa.Lobby(1).Oido.Contains("tiempo terminado"), "the host's word in the client's lobby");
        mesa.Manager(0).Detener();
        mesa.Hasta(() => mesa.Manager(1).Mode == NetworkMode.Offline, "the client to lose the host");
        mesa.Nube(1).CerrarSala();
        Assert.DoesNotContain("salir", mesa.Lobby(1).Oido);
        // Exactly one entry: neither losing the host nor the client's own late notice may show the
        // dialog again.
        Assert.Single(mesa.Lobby(1).Oido, "tiempo terminado");
    }

    [Fact]
    public void Closing_the_room_shows_the_lobby_dialog_there_and_ends_the_session_in_the_game()
    {
        using var mesa = MesaSala.Con("ana", "beto");
        mesa.Nube(1).CerrarSala();
        // No frame runs between the closing and this check, so the lobby has to be told within the
        // event. The session itself stays connected.
        Assert.Contains("tiempo terminado", mesa.Lobby(1).Oido);
        Assert.True(mesa.Manager(1).MPTiempoJuegoTerminado);
        Assert.True(mesa.Manager(1).IsClientConnected);
        mesa.Hasta(() => mesa.Lobby(0).Oido.Contains("tiempo terminado"), "the client's word of the close in the host's lobby");
        Assert.True(mesa.Manager(0).IsServerActive);

        mesa.Manager(0).ServerChangeScene("MPM1Juego1");
        mesa.Hasta(() => MPPlayer.ListaPlayers(mesa.Juegos[0].Game).Count == 2, "the game");
        // Marks the host's lobby as gone, so the next closing finds no page for its dialog and has
        // to end the session.
        mesa.Lobby(0).Vivo = false;
        var salidas = new List<bool>();
        foreach (var jugador in MPPlayer.ListaPlayers(mesa.Juegos[0].Game))
            jugador.SalioJugador += p => salidas.Add(p.IsOwned);
        mesa.Nube(0).CerrarSala();

        Assert.Equal(NetworkMode.Offline, mesa.Manager(0).Mode);
        // The host's own player leaves first and the other after it, both before CerrarSala
        // returns; the client needs the wait below to notice.
        Assert.Equal([true, false], salidas);
        mesa.Hasta(() => mesa.Manager(1).Mode == NetworkMode.Offline, "the client to lose the host");
    }
}
