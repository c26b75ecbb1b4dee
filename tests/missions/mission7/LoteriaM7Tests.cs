using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission7;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission7;

/// <summary>The lottery played by the pointer: what each level deals, and how a board is lost and what it costs.</summary>
public sealed class LoteriaM7Tests
{
    [Theory]
    [InlineData(Etapas.Etapa2, 1, 9, 5f)]
    [InlineData(Etapas.Etapa3, 2, 7, 10f)]
    [InlineData(Etapas.Etapa4, 3, 5, 15f)]
    public void Each_level_deals_its_cards_and_time_with_three_calls_on_no_card(Etapas etapa, int nivel, int cartas, float segundos)
    {
        using var mesa = MesaM7.Abrir(etapa, Juegos.Juego5);
        var juego = mesa.Juego<M7E1234Juego5Controlador>();
        ElegirNivel(mesa, juego, nivel);

        var enCartas = juego.casillasLoteria.OfType<UnidadLoteria>().ToList();
        Assert.Equal((cartas, segundos), (enCartas.Count, juego.TiempoContador));
        Assert.Equal(cartas + 3, juego.listaLlamadas.Distinct().Count());
        Assert.Equal(3, juego.listaLlamadas.Count(l => !enCartas.Contains(l)));
        Assert.Equal(9 - cartas, juego.LoteriaController.Tarjetas.Count(t => !t.ClickHabilitado));
    }

    [Fact]
    public void A_wrong_picture_or_a_missed_one_on_a_later_call_loses_the_board_and_costs_its_energy_once()
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa1, Juegos.Juego5);
        var juego = mesa.Juego<M7E1234Juego5Controlador>();
        var pierde = mesa.Dialogo(DialogosJuego.ModalPierde);
        mesa.Jugador.ProbabilidadError = 1;
        var (otras, perdidas) = (new List<(int, int)>(), new List<(int, int)>());
        for (var tablero = 1; tablero <= 4; tablero++)
        {
            var fin = mesa.Partida.Game.Clock.Time + 300;
            while (!pierde.EstaMostrado && mesa.Partida.Game.Clock.Time < fin)
            {
                if (juego.SiguienteJugada(false) is not Toque toque)
                {
                    mesa.Correr(0.1);
                    continue;
                }
                if (juego.listaLlamadas.Count == 0)
                {
                    mesa.Jugador.Hacer(toque);
                    mesa.Correr(0.3);
                    continue;
                }
                var (llamada, llamado) = (juego.indiceActualPalabrasOpciones, juego.listaLlamadas[juego.indiceActualPalabrasOpciones]);
                var enCarta = juego.LoteriaController.Tarjetas.Any(t => t.ClickHabilitado && juego.casillasLoteria[t.Indice] == llamado);
                if (toque.Nodo == juego.LoteriaController.Siguiente.Node && enCarta)
                    perdidas.Add((tablero, llamada));
                else if (toque.Nodo.Get<Widgets.Lottery.TarjetaLoteria>() is { } tarjeta && juego.casillasLoteria[tarjeta.Indice] != llamado)
                    otras.Add((tablero, llamada));
                mesa.Jugador.Hacer(toque);
                mesa.Correr(0.3);
            }
            Assert.True(pierde.EstaMostrado, $"board {tablero} was not lost");
            Assert.Equal(100 - tablero * 9, mesa.Alumno.Energia);
            mesa.Hasta(() => !pierde.EstaMostrado, 10, "the lose dialog's close");
        }

        // One slip a board, each on another call, and both kinds of slip among them.
        Assert.Equal([(1, 5), (2, 10), (3, 3), (4, 8)], otras.Concat(perdidas).Order());
        Assert.NotEmpty(otras);
        Assert.NotEmpty(perdidas);
        Assert.Equal(0, mesa.Alumno.Monedas);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_calls_wait_while_the_exit_or_energy_question_is_up_and_go_on_from_the_same_call(bool salida)
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa1, Juegos.Juego5);
        var juego = mesa.Juego<M7E1234Juego5Controlador>();
        ElegirNivel(mesa, juego, 1);
        mesa.Correr(2);
        var energia = mesa.Alumno.Energia;
        var pregunta = salida ? DialogosJuego.ModalSalir : DialogosJuego.ModalCargarEnergia;

        mesa.Tocar(salida ? juego.BSalirdelJuego!.Node : juego.Node.Find("BotonEnergia")!);
        mesa.HastaDialogo(pregunta, 10);
        mesa.Correr(60);
        Assert.True(mesa.Dialogo(pregunta).EstaMostrado);
        Assert.Equal((0, false), (juego.indiceActualPalabrasOpciones, juego.enRevision));
        mesa.Cancelar(pregunta);

        // The same call is made again with its whole time, and the calls then go on.
        mesa.Correr(juego.TiempoContador - 1);
        Assert.Equal(0, juego.indiceActualPalabrasOpciones);
        mesa.Correr(2);
        Assert.Equal(1, juego.indiceActualPalabrasOpciones);
        Assert.False(mesa.Dialogo(DialogosJuego.ModalPierde).EstaMostrado);
        Assert.Equal(energia, mesa.Alumno.Energia);
    }

    /// <summary>
    /// A board's cards are all marked once its review begins, and the review gives the board's coins
    /// or energy only at its end, many seconds later: a child who closes the program during the review
    /// keeps that outcome in the save, once, and a won board that was the last one to win keeps the game
    /// won; a right card whose review has begun has its second success counted too.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_program_during_a_board_s_review_keeps_its_outcome(bool gana)
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa1, Juegos.Juego5);
        var juego = mesa.Juego<M7E1234Juego5Controlador>();
        var objetivo = mesa.Gestor.JuegosSettings[Misiones.Mision7][Juegos.Juego5].CantidadDeJugadas;
        var (monedas, energia) = (mesa.Alumno.Monedas, mesa.Alumno.Energia);
        HastaRevision(mesa, juego, gana);
        var tutor = (Tutor.ATutorM7Base)juego.aTutor;
        var aciertos = tutor.NAciertos;
        var repasada = false;
        juego.LoteriaController.OnReproducirTarjeta += (_, acierto) => repasada |= acierto;
        mesa.Hasta(() => repasada, 30, "a right card reviewed");
        mesa.Correr(0.2);
        Assert.False(juego.RondaDecidida, "the review had already ended");
        Assert.Equal((monedas, energia), (mesa.Alumno.Monedas, mesa.Alumno.Energia));

        int? aciertosGuardados = null;
        mesa.Nube.AlGuardar = () => aciertosGuardados = tutor.NAciertos;
        Assert.True(mesa.Gestor.CerrarPrograma(), "closing the program saved nothing");
        // The right card under review, whose cue has sounded, counts its second success in that save.
        Assert.Equal(aciertos + 1, aciertosGuardados);
        var esperado = gana ? (monedas + juego.agregarMonedas, energia) : (monedas, energia - juego.quitarEnergia);
        var guardado = mesa.Nube.Guardados[^1];
        Assert.Equal(esperado, (guardado.Monedas, guardado.Energia));
        Assert.Equal(gana && objetivo == 1 ? 6 : 5, guardado.Juego);

        mesa.Correr(60);
        Assert.Equal(esperado, (mesa.Alumno.Monedas, mesa.Alumno.Energia));
    }

    /// <summary>
    /// The machine sleeps during a board's review, the window away, for more than ten minutes: the
    /// game's clock stands still while the wall clock runs, so the child comes back to the same
    /// review, and the return settles its outcome and saves it while the session reopens slowly
    /// over the network. The review then ends as it would: the board is decided, its win or lose
    /// dialog shows and the next level choice follows, with the outcome's coins or energy counted once.
    /// The next board, played the other way, is decided by its own outcome.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_board_whose_review_the_return_after_a_long_absence_settled_is_still_decided(bool gana)
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa1, Juegos.Juego5);
        var juego = mesa.Juego<M7E1234Juego5Controlador>();
        var (monedas, energia) = (mesa.Alumno.Monedas, mesa.Alumno.Energia);
        HastaRevision(mesa, juego, gana);

        mesa.VolverTrasUnaLargaAusencia(0.5);
        var esperado = gana ? (monedas + juego.agregarMonedas, energia) : (monedas, energia - juego.quitarEnergia);
        Assert.Equal((1, true), (mesa.Nube.Reinicios, juego.enRevision));
        Assert.Equal(esperado, (mesa.Nube.Guardados[^1].Monedas, mesa.Nube.Guardados[^1].Energia));

        mesa.HastaDialogo(gana ? DialogosJuego.ModalGana : DialogosJuego.ModalPierde, 90);
        mesa.Hasta(() => juego.ModalSeleccionNiveles.IsMostrado && !juego.enRevision, 30, "the next level choice");
        Assert.Equal(esperado, (mesa.Alumno.Monedas, mesa.Alumno.Energia));

        HastaRevision(mesa, juego, !gana);
        mesa.HastaDialogo(gana ? DialogosJuego.ModalPierde : DialogosJuego.ModalGana, 90);
        var siguiente = gana ? (esperado.Item1, esperado.Item2 - juego.quitarEnergia) : (esperado.Item1 + juego.agregarMonedas, esperado.Item2);
        Assert.Equal(siguiente, (mesa.Alumno.Monedas, mesa.Alumno.Energia));
    }

    /// <summary>Picks a level on the chooser by the pointer and waits for its board's calls.</summary>
    static void ElegirNivel(Mesa mesa, M7E1234Juego5Controlador juego, int nivel)
    {
        var selector = juego.ModalSeleccionNiveles;
        mesa.Hasta(() => selector.VentanaModal.isOn, 10, "the level chooser");
        mesa.Jugador.Hacer(Jugada.Tocar(selector.BNiveles[nivel - 1].Node, doble: true));
        mesa.Hasta(() => juego.listaLlamadas.Count > 0, 10, "the board");
    }

    /// <summary>Plays a board right (or with its slip) move by move up to its review: a wait for the next move would run through the whole review.</summary>
    static void HastaRevision(Mesa mesa, M7E1234Juego5Controlador juego, bool gana) =>
        mesa.Hasta(() =>
        {
            if (juego.SiguienteJugada(gana) is { } jugada)
                mesa.Jugador.Hacer(jugada);
            return juego.enRevision;
        }, 300, "the review");
}
