/*
 * Looks at the lobby screen in both generations while two of a room's four students are present,
 * using AulaDePrueba for the devices and Pantallas for layout problems.
 */
using Nuvaro.Multiplayer.Red;
using Nuvaro.Testing;

namespace Nuvaro.Multiplayer.Tests.Lobby;

public class LobbyPantallaTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lobby_shows_every_student_with_the_ones_present_ticked_and_nothing_cut(bool nuvaroV2)
    {
        using var aula = new AulaDePrueba("MPM1Juego1", "ana", "beto", "carla", "dani");
        aula.Anfitrion("ana", nuvaroV2, avatar: "4");
        aula.Dispositivo("beto", nuvaroV2);
        aula.Hasta(() => aula.Marcados(0) == 2, "two ticked");
        // A room that is not full offers the start button 15 s after the last arrival, so 16 s
        // bring it into the picture being checked.
        aula.Correr(16);

        Assert.Equal(4, aula.Lobby(0)!.DicItemsJugadores.Count);
        // The avatar comes from the device ana signed in with, opened here with "4" instead of the
        // usual "5".
        Assert.Equal("4", aula.Lobby(0)!.DicItemsJugadores["ana"].avatarIdActual);
        Assert.True(aula.Lobby(0)!.BotonIniciarJuego.Node.ActiveInHierarchy);
        Assert.Empty(Pantallas.Problemas(aula.Juegos[0], nuvaroV2 ? "N2MPLobby" : "MPLobby"));
    }
}
