/*
 * Plays mission 1's recharge, in which a child watches letter films to regain energy. Each test
 * opens the game on its own Mesa with a chosen stage and energy, takes the controller, drives it
 * to a state and then checks it. Two figures must be kept apart: EnergiaAcumulada, which grows
 * film by film on the bar, and the learner's own Energia, which stays as it came until the
 * recharge is finished. The saves in the fake cloud show which of the two was kept.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Mission1;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission1.Recarga;

/// <summary>Mission 1's recharge, played with the pointer on the real films and the virtual clock.</summary>
public sealed class M1Juego0Tests
{
    /// <summary>
    /// The last two figures are the passes and the letters in the row. Stage 1 appears with and
    /// without a grade: "Pre-School" takes its passes from 3 to 2 and leaves its 5 letters as they
    /// are.
    /// </summary>
    [Theory]
    [InlineData(false, Etapas.Etapa1, null, 3, 5)]
    [InlineData(false, Etapas.Etapa2, null, 2, 14)]
    [InlineData(true, Etapas.Etapa4, null, 2, 31)]
    [InlineData(false, Etapas.Etapa1, "Pre-School", 2, 5)]
    [InlineData(true, Etapas.Etapa3, "Pre-School", 1, 9)]
    public void The_stage_and_the_grade_set_the_row_and_its_passes(bool n2, Etapas etapa, string? grado, int pasadas, int letras)
    {
        using var mesa = new Mesa(n2, grado: grado);
        mesa.Abrir(Misiones.Mision1, etapa, Juegos.Juego0, energia: 5);
        var juego = mesa.Juego<M1Juego0Controlador>();

        Assert.Equal(pasadas, juego.cantidadRepeticionesDeCiclo);
        Assert.Equal(letras, juego.todasCajas.Count);
        // The divisor is 27 whatever the row's length: 3 passes give 95 / 81, about 1.17 a film, 2
        // give 95 / 54, about 1.76, and 1 gives 95 / 27, about 3.52.
        Assert.Equal(95f / (pasadas * 27), juego.agregarEnergia, 4);
        Assert.Equal(n2 ? 1 : 0, juego.tipoReproduccionVideo);
    }

    [Fact]
    public void Watching_every_pass_fills_the_bar_by_the_fixed_divisor_then_the_learner_to_the_maximum()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego0, energia: 5);
        var juego = mesa.Juego<M1Juego0Controlador>();
        var letras = juego.todasULetras;

        mesa.JugarHasta(() => juego.terminoCiclo);

        // 15 films at 95/81 each: 5 + 95 x 5 / 27, and the bar shows its whole part once play stops.
        Assert.Equal(5 + 95f * 5 / 27, juego.EnergiaAcumulada, 3);
        // 5 + 17.59 is 22.59, and the bar shows 22: the fraction is dropped, not rounded up to 23.
        Assert.Equal(22, juego.cuadroPuntaje.cantEnergia);
        // The end of the last pass has not paid the learner yet; the full 100 is there by the time
        // the stage page is back.
        Assert.Equal(5, mesa.Alumno.Energia);
        // One credit a letter for each of the three passes.
        Assert.All(letras, l => Assert.Equal(3, mesa.Alumno.GetAprendizajeM1().Unidad(l).NEnsenanzas));

        mesa.Hasta(() => mesa.Actual == "MenuZKM1:PageMenuM1Etapa1", 10, "the way back to the stage");
        Assert.Equal(100, mesa.Alumno.Energia);
        // The second figure of a save is the energy, so this is the learner's 100 and not the
        // bar's 22.
        Assert.Equal((0, 100, 1, 1, 1), mesa.Nube.Guardados[^1]);
        Assert.Contains("EnergiaAcumulada FIN:100", mesa.Lineas);
    }

    [Fact]
    public void Leaving_halfway_keeps_the_energy_the_child_came_with()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego0, energia: 40);
        var juego = mesa.Juego<M1Juego0Controlador>();
        mesa.JugarHasta(() => juego.repeticionDeCiclo == 2);

        mesa.Tocar(juego.BSalirdelJuego!.Node);
        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalSalir).EstaMostrado);
        // Asking to leave stops the playback, so no film earns anything behind the dialog.
        Assert.False(juego._enReproduccion);
        Assert.EndsWith(nameof(IdSonido.Voz_M1J0_Seguro_salir_si_sales_ahora_perderas_energia_gananda), mesa.Lineas.Last(l => l.StartsWith("## Inicio de carga audioClip", StringComparison.Ordinal)));
        mesa.Aceptar(DialogosJuego.ModalSalir);
        mesa.Hasta(() => mesa.Actual == "MenuZKM1:PageMenuM1Etapa1", 10);

        // The exit drops what the bar gained and does not touch the learner's 40.
        Assert.Equal(40, mesa.Alumno.Energia);
    }

    /// <summary>
    /// The program closed while the finished dialog shows, its own save still to come: the close
    /// saves the full energy. Closed halfway it saves as the exit would: the energy as it came, the
    /// bar's growth not yet earned.
    /// </summary>
    [Fact]
    public void Closed_on_the_finished_dialog_the_close_saves_the_full_energy_and_closed_halfway_the_energy_it_came_with()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego0, energia: 5);
        var juego = mesa.Juego<M1Juego0Controlador>();
        mesa.JugarHasta(() => juego.repeticionDeCiclo == 2);
        var guardados = mesa.Nube.Guardados.Count;
        Assert.True(mesa.Gestor.CerrarPrograma());
        // The count is taken just before the close, so exactly one save belongs to it.
        Assert.Equal(guardados + 1, mesa.Nube.Guardados.Count);
        Assert.Equal((0, 5, 1, 1, 1), mesa.Nube.Guardados[^1]);

        // The headless game goes on running after a close, so the same run can be played to its
        // end and closed a second time.
        mesa.JugarHasta(() => juego.terminoCiclo);
        mesa.Hasta(() => mesa.Alumno.Energia == 100, 10, "the finished dialog");
        // The learner already has 100 but nothing new was saved, which proves that the save
        // checked below comes from the close itself.
        Assert.Equal(guardados + 1, mesa.Nube.Guardados.Count);
        Assert.True(mesa.Gestor.CerrarPrograma());
        Assert.Equal((0, 100, 1, 1, 1), mesa.Nube.Guardados[^1]);
    }

    [Fact]
    public void Back_while_stopped_plays_the_first_letter_for_nothing()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego0, energia: 5);
        var juego = mesa.Juego<M1Juego0Controlador>();
        // The game is ready here but playback has not been started; that is what sets this test
        // apart from the one where Back is pressed after a film.
        mesa.JugarHasta(() => juego.isJugando);
        var antes = juego.EnergiaAcumulada;

        mesa.Tocar(juego.BVolver!.Node);
        // Fifteen seconds leave time for a credit to arrive late, if one were given.
        mesa.Correr(15);

        // The letter shown by Back does not count as playback: the play picture stays up, the row
        // stays on its first page and the bar keeps its value.
        Assert.False(juego._enReproduccion);
        Assert.True(juego.ImgPlay!.Active);
        Assert.Equal(0, juego.scrollObjsDinamico.CurrentPage);
        Assert.Equal(antes, juego.EnergiaAcumulada);
    }

    [Fact]
    public void Pausing_before_the_first_film_ends_adds_nothing()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego0, energia: 5);
        var juego = mesa.Juego<M1Juego0Controlador>();
        mesa.JugarHasta(() => juego._enReproduccion);
        mesa.Correr(1);

        // The same button plays and pauses, so a tap one second into playback stops it.
        mesa.Tocar(juego.BPlayPausa!.Node);
        // The wait shows that no credit left over from the interrupted film comes in after the
        // pause.
        mesa.Correr(10);

        Assert.False(juego._enReproduccion);
        Assert.Equal(5, juego.EnergiaAcumulada);
        Assert.Equal(5, juego.cuadroPuntaje.cantEnergia);
    }

    [Fact]
    public void A_swipe_as_a_film_ends_credits_the_letter_that_was_watched()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa2, Juegos.Juego0, energia: 5);
        var juego = mesa.Juego<M1Juego0Controlador>();
        var aprendizaje = mesa.Alumno.GetAprendizajeM1();
        mesa.JugarHasta(() => juego._enReproduccion);
        var primera = juego.todasULetras[0];
        var video = juego.reproductorVideoLetra.videoPlayer;

        // The film ends; during the curtain that follows, the child swipes on to a later letter.
        mesa.Hasta(() => video.IsPlaying, 10, "the first film");
        // Both waits are needed: playback is on before the film itself starts, so waiting only for
        // a film that is not playing could pass before it had begun.
        mesa.Hasta(() => !video.IsPlaying, 60, "the first film's end");
        var lista = juego.scrollObjsDinamico.Node;
        // The drag goes 200 units from right to left, which moves the row on to its next page.
        mesa.Partida.Juego.Drag(lista.WorldCentre + new System.Numerics.Vector2(100, 0), lista.WorldCentre - new System.Numerics.Vector2(100, 0), steps: 4);
        mesa.Correr(1);

        // The credit is tied to the film that ended and not to the page on show when it is given;
        // otherwise the second letter, now current, would receive it.
        Assert.Equal(1, aprendizaje.Unidad(primera).NEnsenanzas);
        Assert.All(juego.todasULetras.Skip(1), l => Assert.Equal(0, aprendizaje.Unidad(l).NEnsenanzas));
        Assert.Equal(1, juego.scrollObjsDinamico.CurrentPage);
    }

    // Back to the first letter pressed during the curtain that follows a film: that film was watched whole and counts.
    [Fact]
    public void Back_pressed_as_a_film_ends_credits_the_letter_that_was_watched()
    {
        using var mesa = new Mesa();
        mesa.Abrir(Misiones.Mision1, Etapas.Etapa2, Juegos.Juego0, energia: 5);
        var juego = mesa.Juego<M1Juego0Controlador>();
        var aprendizaje = mesa.Alumno.GetAprendizajeM1();
        mesa.JugarHasta(() => juego._enReproduccion);
        var video = juego.reproductorVideoLetra.videoPlayer;
        mesa.Hasta(() => video.IsPlaying, 10, "the first film");
        // The end of the film is the moment to press: it has been seen whole, but the row has not
        // moved on.
        mesa.Hasta(() => !video.IsPlaying, 60, "the first film's end");

        mesa.Tocar(juego.BVolver!.Node);
        mesa.Correr(1);

        Assert.Equal(1, aprendizaje.Unidad(juego.todasULetras[0]).NEnsenanzas);
        // The bar grows along with the letter's count, unlike Back pressed while stopped, which
        // earns nothing.
        Assert.True(juego.EnergiaAcumulada > 5);
        Assert.Equal(0, juego.scrollObjsDinamico.CurrentPage);
        // Playback was on when Back was pressed, so it carries on with the first letter's film.
        Assert.True(video.IsPlaying);
    }
}
