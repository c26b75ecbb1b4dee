/*
 * Checks the card game's screen in two situations: in a running match of three devices, where a
 * page is inspected for layout problems after one right card, and opened alone with no session
 * behind it. The first goes through MesaCartas, which brings the devices into play; the second
 * registers the scenes itself and steps a single headless game until the start-up gives up.
 */
using Nuvaro.Content;
using Nuvaro.Multiplayer.Cartas;
using Nuvaro.Testing;

namespace Nuvaro.Multiplayer.Tests.Cartas;

/// <summary>
/// Test classes of one xunit collection do not run in parallel, so these tables of several devices
/// never compete with those of the other classes in it.
/// </summary>
[Collection(nameof(MesaCartas))]
public sealed class CapturasCartasTests
{
    // Mission 7's second game holds the longest sentence in the composer; its first game shows
    // sentences on every card.
    [Theory]
    [InlineData(Misiones.Mision3, Juegos.Juego1, false)]
    [InlineData(Misiones.Mision7, Juegos.Juego1, true)]
    [InlineData(Misiones.Mision4, Juegos.Juego2, false, Etapas.Etapa3)]
    [InlineData(Misiones.Mision7, Juegos.Juego2, true)]
    [InlineData(Misiones.Mision7, Juegos.Juego2, false)]
    [InlineData(Misiones.Mision2, Juegos.Juego2, true)]
    public void The_game_page_shows_every_hand_the_board_and_the_timer(Misiones mision, Juegos juego, bool nuvaroV2, Etapas etapa = Etapas.Ninguno)
    {
        using var mesa = new MesaCartas(mision, juego, 3, nuvaroV2, etapa: etapa);
        mesa.Jugar(correcta: true);
        // The suffix keeps apart rows that differ only in nuvaroV2: mission 7's second game gives
        // MPMision7Juego2N2 and MPMision7Juego2.
        var nombre = "MP" + mision + juego + (nuvaroV2 ? "N2" : "");
        Assert.Empty(Pantallas.Problemas(mesa.Juegos[1], nombre));
    }

    // The play tool pictures every registered scene, with no session behind it; a start-up that
    // never completes gives up after 17 s.
    [Theory, InlineData("MPM1Juego1"), InlineData("N2MPM7Juego2")]
    public void A_card_game_opened_with_no_session_waits_without_an_error_and_then_says_the_connection_failed(string escena)
    {
        // Both menus are registered as bare nodes because accepting the notice loads one of them.
        var catalogo = EscenasCartas.Registrar(new Engine.Running.SceneCatalog()
            .Add("Inicio", _ => new Engine.Scene.Node("Inicio")).Add("MenuZK", _ => new Engine.Scene.Node("MenuZK")).Add("N2MenuZK", _ => new Engine.Scene.Node("N2MenuZK")));
        using var juego = Engine.Headless.HeadlessGame.Start(catalogo, "Inicio");
        Content.Medios.MediosDelJuego.Embebidos.Instalar(juego.Game, audioDevice: false);
        // Set before the scene loads and in step with its prefix, as the menu reached at the end
        // must be of the same variant.
        App.Gestor.GestorJuego.Instance(juego.Game).NuvaroV2 = escena.StartsWith("N2", StringComparison.Ordinal);
        var carga = juego.Game.LoadScene(escena);
        juego.Run(2);
        Assert.True(carga.Succeeded, carga.Failure?.ToString());
        Assert.Equal(0, juego.Game.Log.ErrorCount);
        var controlador = juego.World.GetInChildren<MPJuegoControlador>()!;
        Assert.Equal(EstadoJuego.Inicializando, controlador.EstadoDeTodoElJuego);

        // With the 2 s already run this makes 18 s, just past the 17 s limit.
        juego.Run(16);
        Assert.True(controlador.ModalFalloConexion.EstaMostrado);
        juego.Tap(controlador.ModalFalloConexion.Node.Find("BotonAceptar")!);
        juego.Run(1);
        Assert.Equal(escena.StartsWith("N2", StringComparison.Ordinal) ? "N2MenuZK" : "MenuZK", juego.Game.CurrentScene);
    }
}
