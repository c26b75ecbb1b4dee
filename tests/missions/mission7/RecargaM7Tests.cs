/*
 * Plays mission 7's recharge, opened as Juego0, and checks the units shown, the final energy, the
 * controls, the picture window and the success sound. Every test gets its own table from Abrir,
 * already in play but with the pass not yet started; a tap on BPlayPausa starts it, except in the
 * first test, which leaves the whole game to JugarHasta. Most then wait for VentanaFigura to be
 * on, the moment from which they capture, listen, time or pause.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission7;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission7;

/// <summary>Mission 7's recharges: how many units a first recharge teaches, the energy it gives, and the way out.</summary>
public sealed class RecargaM7Tests
{
    /// <summary>
    /// Waits for JuegoRecargaPorUnidades, where MesaM7.Abrir waits for a JuegoPractica. The low
    /// starting energy of 5 lets a test tell a finished recharge, which ends at 100, from an
    /// abandoned one, which stays at 5. The caller disposes the table.
    /// </summary>
    static Mesa Abrir(Etapas etapa, bool n2, int energia = 5)
    {
        var mesa = new Mesa(n2);
        mesa.Abrir(Misiones.Mision7, etapa, Juegos.Juego0, energia);
        mesa.Hasta(() => mesa.Partida.Game.World.GetInChildren<JuegoRecargaPorUnidades>() is { isJugando: true }, 30, "the recharge");
        return mesa;
    }

    [Theory]
    [InlineData(Etapas.Etapa1, false, 14)]
    [InlineData(Etapas.Etapa2, true, 17)]
    [InlineData(Etapas.Etapa4, false, 5)]
    [InlineData(Etapas.Etapa4, true, 7)]
    public void A_first_recharge_teaches_the_full_row_and_fills_the_energy_without_moving_the_learner(Etapas etapa, bool n2, int unidades)
    {
        using var mesa = Abrir(etapa, n2);
        // Taken while the game is up, because its unit count is read only after the page has gone
        // back to the stage menu.
        var recarga = mesa.Juego<JuegoRecargaPorUnidades>();
        mesa.JugarHasta(() => mesa.Actual == MesaM7.Menu(n2, etapa));

        Assert.Equal(unidades, recarga.UnidadesMostradas);
        Assert.Equal(100, mesa.Alumno.Energia);
        // The recharge must not count as progress: after one in Etapa4 the learner still stands at
        // (7, 4, 1), the stage's first game.
        Assert.Equal((7, (int)etapa, 1), (mesa.Alumno.MisionActual, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
    }

    [Theory]
    [InlineData(Etapas.Etapa1, false)]
    [InlineData(Etapas.Etapa3, true)]
    [InlineData(Etapas.Etapa4, false)]
    [InlineData(Etapas.Etapa4, true)]
    public void A_recharge_in_mid_unit_shows_its_whole_board(Etapas etapa, bool n2)
    {
        using var mesa = Abrir(etapa, n2);
        mesa.Tocar(mesa.Juego<JuegoRecargaPorUnidades>().BPlayPausa!.Node);
        var figura = mesa.Partida.Game.World.Find("VentanaFigura")!.Require<Framework.Windows.Ventana>();
        mesa.Hasta(() => figura.isOn, 60, "the picture");
        // The capture's name carries the mode and the stage, so each row has its own: Etapa4 gives
        // M7E4J0, or N2M7E4J0 with n2.
        Mission2.Capturas.Comprobar(mesa.Partida.Juego, $"{(n2 ? "N2" : "")}M7E{(int)etapa}J0");
    }

    [Theory]
    [InlineData(Etapas.Etapa2, true)]
    [InlineData(Etapas.Etapa4, false)]
    public void The_play_and_restart_buttons_stay_within_reach_while_the_board_closes_between_units(Etapas etapa, bool n2)
    {
        using var mesa = Abrir(etapa, n2);
        var recarga = mesa.Juego<JuegoRecargaPorUnidades>();
        Assert.True(recarga.BPlayPausa!.Node.ActiveInHierarchy, "play is there before the first unit");
        mesa.Tocar(recarga.BPlayPausa.Node);
        // Both conditions are needed to land in the gap between units: one unit counted, and the
        // board's window already off.
        mesa.Hasta(() => recarga.UnidadesMostradas == 1 && !recarga.VentanaJuego.isOn, 60, "the board closed after a unit");
        Assert.True(recarga.BPlayPausa.Node.ActiveInHierarchy && recarga.BVolver!.Node.ActiveInHierarchy);
        mesa.Tocar(recarga.BPlayPausa.Node);
        // The button must work in the gap as well as be visible: this second tap pauses the
        // running pass.
        Assert.False(recarga._enReproduccion);
    }

    [Theory]
    [InlineData(Etapas.Etapa1, false)]
    [InlineData(Etapas.Etapa4, true)]
    public void The_success_sound_is_the_pictures_own_and_stops_with_it_when_the_pass_is_restarted(Etapas etapa, bool n2)
    {
        using var mesa = Abrir(etapa, n2);
        var recarga = mesa.Juego<JuegoRecargaPorUnidades>();
        var exito = mesa.Partida.Game.World.Find("AudioExito")!.Require<Nuvaro.Missions.Mission7.AudioExito>();
        var sonidos = mesa.Partida.Game.Services.Get<Engine.Audio.SoundPlayer>();
        mesa.Tocar(recarga.BPlayPausa!.Node);
        var figura = mesa.Partida.Game.World.Find("VentanaFigura")!.Require<Framework.Windows.Ventana>();
        mesa.Hasta(() => figura.isOn, 60, "the picture");
        // The picture opens in silence. Checking this first proves that the sound heard next
        // starts during the picture and was not left over from earlier.
        Assert.False(exito.Sonando);
        mesa.Hasta(() => exito.Sonando, 30, "the success sound");
        // Asked while exito is sounding, with the id that matches the mode. The sound player
        // reports nothing, so the sound belongs to the AudioExito component and has to stop with
        // it.
        Assert.False(sonidos.IsPlaying((int)(n2 ? IdSonido.SFX_N2Logro : IdSonido.SFX_Logro)), "the success sound is no voice of the sound player");
        mesa.Tocar(recarga.BVolver!.Node);
        // A short run lets the restart tap take effect before silence is checked.
        mesa.Correr(0.2);
        Assert.False(exito.Sonando);
    }

    [Theory]
    [InlineData(Etapas.Etapa1, false)]
    [InlineData(Etapas.Etapa4, true)]
    public void The_picture_stays_its_own_seconds_and_its_success_comes_on_time(Etapas etapa, bool n2)
    {
        using var mesa = Abrir(etapa, n2);
        var recarga = mesa.Juego<JuegoRecargaM7>();
        var exito = mesa.Partida.Game.World.Find("AudioExito")!.Require<Nuvaro.Missions.Mission7.AudioExito>();
        mesa.Tocar(recarga.BPlayPausa!.Node);
        var figura = mesa.Partida.Game.World.Find("VentanaFigura")!.Require<Framework.Windows.Ventana>();
        mesa.Hasta(() => figura.isOn, 60, "the picture");
        // Both durations count from the picture's opening, so the time the unit took before it
        // does not matter.
        var desde = mesa.Partida.Game.Clock.Time;

        mesa.Hasta(() => exito.Sonando, 30, "the success sound");
        var exitoA = mesa.Partida.Game.Clock.Time - desde;
        mesa.Hasta(() => !figura.isOn, 30, "the picture taken away");
        var total = mesa.Partida.Game.Clock.Time - desde;

        // The limits come from the game's own fields, with a margin for stepping and animation: a
        // success set for 2 s would pass between 1.5 and 2.4 s.
        Assert.InRange(exitoA, recarga.tiempoAparicionVFXExito - 0.5, recarga.tiempoAparicionVFXExito + 0.4);
        Assert.InRange(total, recarga.tiempoAparicionImagen - 0.5, recarga.tiempoAparicionImagen + 0.8);
    }

    [Theory]
    [InlineData(Etapas.Etapa1)]
    [InlineData(Etapas.Etapa4)]
    public void Paused_in_the_picture_the_recharge_still_takes_the_exit_and_keeps_the_energy_it_came_with(Etapas etapa)
    {
        using var mesa = Abrir(etapa, n2: false);
        var recarga = mesa.Juego<JuegoRecargaPorUnidades>();
        mesa.Tocar(recarga.BPlayPausa!.Node);
        var figura = mesa.Partida.Game.World.Find("VentanaFigura")!.Require<Framework.Windows.Ventana>();
        mesa.Hasta(() => figura.isOn, 60, "the picture");
        // The second tap pauses the pass with the picture still open, the state in which the exit
        // has to keep working.
        mesa.Tocar(recarga.BPlayPausa!.Node);
        mesa.Tocar(recarga.BSalirdelJuego!.Node);
        mesa.HastaDialogo(DialogosJuego.ModalSalir, 10);
        mesa.Aceptar(DialogosJuego.ModalSalir);
        mesa.Correr(3);

        Assert.Equal(MesaM7.Menu(false, etapa), mesa.Actual);
        // Leaving before the end gives nothing: the energy is the 5 it came with, neither filled
        // nor charged.
        Assert.Equal(5, mesa.Alumno.Energia);
    }
}
