/*
 * Runs the blackboard recharge from its play button to its exit, with the energy on record read
 * along the way. The game starts paused: a test waits for isJugando, presses play, and then
 * follows UnidadesMostradas as the units pass. Energy reaches the learner's record only when the
 * recharge finishes, so leaving early must give back the entry value. Restart begins another pass,
 * which Pasadas counts.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission3;

/// <summary>The blackboard recharge of missions 3 and 4: its counts, the energy it gives, its exit and its restart.</summary>
public sealed class RecargaTests
{
    /// <summary>
    /// Gives the scene and page name that Mesa.Actual reports once the game has returned to its
    /// stage menu.
    /// </summary>
    static string Etapa1(Misiones mision, bool n2 = false) =>
        NombresEscena.ConGeneracion("MenuZKM" + (int)mision, n2) + ":PageMenuM" + (int)mision + "Etapa1";

    /// <summary>The recharges of both missions, each registered by its own mission.</summary>
    static Engine.Running.SceneCatalog Escenas() =>
        Missions.Mission4.EscenasMision4.Registrar(Missions.Mission3.EscenasMision3.Registrar(EscenasMisiones.Registrar(new Engine.Running.SceneCatalog())));

    /// <summary>
    /// The button is looked up at the moment of pressing, on the game then open, so a caller only
    /// says which one it wants.
    /// </summary>
    static void Pulsar(Mesa mesa, Func<JuegoRecargaPizarra, Engine.Scene.Node?> boton)
    {
        var juego = mesa.Juego<JuegoRecargaPizarra>();
        mesa.Tocar(boton(juego)!);
    }

    [Theory]
    [InlineData(Misiones.Mision3, false)]
    [InlineData(Misiones.Mision3, true)]
    [InlineData(Misiones.Mision4, false)]
    [InlineData(Misiones.Mision4, true)]
    public void A_first_recharge_shows_the_full_count_keeps_the_entry_energy_until_the_end_and_then_fills_it(Misiones mision, bool n2)
    {
        using var mesa = new Mesa(n2, Escenas());
        mesa.Abrir(mision, Etapas.Etapa1, Juegos.Juego0, energia: 0);
        var juego = mesa.Juego<JuegoRecargaPizarra>();
        var completa = mesa.Gestor.JuegosRecargaSettings[mision][Etapas.Etapa1].CantidadRepeticionesLlenarEnergia;
        mesa.Hasta(() => juego.isJugando, 20, "the pass");
        // The score box shows 1 although the learner came in with 0, while the record itself stays
        // at 0 until the end.
        Assert.Equal(1, juego.cuadroPuntaje.cantEnergia);

        Pulsar(mesa, j => j.BPlayPausa?.Node);
        // A word counts as read whole in either of two states: the player has stopped to show its
        // picture, or its text is almost opaque.
        mesa.Hasta(() => juego.reproductorPizarra.EstaDetenidoParaMostrarImagen || juego.reproductorPizarra.TextPrincipal.Node.Alpha > 0.9f, 60, "the word read whole");
        mesa.Correr(1.5);
        MesaM3.Foto(mesa, "M" + (int)mision + "Juego0" + (n2 ? "N2" : ""));
        mesa.Hasta(() => juego.UnidadesMostradas == 2, 120, "two units");
        Assert.Equal(0, mesa.Alumno.Energia);
        mesa.Hasta(() => mesa.Actual == Etapa1(mision, n2), 1200, "the end of the recharge");

        // The recharge may end before the full count, so the units are held between two bounds:
        // more than the two already seen and no more than the full count.
        Assert.True(juego.UnidadesMostradas <= completa && juego.UnidadesMostradas > 2, $"{juego.UnidadesMostradas} of {completa}");
        Assert.Equal(100, mesa.Alumno.Energia);
        Assert.Equal((mision == Misiones.Mision3 ? 3 : 4, 1, 1), (mesa.Alumno.MisionActual, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
        Assert.Equal(0, mesa.Partida.Game.Log.ErrorCount);
    }

    [Fact]
    public void An_exit_accepted_mid_unit_leaves_with_the_entry_energy()
    {
        using var mesa = new Mesa(false, Escenas());
        mesa.Abrir(Misiones.Mision3, Etapas.Etapa1, Juegos.Juego0, energia: 5);
        var juego = mesa.Juego<JuegoRecargaPizarra>();
        mesa.Hasta(() => juego.isJugando, 20);
        Pulsar(mesa, j => j.BPlayPausa?.Node);
        // Two units are shown first, so there is progress to lose when the learner leaves.
        mesa.Hasta(() => juego.UnidadesMostradas == 2, 120);
        mesa.Correr(2);

        Pulsar(mesa, j => j.BSalirdelJuego?.Node);
        // The question does not open on the press but when the lesson reaches a check point, hence
        // the long wait.
        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalSalir).EstaMostrado, 30, "the exit question at a check point");
        Assert.Contains(mesa.Lineas, l => l.EndsWith(nameof(IdSonido.Voz_M1J0_Seguro_salir_si_sales_ahora_perderas_energia_gananda), StringComparison.Ordinal));
        mesa.Aceptar(DialogosJuego.ModalSalir);
        mesa.Hasta(() => mesa.Actual == Etapa1(Misiones.Mision3), 10);

        Assert.Equal(5, mesa.Alumno.Energia);
    }

    [Fact]
    public void Restart_pressed_twice_starts_one_new_pass_playing_and_is_dead_once_the_recharge_has_finished()
    {
        using var mesa = new Mesa(false, Escenas());
        mesa.Abrir(Misiones.Mision3, Etapas.Etapa1, Juegos.Juego0, energia: 5);
        var juego = mesa.Juego<JuegoRecargaPizarra>();
        mesa.Hasta(() => juego.isJugando, 20);
        Pulsar(mesa, j => j.BPlayPausa?.Node);
        mesa.Hasta(() => juego.UnidadesMostradas == 1, 120);
        mesa.Correr(1);

        // The second press comes before the new pass is running. If both counted, Pasadas would
        // reach 3; the five seconds below leave time for that to show.
        Pulsar(mesa, j => j.BVolver?.Node);
        Pulsar(mesa, j => j.BVolver?.Node);
        mesa.Hasta(() => juego.Pasadas == 2 && juego.isJugando, 30, "the new pass");
        mesa.Correr(5);
        Assert.Equal(2, juego.Pasadas);
        Assert.True(juego._enReproduccion);

        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalTermino).EstaMostrado, 1200, "the finished dialog");
        // With the finished dialog up the restart button can still be touched, but it must neither
        // add a pass nor keep the game from returning to the menu with full energy.
        Pulsar(mesa, j => j.BVolver?.Node);
        mesa.Hasta(() => mesa.Actual == Etapa1(Misiones.Mision3), 10);
        Assert.Equal(2, juego.Pasadas);
        Assert.Equal(100, mesa.Alumno.Energia);
    }

    [Fact]
    public void Pausing_during_the_picture_does_not_hold_its_four_seconds()
    {
        using var mesa = new Mesa(false, Escenas());
        mesa.Abrir(Misiones.Mision3, Etapas.Etapa1, Juegos.Juego0, energia: 5);
        var juego = mesa.Juego<JuegoRecargaPizarra>();
        mesa.Hasta(() => juego.isJugando, 20);
        Pulsar(mesa, j => j.BPlayPausa?.Node);
        mesa.Hasta(() => juego.VentanaFigura!.isOn, 60, "the first word's picture");
        var desde = mesa.Partida.Game.Clock.Time;

        // Pausing stops the lesson but not the picture's own time. With 4 seconds set, the window
        // must close between 3.5 and 4.7 seconds after it was seen open.
        Pulsar(mesa, j => j.BPlayPausa?.Node);
        Assert.False(juego._enReproduccion);
        mesa.Hasta(() => !juego.VentanaFigura!.isOn, 10, "the picture taken away while paused");

        Assert.InRange(mesa.Partida.Game.Clock.Time - desde, juego.tiempoAparicionImagen - 0.5, juego.tiempoAparicionImagen + 0.7);
        // The unit is not counted yet, because the lesson is still paused after its picture has
        // gone.
        Assert.Equal(0, juego.UnidadesMostradas);
    }

    /// <summary>
    /// A student without a grade gets the full count, and one in pre-school the reduced count, both
    /// read from the same settings row.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("Pre-School", true)]
    public void A_pre_school_student_always_gets_the_reduced_count(string? grado, bool reducida)
    {
        using var mesa = new Mesa(false, Escenas(), grado);
        mesa.Abrir(Misiones.Mision4, Etapas.Etapa1, Juegos.Juego0, energia: 5);
        var juego = mesa.Juego<JuegoRecargaPizarra>();
        var fila = mesa.Gestor.JuegosRecargaSettings[Misiones.Mision4][Etapas.Etapa1];
        mesa.Hasta(() => juego.isJugando, 20);
        Pulsar(mesa, j => j.BPlayPausa?.Node);
        mesa.Hasta(() => mesa.Actual == Etapa1(Misiones.Mision4), 2400, "the end of the recharge");

        Assert.Equal(reducida ? fila.CantidadRepeticionesLlenarEnergiaReducido : fila.CantidadRepeticionesLlenarEnergia, juego.cantidadEnsenanzasCompletas);
        // The count is a ceiling, not an exact total: the recharge may finish with fewer units
        // shown.
        Assert.InRange(juego.UnidadesMostradas, 1, juego.cantidadEnsenanzasCompletas);
    }
}
