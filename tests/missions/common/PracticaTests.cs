using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>The practice skeleton under a two-card game: rounds, energy check, feedback and the single exit.</summary>
public sealed class PracticaTests
{
    static Mesa Mesa(bool n2 = false) =>
        new(n2, PracticaDePrueba.Registrar(EscenasMisiones.Registrar(new SceneCatalog()), Juegos.Juego3));

    const string Etapa1 = "MenuZKM1:PageMenuM1Etapa1";

    // Mid-game in stage 1's game 3: one round answered right and paid, nothing saved yet.
    static PracticaDePrueba UnaRondaPagada(Mesa mesa)
    {
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego3);
        var juego = mesa.Juego<PracticaDePrueba>();
        mesa.Hasta(() => juego.isJugando, 10);
        mesa.Tocar(juego.Correcta);
        mesa.Hasta(() => juego.isJugando && juego.Rondas == 2, 10, "the next round");
        Assert.Empty(mesa.Nube.Guardados);
        return juego;
    }

    [Fact]
    public void Low_energy_sends_the_child_to_recharge_before_anything_is_scored()
    {
        using var mesa = Mesa();
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego3, energia: 5);
        var juego = mesa.Juego<PracticaDePrueba>();

        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalMandarACargar).EstaMostrado, 10, "the order to recharge");
        Assert.Equal(0, mesa.Alumno.Monedas);
        Assert.Contains(mesa.Lineas, l => l.EndsWith(nameof(IdSonido.Voz_J_Necesitas_recargar_energia), StringComparison.Ordinal));

        mesa.Aceptar(DialogosJuego.ModalMandarACargar);
        mesa.Hasta(() => mesa.Actual == "M1Juego0:PageJuego", 5, "the recharge");
        Assert.Equal(1, juego.Rondas);
    }

    [Fact]
    public void A_wrong_answer_costs_the_row_energy_and_the_next_round_asks_for_a_recharge_below_the_minimum()
    {
        using var mesa = Mesa();
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego3, energia: 12);
        var juego = mesa.Juego<PracticaDePrueba>();
        mesa.Hasta(() => juego.isJugando, 10);

        mesa.Tocar(juego.Incorrecta);
        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalMandarACargar).EstaMostrado, 10, "the order to recharge");

        Assert.Equal(3, mesa.Alumno.Energia);
        Assert.Equal(2, juego.Rondas);
    }

    [Fact]
    public void The_first_answer_is_final_a_second_tap_during_the_feedback_changes_nothing()
    {
        using var mesa = Mesa();
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego3);
        var juego = mesa.Juego<PracticaDePrueba>();
        mesa.Hasta(() => juego.isJugando, 10);

        mesa.Tocar(juego.Correcta);
        mesa.Tocar(juego.Incorrecta);
        mesa.Hasta(() => juego.Rondas == 2, 10);

        Assert.Equal(3, mesa.Alumno.Monedas);
        Assert.Equal(100, mesa.Alumno.Energia);
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 12)]
    public void The_game_ends_after_the_rows_right_answers_whatever_the_wrong_ones_and_opens_the_next_game(bool n2, int aciertos)
    {
        using var mesa = Mesa(n2);
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego3);
        var juego = mesa.Juego<PracticaDePrueba>();

        mesa.Jugador.ProbabilidadError = 0.3;
        while (mesa.Actual != NombresEscena.ConGeneracion("MenuZKM1", n2) + ":PageMenuM1Etapa1")
            mesa.Jugador.Paso();

        Assert.Equal(aciertos * 3, mesa.Alumno.Monedas);
        Assert.True(juego.Rondas > aciertos);
        Assert.Equal((1, 1, 4), (mesa.Alumno.MisionActual, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
    }

    [Fact]
    public void An_accepted_exit_leaves_once_and_nothing_follows_it()
    {
        using var mesa = Mesa();
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego3);
        var juego = mesa.Juego<PracticaDePrueba>();
        mesa.Hasta(() => juego.isJugando, 10);

        mesa.Tocar(juego.BSalirdelJuego!.Node);
        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalSalir).EstaMostrado, 5);
        mesa.Aceptar(DialogosJuego.ModalSalir);
        mesa.Alumno.Energia = 1;   // the energy check must not reopen its dialog after the exit
        mesa.Correr(3);

        Assert.True(juego.Finalizado);
        Assert.Equal(Etapa1, mesa.Actual);
        Assert.Single(mesa.Nube.Guardados);
        Assert.Equal((1, 1, 3), (mesa.Alumno.MisionActual, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
    }

    /// <summary>
    /// Mid-game, one round paid: leaving by the exit, closing the program, and closing it right
    /// after the charge-energy offer was taken (the recharge then holds the record) each save the
    /// learner record once, with the round's coins and the position as it was.
    /// </summary>
    [Theory]
    [InlineData("salida")]
    [InlineData("cierre")]
    [InlineData("cierre camino a recargar")]
    public void Left_part_way_by_the_exit_or_by_closing_the_program_the_same_save_keeps_the_coins(string como)
    {
        using var mesa = Mesa();
        var juego = UnaRondaPagada(mesa);

        if (como == "salida")
        {
            mesa.Tocar(juego.BSalirdelJuego!.Node);
            mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalSalir).EstaMostrado, 5);
            mesa.Aceptar(DialogosJuego.ModalSalir);
            mesa.Correr(1);
        }
        else
        {
            if (como == "cierre camino a recargar")
            {
                mesa.Tocar(juego.Node.Find("BotonEnergia")!);
                mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalCargarEnergia).EstaMostrado, 5);
                mesa.Aceptar(DialogosJuego.ModalCargarEnergia);
                Assert.True(juego.Finalizado);
            }
            Assert.True(mesa.Gestor.CerrarPrograma());
        }

        Assert.Equal((3, 100, 1, 1, 3), Assert.Single(mesa.Nube.Guardados));
    }

    [Fact]
    public void When_a_round_ends_the_score_box_shows_the_stored_energy_again()
    {
        using var mesa = Mesa();
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego3, energia: 60);
        var juego = mesa.Juego<PracticaDePrueba>();
        mesa.Hasta(() => juego.isJugando, 10);

        // A loss shown during the round that the record never takes (a paid try of a won round).
        juego.cuadroPuntaje.QuitarEnergia(9, System.Numerics.Vector2.Zero);
        Assert.Equal(51, juego.cuadroPuntaje.cantEnergia);
        mesa.Tocar(juego.Correcta);
        mesa.Hasta(() => juego.Rondas == 2, 10);

        Assert.Equal(60, mesa.Alumno.Energia);
        Assert.Equal(60, juego.cuadroPuntaje.cantEnergia);
    }

    [Fact]
    public void A_voice_cut_off_by_leaving_the_scene_no_longer_reports_itself_playing()
    {
        using var mesa = Mesa();
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego3);
        var juego = mesa.Juego<PracticaDePrueba>();
        mesa.Hasta(() => juego.isJugando, 10);
        var palabra = mesa.Partida.Game.Services.GetOrAdd(() => new RepositorioUA()).RepositorioUAM3.TodasPalabras[0];

        palabra.ReproducirPalabra(juego);
        mesa.Correr(0.05);
        Assert.True(palabra.EstaReproduciendoSonido);
        mesa.Tocar(juego.BSalirdelJuego!.Node);
        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalSalir).EstaMostrado, 5);
        mesa.Aceptar(DialogosJuego.ModalSalir);
        mesa.Hasta(() => mesa.Actual == Etapa1, 5);

        Assert.False(palabra.EstaReproduciendoSonido);
    }

    /// <summary>
    /// The answer that meets the game's target is judged right; closed during the pause before its
    /// reward, or after it, the game is kept won with every round's coins, paid once.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(2.5)]
    public void Closed_right_after_the_answer_that_wins_the_game_the_win_and_its_coins_are_saved(double trasRespuesta)
    {
        using var mesa = Mesa();
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego3);
        var juego = mesa.Juego<PracticaDePrueba>();
        var objetivo = mesa.Gestor.JuegosSettings[Misiones.Mision1][Juegos.Juego3].CantidadDeJugadas;
        for (var ronda = 1; ronda <= objetivo; ronda++)
        {
            mesa.Hasta(() => juego.isJugando && juego.Rondas == ronda, 20, "round " + ronda);
            mesa.Tocar(juego.Correcta);
        }
        mesa.Correr(trasRespuesta);
        Assert.False(juego.Finalizado);

        Assert.True(mesa.Gestor.CerrarPrograma());
        mesa.Correr(5);
        var guardado = mesa.Nube.Guardados[^1];
        Assert.Equal((objetivo * juego.agregarMonedas, 1, 1, 4), (guardado.Monedas, guardado.Mision, guardado.Etapa, guardado.Juego));
        Assert.Equal(objetivo * juego.agregarMonedas, mesa.Alumno.Monedas);
    }

    /// <summary>Real games whose feedback is their own or the skeleton's: closed in the pause after the winning answer, the game is kept won.</summary>
    [Theory]
    [InlineData(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego3)]
    [InlineData(Misiones.Mision3, Etapas.Etapa1, Juegos.Juego1)]
    public void Closed_right_after_the_answer_that_wins_a_real_game_the_win_is_saved(Misiones mision, Etapas etapa, Juegos numero)
    {
        using var mesa = new Mesa();
        mesa.Abrir(mision, etapa, numero);
        var juego = mesa.Partida.Game.World.GetInChildren<Missions.Common.JuegoPractica>()!;
        var objetivo = mesa.Gestor.JuegosSettings[mision][numero].CantidadDeJugadas;
        for (var ronda = 1; ronda <= objetivo; ronda++)
        {
            mesa.JugarHasta(() => juego.isJugando);
            mesa.JugarHasta(() => !juego.isJugando);
        }
        mesa.Correr(0.5);
        Assert.False(juego.Finalizado);
        Assert.True(juego.exitoJuego);

        Assert.True(mesa.Gestor.CerrarPrograma());
        var guardado = mesa.Nube.Guardados[^1];
        Assert.Equal(((int)etapa, (int)numero + 1, objetivo * juego.agregarMonedas), (guardado.Etapa, guardado.Juego, guardado.Monedas));
    }

    /// <summary>
    /// A wrong answer is judged and its feedback charges it after a pause, in which neither the exit
    /// nor the energy button answers: the program closed then saves the answer's energy with its
    /// statistic, and the feedback that follows charges nothing more. The skeleton's own feedback,
    /// mission 2's, mission 4's reveal and the composer's lost round.
    /// </summary>
    [Theory]
    [InlineData(true, Misiones.Mision1, Etapas.Etapa1, Juegos.Juego3)]
    [InlineData(false, Misiones.Mision2, Etapas.Etapa1, Juegos.Juego3)]
    [InlineData(false, Misiones.Mision4, Etapas.Etapa1, Juegos.Juego2)]
    [InlineData(false, Misiones.Mision5, Etapas.Etapa1, Juegos.Juego5)]
    public void Closed_in_the_pause_after_a_wrong_answer_the_answer_is_charged_once(bool prueba, Misiones mision, Etapas etapa, Juegos numero)
    {
        using var mesa = prueba ? Mesa() : new Mesa();
        mesa.Abrir(mision, etapa, numero, energia: 60);
        var juego = mesa.Partida.Game.World.GetInChildren<Missions.Common.JuegoPractica>()!;
        mesa.JugarHasta(() => juego.isJugando);
        var practicas = Practicas(mesa.Alumno, mision);
        mesa.JugarHasta(() => !juego.isJugando, correctas: false);
        // The move was made a third of a second ago: its feedback has not charged it yet.
        Assert.False(juego.exitoJuego);
        Assert.Equal((60, practicas), (mesa.Alumno.Energia, Practicas(mesa.Alumno, mision)));

        Assert.True(mesa.Gestor.CerrarPrograma());
        var guardado = mesa.Nube.Guardados[^1];
        Assert.Equal(60 - juego.quitarEnergia, guardado.Energia);
        Assert.Equal(practicas + 1, Practicas(mesa.Alumno, mision));
        mesa.Correr(3);
        Assert.Equal((60 - juego.quitarEnergia, practicas + 1), (mesa.Alumno.Energia, Practicas(mesa.Alumno, mision)));
    }

    static int Practicas(Tutor.Alumno alumno, Misiones mision) => mision switch
    {
        Misiones.Mision1 => alumno.GetAprendizajeM1().NPracticasT,
        Misiones.Mision2 => alumno.GetAprendizajeM2().NPracticasT,
        Misiones.Mision4 => alumno.GetAprendizajeM4().NPracticasT,
        _ => alumno.GetAprendizajeM5().NPracticasT,
    };

    /// <summary>
    /// Mid-game, one round paid, the child is taken to the menus by a way out the game does not
    /// take itself: a teacher's change in the first generation, or a return after more than ten
    /// minutes away. What leaving keeps is saved then, once, as the exit would save it, and closing
    /// the program from the menu has nothing more to save.
    /// </summary>
    [Theory]
    [InlineData("cambio de la maestra")]
    [InlineData("vuelta tras diez minutos")]
    public void Taken_out_of_a_game_to_the_menus_the_coins_it_paid_are_saved_once(string como)
    {
        using var mesa = Mesa();
        UnaRondaPagada(mesa);

        if (como == "cambio de la maestra")
        {
            mesa.Gestor.CambioMisionStudentPorMaestro(true);
        }
        else
        {
            mesa.Partida.Game.Feed(new FocusInput(Focused: false, Minimised: true));
            mesa.Correr(GestorJuego.tiempoInactividad + 1);
            mesa.Partida.Game.Feed(new FocusInput(Focused: true, Minimised: false));
        }
        mesa.Correr(2);

        Assert.Equal("MenuZK:PageMainMenu", mesa.Actual);
        Assert.Equal((3, 100, 1, 1, 3), Assert.Single(mesa.Nube.Guardados));
        Assert.False(mesa.Gestor.CerrarPrograma());
        Assert.Single(mesa.Nube.Guardados);
    }

    /// <summary>
    /// Back after more than ten minutes away, the game in play is settled and saved, then the
    /// session reopens over the network while the game stays up and playable. A round paid
    /// meanwhile, then the program closed before the reopening ends: the close saves its coins.
    /// </summary>
    [Fact]
    public void A_round_paid_while_the_session_reopens_is_saved_when_the_program_closes()
    {
        using var mesa = Mesa();
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego3);
        var juego = mesa.Juego<PracticaDePrueba>();
        mesa.Hasta(() => juego.isJugando, 10);
        mesa.Nube.ReinicioRetenido = new();

        mesa.Partida.Game.Feed(new FocusInput(Focused: false, Minimised: true));
        mesa.Correr(GestorJuego.tiempoInactividad + 1);
        mesa.Partida.Game.Feed(new FocusInput(Focused: true, Minimised: false));
        mesa.Correr(0.5);
        Assert.Equal((1, 1, "M1Juego3:PageJuego"), (mesa.Nube.Reinicios, mesa.Nube.Guardados.Count, mesa.Actual));

        var monedas = mesa.Alumno.Monedas;
        mesa.Hasta(() => juego.isJugando, 10, "the round, still open");
        mesa.Tocar(juego.Correcta);
        mesa.Hasta(() => mesa.Alumno.Monedas > monedas, 10, "the round's coins");

        Assert.True(mesa.Gestor.CerrarPrograma(), $"the close saved nothing: {mesa.Alumno.Monedas} coins held");
        Assert.Equal(mesa.Alumno.Monedas, mesa.Nube.Guardados[^1].Monedas);
    }

    /// <summary>
    /// Told to recharge, a second-generation child whose teacher has meanwhile moved her back a
    /// stage (her game stays up) accepts: the recharge of a stage she no longer holds is locked, so
    /// the game goes back to its map and saves, as its plain end does, instead of waiting for ever.
    /// </summary>
    [Fact]
    public void Accepting_a_recharge_the_child_was_moved_back_from_takes_her_back_to_the_map()
    {
        using var mesa = Mesa(n2: true);
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa2, Juegos.Juego3, energia: 5);
        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalMandarACargar).EstaMostrado, 10, "the order to recharge");
        mesa.Alumno.SetJuegoActual(1, 1, 1);
        mesa.Gestor.CambioMisionStudentPorMaestro(true);
        mesa.Correr(1);
        Assert.Equal("N2M1Juego3:PageJuego", mesa.Actual);

        mesa.Aceptar(DialogosJuego.ModalMandarACargar);
        mesa.Hasta(() => mesa.Actual != "N2M1Juego3:PageJuego", 10, "the way out");

        Assert.Equal("N2MenuZKM1:PageMenuM1Etapa2", mesa.Actual);
        Assert.Equal((0, 5, 1, 1, 1), Assert.Single(mesa.Nube.Guardados));
    }
}
