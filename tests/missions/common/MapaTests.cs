/*
 * Plays MapaDePrueba through a Mesa, which taps nodes and runs the game until a condition holds or
 * a time limit passes. Each test makes its own table with the steps and wins per step it needs,
 * and opens the map with Abrir. Ronda plays a whole round; tests that look inside a round tap the
 * step and card themselves. The last entry of Sorteos tells them which mini-game is open.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>The final map skeleton under three test mini-games, played with the pointer.</summary>
public sealed class MapaTests
{
    static Mesa Mesa(int pasos, int victorias, bool n2 = false) =>
        new(n2, MapaDePrueba.Registrar(EscenasMisiones.Registrar(new SceneCatalog()), pasos, victorias));

    /// <summary>
    /// Returns only once the map is in play, so the caller can tap a step straight away.
    /// </summary>
    static MapaDePrueba Abrir(Mesa mesa)
    {
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa5, Juegos.Juego1);
        var mapa = mesa.Juego<MapaDePrueba>();
        mesa.Hasta(() => mapa.isJugando, 10, "the map");
        return mapa;
    }

    // Plays one round: the open step (unless the map has started the next round by itself), then the mini-game's right or wrong card.
    static void Ronda(Mesa mesa, MapaDePrueba mapa, bool correcta)
    {
        if (!mapa.RondaEnCurso)
            mesa.Tocar(mapa.Pasos[mapa.indicePasoActual].Node);
        // Counted after the step was tapped, so the current round is included and a larger count
        // means that another has begun.
        var rondas = mapa.Sorteos.Count;
        var mini = (MiniJuegoDePrueba)mapa.MiniJuegos[mapa.Sorteos[^1]];
        mesa.Hasta(() => mini.estaJugando, 5, "the mini-game's choice");
        mesa.Tocar(correcta ? mini.Correcta : mini.Incorrecta);
        // A round can end in three ways: the map goes idle, it starts the next round by itself, or
        // it finishes. Waiting for idle alone could miss a next round that starts at once.
        mesa.Hasta(() => !mapa.RondaEnCurso || mapa.Sorteos.Count > rondas || mapa.Finalizado, 10, "the round's report");
    }

    [Fact]
    public void A_step_needs_its_wins_a_loss_neither_closes_nor_resets_it_and_no_mini_game_comes_twice_running()
    {
        using var mesa = Mesa(pasos: 2, victorias: 3);
        var mapa = Abrir(mesa);

        Ronda(mesa, mapa, true);
        Ronda(mesa, mapa, false);
        Ronda(mesa, mapa, true);
        // After a win, a loss and a win, step 0 is still open with two wins: the loss took none
        // away.
        Assert.Equal((0, 2), (mapa.indicePasoActual, mapa.vecesGanadas));
        Ronda(mesa, mapa, true);

        // The third win moves on to step 1 and starts its count from zero.
        Assert.Equal((1, 0), (mapa.indicePasoActual, mapa.vecesGanadas));
        Assert.False(mapa.Pasos[0].Node.Interactable);
        Assert.True(mapa.Pasos[1].Node.Interactable);
        Assert.NotEqual(0, mapa.Sorteos[0]);
        // Pairs each draw with the next: 1, 2, 0 gives (1, 2) and (2, 0), and neither pair may
        // repeat a number.
        Assert.All(mapa.Sorteos.Zip(mapa.Sorteos.Skip(1)), par => Assert.NotEqual(par.First, par.Second));
    }

    [Fact]
    public void A_press_while_a_round_runs_is_ignored_so_no_step_is_skipped()
    {
        using var mesa = Mesa(pasos: 3, victorias: 1);
        var mapa = Abrir(mesa);
        mesa.Tocar(mapa.Pasos[0].Node);

        // The handler is called directly, so the map's own guard is tested whatever the pointer
        // could reach. Step 0 is the one being played and step 2 is not yet open.
        mapa.OnClickBPaso(0);
        mapa.OnClickBPaso(2);

        Assert.Single(mapa.Sorteos);
        Assert.Equal(0, mapa.indicePasoActual);
    }

    [Fact]
    public void The_first_choice_is_final_and_its_coins_all_land_although_the_window_closes_first()
    {
        using var mesa = Mesa(pasos: 2, victorias: 1);
        var mapa = Abrir(mesa);
        var fila = mesa.Gestor.JuegosFinalesSettings[Misiones.Mision1];
        mesa.Tocar(mapa.Pasos[0].Node);
        var mini = (MiniJuegoDePrueba)mapa.MiniJuegos[mapa.Sorteos[^1]];
        mesa.Hasta(() => mini.estaJugando, 5);

        mesa.Tocar(mini.Correcta);
        // The wrong card is tapped after the right one; the energy still at 100 below shows that
        // it cost nothing.
        mesa.Tocar(mini.Incorrecta);
        mesa.Hasta(() => !mapa.RondaEnCurso, 10);

        // The reward set for mission 1 must be there exactly once, in the pupil's record and in
        // the score box alike, as soon as the round is over.
        Assert.Equal(fila.CantidadAgregarMonedas, mesa.Alumno.Monedas);
        Assert.Equal(100, mesa.Alumno.Energia);
        Assert.Equal(fila.CantidadAgregarMonedas, mapa.cuadroPuntaje.numMonedas);
        Assert.Equal(1, mapa.indicePasoActual);
    }

    [Theory]
    [InlineData(false, "MenuZK:PageMenuSelecMision")]
    [InlineData(true, "N2MenuZK:PageMenuSelecMision")]
    public void The_last_step_closes_the_mission_and_the_closing_film_or_animation_leads_back_to_the_mission_map(bool n2, string destino)
    {
        using var mesa = Mesa(pasos: 2, victorias: 1, n2);
        var mapa = Abrir(mesa);

        // Two steps of one win each, so two won rounds finish the map.
        Ronda(mesa, mapa, true);
        Ronda(mesa, mapa, true);
        // The first generation closes with the film page, the second with an animation page.
        mesa.Hasta(() => mesa.Actual.EndsWith(n2 ? "PageAnimacionFinal" : NombresEscena.PageVideoFinal, StringComparison.Ordinal), 10, "the closing");
        mesa.Hasta(() => mesa.Actual == destino, 40, "the mission map");

        // The pupil now stands at mission 2, stage 1, game 1.
        Assert.Equal((2, 1, 1), (mesa.Alumno.MisionActual, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
        Assert.Equal(100f, mesa.Alumno.GetAprendizajeM1().PruebaFinal);
        // The film's two voices are each logged once; the animation plays neither.
        Assert.Equal(n2 ? 0 : 2, mesa.Lineas.Count(l => l.Contains("Voz_M1JF_Encontraste_Tesoro") || l.Contains("Voz_M1JF_Listo_proxima_mision")));
    }

    [Fact]
    public void In_the_demo_mode_the_last_step_is_open_from_the_start_and_winning_it_ends_the_game()
    {
        using var mesa = Mesa(pasos: 4, victorias: 1);
        // Switched on before the map opens, so that its steps are set up in demo mode.
        mesa.Gestor.TrucoActivado = true;
        var mapa = Abrir(mesa);
        Assert.True(mapa.Pasos[^1].Node.Interactable);

        mesa.Tocar(mapa.Pasos[^1].Node);
        var mini = (MiniJuegoDePrueba)mapa.MiniJuegos[mapa.Sorteos[^1]];
        mesa.Hasta(() => mini.estaJugando, 5);
        mesa.Tocar(mini.Correcta);
        mesa.Hasta(() => mesa.Actual.EndsWith(NombresEscena.PageVideoFinal, StringComparison.Ordinal), 20, "the closing film");

        // Winning the last of four steps ends the game with the others unplayed; step 1 is still
        // dimmed.
        Assert.True(mapa.Pasos[1].Node.Alpha < 1);
    }

    [Fact]
    public void A_lost_round_below_the_minimum_orders_a_recharge_at_once()
    {
        using var mesa = Mesa(pasos: 2, victorias: 1);
        var mapa = Abrir(mesa);
        // Lowered only once the map is open, so the order to recharge comes from the round played
        // below.
        mesa.Alumno.Energia = 12;

        mesa.Tocar(mapa.Pasos[0].Node);
        var mini = (MiniJuegoDePrueba)mapa.MiniJuegos[mapa.Sorteos[^1]];
        mesa.Hasta(() => mini.estaJugando, 5);
        mesa.Tocar(mini.Incorrecta);
        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalMandarACargar).EstaMostrado, 5, "the order to recharge");

        // The order does not wait for the mini-game to finish: its round is still running when the
        // dialog shows.
        Assert.True(mini.EnRonda);
        mesa.Aceptar(DialogosJuego.ModalMandarACargar);
        // Accepting the order leaves the map for mission 1's recharge, game 0.
        mesa.Hasta(() => mesa.Actual == "M1Juego0:PageJuego", 10, "the recharge");
    }
}
