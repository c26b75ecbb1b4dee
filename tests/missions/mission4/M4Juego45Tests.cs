/*
 * Covers the two games that build a syllable or word from parts: how wrong parts are counted, what
 * a round pays, and how the listen button behaves. Rounds are driven through Mover, which asks the
 * game for a right or wrong move and has the player make it. The tiles start covered, so the
 * listen button has to be used before any part can be placed.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Mission4;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Testing;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission4;

/// <summary>Games 4 and 5: wrong parts are tries shown on the box, the third loses the round, and the record pays a lost round once.</summary>
public sealed class M4Juego45Tests
{
    /// <summary>
    /// Three errors lose the round and two still allow a win, so each game is tested on both sides
    /// of the limit.
    /// </summary>
    public static TheoryData<Juegos, int> Rondas => new()
    {
        { Juegos.Juego4, 3 },
        { Juegos.Juego4, 2 },
        { Juegos.Juego5, 3 },
        { Juegos.Juego5, 2 },
    };

    [Theory, MemberData(nameof(Rondas))]
    public void Three_wrong_parts_lose_the_round_for_one_loss_of_the_record_and_two_still_let_it_be_won(Juegos juego, int errores)
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision4, Etapas.Etapa1, juego);
        var fila = mesa.Gestor.JuegosSettings[Misiones.Mision4][juego];
        var controlador = mesa.Juego<JuegoComponerM4>();
        mesa.Hasta(() => controlador.isJugando, 20, "the first round");
        Assert.All(controlador.Tablero.Tapas, t => Assert.False(t.IsCara));

        Mover(mesa, controlador, correcta: true);   // the listen button uncovers the tiles
        mesa.Hasta(() => controlador.Tablero.Destapado, 5, "the tiles uncovered");
        for (var i = 0; i < errores; i++)
        {
            // With i at 0 and 1 the count becomes 1 and 2 and the round goes on; at 2 it becomes 3
            // and the round is over.
            Mover(mesa, controlador, correcta: false);
            Assert.Equal(i + 1, controlador.intentosErrados);
            Assert.Equal(i < 2, controlador.isJugando);
            if (i < 2)
                Assert.Equal(100, mesa.Alumno.Energia);   // a try is shown on the box, not taken from the record
        }
        // After three errors the round has already ended and this loop does nothing; after two it
        // plays right parts until the win.
        while (controlador.isJugando)
            Mover(mesa, controlador, correcta: true);
        mesa.Hasta(() => mesa.Dialogo(errores == 3 ? DialogosJuego.ModalPierde : DialogosJuego.ModalGana).EstaMostrado, 10, "the round's dialog");

        // A lost round costs the row's energy once, however many tries were wrong, and a won one
        // pays its coins with energy still at 100.
        Assert.Equal(errores == 3 ? (0, 100 - fila.CantidadQuitarEnergia) : (fila.CantidadAgregarMonedas, 100), (mesa.Alumno.Monedas, mesa.Alumno.Energia));
        mesa.Hasta(() => controlador.isJugando, 10, "the next round");
        // The box showed the failed tries during the round, so in the next round it must agree
        // with the record again.
        Assert.Equal(mesa.Alumno.Energia, controlador.cuadroPuntaje.cantEnergia);
    }

    [Fact]
    public void Leaving_while_the_syllable_is_said_leaves_no_unit_marked_as_playing()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision4, Etapas.Etapa1, Juegos.Juego4);
        var juego = mesa.Juego<M4Juego4Controlador>();
        mesa.Hasta(() => juego.isJugando, 20, "the first round");
        // The syllable is kept before leaving, so its playing mark can still be read once the
        // game's page has gone.
        var silaba = juego.silabaPrincipal;

        mesa.Tocar(juego.Tablero.BReproducirSonido.Node);
        mesa.Hasta(() => silaba.EstaReproduciendoSonido, 1, "the syllable said");
        mesa.Tocar(juego.BSalirdelJuego!.Node);
        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalSalir).EstaMostrado, 5, "the exit question");
        mesa.Aceptar(DialogosJuego.ModalSalir);
        mesa.Hasta(() => !mesa.Actual.StartsWith("M4Juego4", StringComparison.Ordinal), 5, "the stage's page");

        Assert.False(silaba.EstaReproduciendoSonido);
    }

    [Fact]
    public void Game_4s_listen_button_uncovers_the_tiles_once_the_syllable_is_said_and_does_not_restart_it()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision4, Etapas.Etapa1, Juegos.Juego4);
        var juego = mesa.Juego<M4Juego4Controlador>();
        mesa.Hasta(() => juego.isJugando, 20, "the first round");
        var oido = new Oido(mesa.Partida.Juego);
        // The syllable's voice is given a length of 1, which puts the second press, made after
        // 0.5, in the middle of it.
        oido.Voces(juego.silabaPrincipal, 1);

        mesa.Tocar(juego.Tablero.BReproducirSonido.Node);
        var inicio = mesa.Partida.Game.Clock.Time;
        var oidas = oido.Durante(0.5);
        Assert.False(juego.Tablero.Destapado, "the tiles stay covered while the syllable is said");
        mesa.Tocar(juego.Tablero.BReproducirSonido.Node);
        // Sounds from before and after the second press go into one list, so a restarted syllable
        // would appear there twice.
        oidas.AddRange(oido.Escuchar(() => !juego.Tablero.Destapado, 3));

        // A second press while the syllable sounds neither restarts it nor holds the tiles back.
        Assert.InRange(mesa.Partida.Game.Clock.Time - inicio, 1, 1.7);
        Assert.Equal([juego.silabaPrincipal.Sonido.ToString()], oidas);
    }

    /// <summary>
    /// Makes one move if the game offers one. It returns without moving when the round ends during
    /// the wait, and the closing half second lets the move take effect before the caller checks
    /// anything.
    /// </summary>
    static void Mover(Mesa mesa, JuegoComponerM4 juego, bool correcta)
    {
        mesa.Hasta(() => juego.SiguienteJugada(correcta) is not null || !juego.isJugando, 10, "a move");
        if (juego.SiguienteJugada(correcta) is { } jugada)
            mesa.Jugador.Hacer(jugada);
        mesa.Correr(0.5);
    }
}
