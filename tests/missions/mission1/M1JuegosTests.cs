using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission1.Practica;

namespace Nuvaro.Missions.Tests.Mission1;

/// <summary>Each practice game played to its end as a child plays it, right and wrong, in both generations.</summary>
public sealed class M1JuegosTests
{
    // (game, moves to win in the first generation, coins a right move, moves in the second generation)
    [Theory]
    [InlineData(Juegos.Juego2, false, 10, 3)]
    [InlineData(Juegos.Juego2, true, 12, 3)]
    [InlineData(Juegos.Juego3, false, 10, 3)]
    [InlineData(Juegos.Juego3, true, 12, 3)]
    [InlineData(Juegos.Juego4, false, 10, 4)]
    [InlineData(Juegos.Juego4, true, 12, 4)]
    public void Right_answers_end_the_game_and_a_wrong_one_costs_nine_energy(Juegos juego, bool nuvaroV2, int aciertos, int monedas)
    {
        using var partida = new PartidaM1(juego, nuvaroV2, energia: 50);
        partida.Jugar(correcta: false);
        partida.Juego.RunUntil(() => partida.Alumno.Energia == 41, 10, "the penalty");
        for (var i = 0; i < aciertos; i++)
            partida.Jugar(correcta: true);
        partida.Juego.RunUntil(() => partida.Escena == "MenuZKM1", 30, "the stage page");
        Assert.Equal(aciertos * monedas, partida.Alumno.Monedas);
        Assert.Equal(41, partida.Alumno.Energia);
        Assert.Equal((int)juego + 1, partida.Alumno.JuegoActual);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Memory_ends_after_two_boards_of_four_pairs_and_a_miss_costs_nine_energy(bool nuvaroV2)
    {
        using var partida = new PartidaM1(Juegos.Juego5, nuvaroV2, energia: 50);
        partida.Jugar(correcta: true);
        partida.Jugar(correcta: false);
        partida.Juego.RunUntil(() => partida.Alumno.Energia == 41, 10, "the penalty");
        // The miss left its two cards face down again, so the first board still needs all its pairs.
        for (var i = 0; i < 16; i++)
            partida.Jugar(correcta: true);
        partida.Juego.RunUntil(() => partida.Escena == "MenuZKM1", 30, "the stage page");
        Assert.Equal(16, partida.Alumno.Monedas);
        Assert.Equal((2, 1), (partida.Alumno.EtapaActual, partida.Alumno.JuegoActual));
    }

    /// <summary>A missed pair is charged a moment after its cue, the board and buttons locked: the program closed then saves the miss, charged once.</summary>
    [Fact]
    public void Closed_in_the_pause_after_a_missed_pair_the_miss_is_charged_once()
    {
        using var partida = new PartidaM1(Juegos.Juego5, energia: 60);
        var juego = partida.Controlador<M1Juego5Controlador>();
        partida.Jugar(correcta: false);
        partida.Juego.RunUntil(() => juego.letraVolteada.Length > 0, 10, "the first card up");
        partida.Jugar(correcta: false);
        partida.Juego.RunUntil(() => !juego.isJugandoPor1Pareja, 10, "the miss");
        var practicas = partida.Alumno.GetAprendizajeM1().NPracticasT;
        Assert.Equal(60, partida.Alumno.Energia);

        Assert.True(partida.Gestor.CerrarPrograma());
        Assert.Equal(60 - juego.quitarEnergia, partida.Nube.Guardados[^1].Energia);
        partida.Juego.Run(3);
        Assert.Equal((60 - juego.quitarEnergia, practicas + 1), (partida.Alumno.Energia, partida.Alumno.GetAprendizajeM1().NPracticasT));
    }

    /// <summary>
    /// A pair is found as its second card ends its turn, and paid when the attempt's routine next
    /// runs: the program closed in between saves the pair's coins and statistic, paid once.
    /// </summary>
    [Fact]
    public void Closed_as_a_pair_is_found_the_pair_is_paid_once()
    {
        using var partida = new PartidaM1(Juegos.Juego5, energia: 60);
        var juego = partida.Controlador<M1Juego5Controlador>();
        var monedas = partida.Alumno.Monedas;
        partida.Jugar(correcta: true);
        partida.Juego.RunUntil(() => juego.letraVolteada.Length > 0, 10, "the first card up");
        partida.Jugar(correcta: true);
        partida.Juego.RunUntil(() => !juego.isJugandoPor1Pareja, 10, "the pair");
        var practicas = partida.Alumno.GetAprendizajeM1().NPracticasT;
        Assert.Equal(monedas, partida.Alumno.Monedas);

        Assert.True(partida.Gestor.CerrarPrograma());
        Assert.Equal(monedas + juego.agregarMonedas, partida.Nube.Guardados[^1].Monedas);
        partida.Juego.Run(3);
        Assert.Equal((monedas + juego.agregarMonedas, practicas + 1), (partida.Alumno.Monedas, partida.Alumno.GetAprendizajeM1().NPracticasT));
    }

    /// <summary>
    /// The pair that wins the game's last board is celebrated for 2 s, the exit and energy buttons
    /// off, before the board's round closes: the program closed then keeps the game won, the next
    /// game open in the save.
    /// </summary>
    [Fact]
    public void Closed_while_the_pair_that_wins_the_game_is_celebrated_the_game_is_kept_won()
    {
        using var partida = new PartidaM1(Juegos.Juego5, energia: 60);
        var juego = partida.Controlador<M1Juego5Controlador>();
        for (var i = 0; i < 16; i++)
            partida.Jugar(correcta: true);
        partida.Juego.RunUntil(() => !juego.isJugandoPor1Pareja, 10, "the last pair");
        partida.Juego.Run(0.5);
        Assert.Equal((3, false), (juego.parejasEncontradas, juego.Finalizado));

        Assert.True(partida.Gestor.CerrarPrograma());
        var guardado = partida.Nube.Guardados[^1];
        Assert.Equal((16, 2, 1), (guardado.Monedas, guardado.Etapa, guardado.Juego));
    }

    [Fact]
    public void A_double_tap_on_the_attempts_face_up_card_leaves_the_attempt_open()
    {
        using var partida = new PartidaM1(Juegos.Juego5);
        var juego = partida.Controlador<M1Juego5Controlador>();
        partida.Jugar(correcta: true);
        partida.Juego.RunUntil(() => juego.cartillaVolteada1 is { IsCara: true } && juego.EventosHabilitados, 10, "the first card up");
        partida.Juego.Run(2);
        partida.Juego.DoubleTap(juego.cartillaVolteada1!.Node.WorldCentre);
        partida.Juego.Run(1);
        Assert.True(juego.EventosHabilitados && juego.isJugandoPor1Pareja);
        partida.Jugar(correcta: true);
        partida.Juego.RunUntil(() => partida.Alumno.Monedas == 2, 10, "the pair's coins");
    }

    // First generation: a wrong tap leaves the bubble whole and the letter hidden; the second's sphere bursts on any answer.
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void A_wrong_tap_keeps_the_letter_hidden(bool nuvaroV2, bool burbujaEntera, bool estallido)
    {
        using var partida = new PartidaM1(Juegos.Juego3, nuvaroV2);
        var juego = partida.Controlador<M1Juego3Controlador>();
        var esfera = nuvaroV2 ? juego.EsferaEspacial : juego.Burbuja;
        partida.Jugar(correcta: false);
        partida.Juego.Run(0.8);
        Assert.Equal(burbujaEntera, esfera.Node.Active);
        Assert.Equal(estallido, juego.ExplosionEsfera.Node.Active);
        Assert.Equal(0, juego.cajaPrincipal.Node.Find("Figura")!.Get<Picture>()!.Color.Alpha);
    }

    [Fact]
    public void A_right_tap_bursts_the_bubble_shows_the_letter_and_brings_the_bubble_back()
    {
        using var partida = new PartidaM1(Juegos.Juego3);
        var juego = partida.Controlador<M1Juego3Controlador>();
        var figura = juego.cajaPrincipal.Node.Find("Figura")!.Get<Picture>()!;
        var burbuja = juego.Burbuja.Node.Get<Picture>()!;
        partida.Jugar(correcta: true);
        partida.Juego.RunUntil(() => figura.Color.Alpha == 255, 10, "the letter shown");
        // The bubble fades out over 2 s from the burst, beside the letter's 1 s.
        partida.Juego.Run(1.1);
        Assert.Equal(0, burbuja.Color.Alpha);
        Assert.Equal(255, figura.Color.Alpha);
        partida.Juego.RunUntil(() => juego.isJugando, 20, "the next round");
        partida.Juego.Run(2.5);
        Assert.Equal(255, burbuja.Color.Alpha);
        Assert.Equal(0, figura.Color.Alpha);
    }

    // The wobble, the burst and the fades run beside the reward: the reveal lasts 3.5 s in both generations.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_right_tap_reaches_the_win_dialog_after_a_reveal_of_three_and_a_half_seconds(bool nuvaroV2)
    {
        using var partida = new PartidaM1(Juegos.Juego3, nuvaroV2);
        var juego = partida.Controlador<M1Juego3Controlador>();
        partida.Jugar(correcta: true);
        var toque = partida.Game.Clock.Time;
        partida.Juego.RunUntil(() => juego.ModalGana!.VentanaModal.Node.Active, 15, "the win dialog");
        Assert.InRange(partida.Game.Clock.Time - toque, 3.4, 3.7);
    }

    // Game 4 leaves from its routine, closing its window first; the others leave at once.
    [Theory]
    [InlineData(Juegos.Juego1, true)]
    [InlineData(Juegos.Juego2, true)]
    [InlineData(Juegos.Juego3, true)]
    [InlineData(Juegos.Juego4, false)]
    [InlineData(Juegos.Juego5, true)]
    public void An_accepted_exit_leaves_without_advancing(Juegos juego, bool ventanaAbierta)
    {
        using var partida = new PartidaM1(juego);
        var controlador = partida.Controlador<JuegoPractica>();
        bool? abierta = null;
        partida.Nube.AlGuardar = () => abierta ??= controlador.VentanaJuego.isOn;
        partida.JugarHasta(() => controlador.isJugando && controlador.EventosHabilitados, correcta: true);
        partida.Juego.Tap(controlador.BSalirdelJuego!.Node);
        partida.Juego.RunUntil(() => controlador.ModalSalir!.EstaMostrado, 5, "the exit dialog");
        partida.Juego.Tap(controlador.ModalSalir!.BAceptar!.Node);
        partida.Juego.RunUntil(() => partida.Escena == "MenuZKM1", 10, "the stage page");
        Assert.Equal(ventanaAbierta, abierta);
        Assert.Equal((int)juego, partida.Alumno.JuegoActual);
    }

    /// <summary>
    /// A damaged record can hold more coins than a count has room for, and is read as the largest
    /// count: a reward then leaves the coins at that largest count, paid by the round's feedback or
    /// by a close that comes first, instead of wrapping them round to a negative balance, which the
    /// child would see and no save would take.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Coins_at_the_largest_count_stay_there_after_a_reward(bool cerrar)
    {
        using var partida = new PartidaM1(Juegos.Juego3);
        var juego = partida.Controlador<M1Juego3Controlador>();
        partida.Alumno.Monedas = int.MaxValue;
        partida.Jugar(correcta: true);
        if (cerrar)
            Assert.True(partida.Gestor.CerrarPrograma());
        else
            partida.Juego.RunUntil(() => juego.ModalGana!.EstaMostrado, 10, "the win dialog");

        Assert.Equal(int.MaxValue, partida.Alumno.Monedas);
        if (cerrar)
            Assert.Equal(int.MaxValue, partida.Nube.Guardados[^1].Monedas);
    }
}
