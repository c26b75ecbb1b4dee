/*
 * Plays the mission maps, their stage pages and the end animation through JuegoMision, mostly once
 * for each generation. A test places the learner with SetJuegoActual (mission, stage, game), opens
 * a scene with Ir or through the manager, taps stops with Tocar, and reads the page from Actual
 * and the looks of the stops from Aspectos. The expected scene names differ between generations by
 * the prefix "N2". The learner, the manager and the log belong to one game per test, so the order
 * of the steps within a test matters: log lines pile up, and energy or a record has to be changed
 * before the page that should show it opens.
 */
using Nuvaro.App.Gestor;
using Nuvaro.App.Mision;
using Nuvaro.Content;
using Nuvaro.Framework.Effects;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Score;

namespace Nuvaro.App.Tests.Mision;

public class MenuMisionTests
{
    [Theory, InlineData(false), InlineData(true)]
    public void A_child_goes_from_the_mission_map_through_a_stage_to_a_game_and_back_by_the_back_buttons(bool nuvaroV2)
    {
        using var juego = new JuegoMision(nuvaroV2);
        // Mission 2, stage 1, game 3. This position gives the looks expected below: stage 1 is
        // "Actual" and stages 2 to 5 "Cerrado"; inside the stage, games 0 to 2 are "Hecho", 3 is
        // "Actual", 4 and 5 "Cerrado".
        juego.Alumno.SetJuegoActual(2, 1, 3);
        juego.Alumno.Monedas = 57;
        var n2 = nuvaroV2 ? "N2" : "";
        juego.Gestor.IrPaginaMenuOJuego(Misiones.Mision2, Etapas.Ninguno, Juegos.Ninguno);
        juego.Juego.Run(1);
        // The first generation stops at the intro page, which in JuegoMision is a bare page
        // without a film, so the test takes the next step itself. The second generation goes
        // straight to the map.
        if (!nuvaroV2)
        {
            Assert.Equal("MenuZK:PageMenuIntroMision2", juego.Actual);
            juego.Ir("MenuZKM2", "PageMenuMision2");   // as the intro film does when it ends
        }
        Assert.Equal(n2 + "MenuZKM2:PageMenuMision2", juego.Actual);
        Assert.Equal(["Actual", "Cerrado", "Cerrado", "Cerrado", "Cerrado"], juego.Aspectos("Etapa", 1, 5));
        // Single also fails if the page holds two score boxes or none.
        Assert.Equal(57, juego.Pagina().Descendants().Select(n => n.Get<CuadroPuntajeControlador>()).Single(c => c is not null)!.numMonedas);

        // Stage 2 is closed at this position, so the tap must leave the map up.
        juego.Tocar("Etapa2");
        Assert.Equal(n2 + "MenuZKM2:PageMenuMision2", juego.Actual);
        juego.Tocar("Etapa1");
        Assert.Equal(n2 + "MenuZKM2:PageMenuM2Etapa1", juego.Actual);
        Assert.Equal(["Hecho", "Hecho", "Hecho", "Actual", "Cerrado", "Cerrado"], juego.Aspectos("Juego", 0, 5));
        Assert.NotNull(juego.Pagina().Descendants().Select(n => n.Get<CuadroPuntajeControlador>()).SingleOrDefault(c => c is not null));

        juego.Tocar("Juego5");
        Assert.Equal(n2 + "MenuZKM2:PageMenuM2Etapa1", juego.Actual);
        juego.Tocar("Juego3");
        Assert.Equal(n2 + "M2Juego3:PageJuego", juego.Actual);
        // Ending a game with TerminoJuego leads back to the page of its stage, not to the map.
        juego.Gestor.FinalizoJuego(OpcionFinJuego.TerminoJuego);
        juego.Juego.Run(1);
        Assert.Equal(n2 + "MenuZKM2:PageMenuM2Etapa1", juego.Actual);

        juego.Atras();
        Assert.Equal(n2 + "MenuZKM2:PageMenuMision2", juego.Actual);
        // The map goes back to the selection in both generations: the intro page is registered
        // with historial false, and the second generation never showed it.
        juego.Atras();
        Assert.Equal(n2 + "MenuZK:PageMenuSelecMision", juego.Actual);
    }

    // Back from a game of stage 2 with the energy she earned, a child taps stage 2 and, while its stop
    // bounces, stage 1: stage 2 opens, and its energy and position are those of stage 2.
    [Theory, InlineData(false), InlineData(true)]
    public void A_second_stop_tapped_while_the_first_bounces_changes_nothing_of_the_one_that_opens(bool nuvaroV2)
    {
        using var juego = new JuegoMision(nuvaroV2);
        var n2 = nuvaroV2 ? "N2" : "";
        // With the position in stage 3, stages 1 and 2 are both open, so either tap alone would
        // open a page.
        juego.Alumno.SetJuegoActual(2, 3, 1);
        juego.Ir(n2 + "MenuZKM2", null);
        juego.Tocar("Etapa2");
        // Set once stage 2 is already open, so that a reset made by the later taps would show as a
        // value other than 80.
        juego.Alumno.Energia = 80;
        juego.Atras();
        Assert.Equal(n2 + "MenuZKM2:PageMenuMision2", juego.Actual);

        juego.Juego.Tap(juego.Pagina().Find("Etapa2")!.Children.First(c => c.Active));
        // Short enough that the first stop is still bouncing and the map is still up when the
        // second tap comes.
        juego.Juego.Run(0.1);
        juego.Juego.Tap(juego.Pagina().Find("Etapa1")!.Children.First(c => c.Active));
        juego.Juego.Run(2);

        Assert.Equal(n2 + "MenuZKM2:PageMenuM2Etapa2", juego.Actual);
        Assert.Equal((80, Etapas.Etapa2), (juego.Alumno.Energia, juego.Gestor.EtapaActual));
    }

    // A save finds another computer's record stored since and puts it in play. The first generation
    // takes the child back to the menus; a second-generation stage page stays up and redraws its
    // stops and its score box for the record now in play.
    [Theory, InlineData(false), InlineData(true)]
    public void A_map_up_when_another_computers_record_is_put_in_play_shows_that_records_stops(bool nuvaroV2)
    {
        using var juego = new JuegoMision(nuvaroV2);
        var n2 = nuvaroV2 ? "N2" : "";
        juego.Alumno.SetJuegoActual(2, 1, 3);
        juego.Ir(n2 + "MenuZKM2", null);
        juego.Tocar("Etapa1");
        Assert.Equal(["Hecho", "Hecho", "Hecho", "Actual", "Cerrado", "Cerrado"], juego.Aspectos("Juego", 0, 5));

        // A new object takes the place of the record. JuegoMision.Alumno reads through AgenteTutor
        // at each call, so the position set next goes to the new record and not to the one the
        // page was drawn from.
        juego.Gestor.AgenteTutor.Alumno = new Alumno { Monedas = 321 };
        juego.Alumno.SetJuegoActual(2, 1, 5);
        // The record was swapped behind the page's back; this call is what makes the game react to
        // it.
        juego.Gestor.CambioMisionStudentPorMaestro(true);
        juego.Juego.Run(1.5);

        if (!nuvaroV2)
        {
            Assert.Equal("MenuZK:PageMainMenu", juego.Actual);
            return;
        }

        Assert.Equal("N2MenuZKM2:PageMenuM2Etapa1", juego.Actual);
        // The new position is game 5, so games 0 to 4 turn "Hecho" and 5 "Actual".
        Assert.Equal(["Hecho", "Hecho", "Hecho", "Hecho", "Hecho", "Actual"], juego.Aspectos("Juego", 0, 5));
        Assert.Equal(321, juego.Pagina().Descendants().Select(n => n.Get<CuadroPuntajeControlador>()).Single(c => c is not null)!.numMonedas);
        // Game 4 was closed under the earlier record; that it opens shows the taps follow the new
        // record, not only the looks.
        juego.Tocar("Juego4");
        Assert.Equal("N2M2Juego4:PageJuego", juego.Actual);
    }

    // The session is signed out under the map (a session the server refuses on its return, say) and
    // a stop is tapped on the way out: nobody's position opens, no energy is reset and no learner
    // record is made for nobody, which a parent signing in next would be taken to play on. Nor is
    // one made by the map, or its stage page, opening just after (an intro film's end, the way
    // back from a game), as they show the score box and voice the stage.
    [Theory]
    [InlineData(false, "parada"), InlineData(true, "parada")]
    [InlineData(false, "atras"), InlineData(true, "atras")]
    [InlineData(false, "abre"), InlineData(true, "abre")]
    [InlineData(false, "etapa"), InlineData(true, "etapa")]
    public void A_tap_on_the_map_after_a_sign_out_under_it_opens_no_position_and_makes_no_learner_record(bool nuvaroV2, string toque)
    {
        using var juego = new JuegoMision(nuvaroV2);
        var n2 = nuvaroV2 ? "N2" : "";
        juego.Alumno.SetJuegoActual(2, 1, 3);
        // Full logs are on, as in the test of the day's log, so the pages open with that path
        // switched on too.
        juego.Nube.Student!.FullLogs = true;
        // "abre" stays on the selection so that the map opens for the first time after the
        // sign-out. The other cases have the map up before it, and "atras" goes one page further,
        // into the stage, to have somewhere to come back from.
        if (toque != "abre")
            juego.Ir(n2 + "MenuZKM2", null);
        if (toque == "atras")
            juego.Tocar("Etapa1");

        juego.Nube.CerrarSesion();
        // From here on the test must not touch juego.Alumno: the final check asks EstaCreadoAlumno
        // so as not to go through that property itself.
        juego.Gestor.AgenteTutor.Alumno = null;
        switch (toque)
        {
            case "atras":
                juego.Atras();
                break;
            case "parada":
                juego.Tocar("Etapa1");
                break;
            case "abre":
                juego.Ir(n2 + "MenuZKM2", null);
                break;
            case "etapa":
                juego.Ir(null, "PageMenuM2Etapa1");
                break;
        }

        // Only "etapa" ends on the stage page. A tapped stop leaves the map up, and going back or
        // opening the scene arrives at it.
        Assert.Equal(n2 + "MenuZKM2:" + (toque == "etapa" ? "PageMenuM2Etapa1" : "PageMenuMision2"), juego.Actual);
        Assert.False(juego.Gestor.AgenteTutor.EstaCreadoAlumno, "a learner record was made with nobody signed in");
    }

    /// <summary>
    /// The voice is expected in the second generation alone, while the log checks are the same for
    /// both rows.
    /// </summary>
    [Theory, InlineData(false, false), InlineData(true, true)]
    public void The_mission_page_speaks_only_in_the_second_generation_and_always_writes_the_days_log(bool nuvaroV2, bool voz)
    {
        using var juego = new JuegoMision(nuvaroV2);
        juego.Nube.Student!.FullLogs = true;
        juego.Alumno.SetJuegoActual(3, 1, 1);
        // An old stamp, told apart from the one the page writes. The log must be stored under the
        // old stamp, and only then may the record move on to a new one.
        juego.Alumno.GetAprendizajeM3().UltimaActualizacion = "200101";
        juego.Ir(NombresEscena.ConGeneracion("MenuZKM3", nuvaroV2), null);
        // The log line written when a clip starts loading stands for the voice, so nothing has to
        // be heard.
        Assert.Equal(voz, juego.Lineas.Contains("## Inicio de carga audioClip Voz_M_Formemos_palabras_2_silabas"));
        Assert.Equal("200101", Assert.Single(juego.Nube.Registros).Documento);
        Assert.NotEqual("200101", juego.Alumno.GetAprendizajeM3().UltimaActualizacion);
    }

    // The stop of a game pictures what the child does in it: game 1 of mission 2 is dragged, not heard.
    [Theory]
    [InlineData(Misiones.Mision1, Juegos.Juego2, TipoJuegoMenu.Arrastrar)]
    [InlineData(Misiones.Mision1, Juegos.Juego3, TipoJuegoMenu.Burbuja)]
    [InlineData(Misiones.Mision2, Juegos.Juego1, TipoJuegoMenu.Arrastrar)]
    [InlineData(Misiones.Mision2, Juegos.Juego2, TipoJuegoMenu.Burbuja)]
    [InlineData(Misiones.Mision2, Juegos.Juego4, TipoJuegoMenu.Componer)]
    [InlineData(Misiones.Mision6, Juegos.Juego1, TipoJuegoMenu.Pizarra)]
    [InlineData(Misiones.Mision6, Juegos.Juego2, TipoJuegoMenu.Cartas)]
    [InlineData(Misiones.Mision6, Juegos.Juego3, TipoJuegoMenu.Escuchar)]
    public void A_stage_stop_pictures_the_gesture_of_its_game(Misiones mision, Juegos juego, TipoJuegoMenu tipo) =>
        Assert.Equal(tipo, JuegosMenu.Tipo(mision, Etapas.Etapa1, juego));

    [Fact]
    public void A_stage_page_asks_for_a_recharge_when_energy_is_low_and_names_its_stage_otherwise()
    {
        using var juego = new JuegoMision(nuvaroV2: false);
        // Stage 3 is the current one, so the pages of stages 2 and 3 both belong to open stages.
        juego.Alumno.SetJuegoActual(2, 3, 1);
        juego.Ir("MenuZKM2", null);
        // 5 and 60 lie on either side of the level at which the page asks for a recharge. The
        // energy is set before the page opens, since the voice is chosen on opening.
        juego.Alumno.Energia = 5;
        juego.Ir(null, "PageMenuM2Etapa3");
        Assert.Contains("## Inicio de carga audioClip Voz_J_Necesitas_recargar_energia", juego.Lineas);
        // This has to be checked before the second half, which puts this very line in the log.
        Assert.DoesNotContain("## Inicio de carga audioClip Voz_M_Aprendamos_las_silabas", juego.Lineas);

        juego.Alumno.Energia = 60;
        juego.Ir(null, "PageMenuMision2");
        juego.Ir(null, "PageMenuM2Etapa2");
        Assert.Contains("## Inicio de carga audioClip Voz_M_Aprendamos_las_silabas", juego.Lineas);
    }

    [Fact]
    public void The_end_animation_says_what_the_mission_taught_and_returns_to_the_mission_selection()
    {
        using var juego = new JuegoMision(nuvaroV2: true);
        // The record is not moved to mission 5 here, so the switch is turned on before the manager
        // is asked for that mission's last stage.
        juego.Gestor.TrucoActivado = true;
        juego.Gestor.IrPaginaMenuOJuego(Misiones.Mision5, Etapas.Ninguno, Juegos.Ninguno);
        juego.Juego.Run(1);
        // Stage 5 with no game named opens the mission's final game directly, without a stage page
        // between.
        juego.Gestor.IrPaginaMenuOJuego(Misiones.Mision5, Etapas.Etapa5, Juegos.Ninguno);
        juego.Juego.Run(1);
        Assert.Equal("N2M5JuegoFinal:PageJuego", juego.Actual);
        // This ending leads to the end animation, where TerminoJuego would lead back to a stage
        // page.
        juego.Gestor.FinalizoJuego(OpcionFinJuego.TerminoEtapa5JuegoIrAnimacion);
        juego.Juego.Run(1);
        Assert.Equal(NombresEscena.AnimacionFinal + ":" + EscenaAnimacionFinal.Pagina, juego.Actual);
        var animacion = juego.Game.World.Descendants().Select(n => n.Get<N2AnimacionFinalControlador>()).First(c => c is not null)!;
        Assert.Equal("Aprendiste a juntar sílabas para formar palabras", animacion.TextAprendiste.Text);
        Assert.Equal("N2_Voz_M3JF_Aprendiste_formar_Palabras", animacion.VozAprendiste.Clip?.Name);

        var estados = new List<string>();
        // The condition also records the states as it is polled. A state is added only when it
        // differs from the last one, so Nave, Nave, Trofeo gives two entries. The scene is tested
        // first, so the animation is no longer read once its scene has been left.
        juego.Juego.RunUntil(() =>
        {
            if (juego.Actual.StartsWith(NombresEscena.AnimacionFinal, StringComparison.Ordinal) && estados.LastOrDefault() != animacion.AnimacionFinal.CurrentState)
                estados.Add(animacion.AnimacionFinal.CurrentState);
            return juego.Actual == "N2MenuZK:PageMenuSelecMision";
        }, 60, "the way back");
        Assert.Equal(["Nave", "Trofeo", "Aprendiste", "ProximaMision", "Final"], estados);
        Assert.Contains("Termino la animacion", juego.Lineas);
    }

    /// <summary>
    /// The first generation's map has two butterflies and the second's none, so the second row ends
    /// after the count.
    /// </summary>
    [Theory, InlineData(false, 2), InlineData(true, 0)]
    public void Butterflies_wander_over_the_treasure_map_and_a_stage_under_one_still_takes_the_tap(bool nuvaroV2, int mariposas)
    {
        using var juego = new JuegoMision(nuvaroV2);
        juego.Alumno.SetJuegoActual(1, 1, 1);
        juego.Ir(NombresEscena.ConGeneracion("MenuZKM1", nuvaroV2), null);
        var vuelan = juego.Pagina().Descendants().Select(n => n.Get<Mariposa>()).OfType<Mariposa>().ToArray();
        Assert.Equal(mariposas, vuelan.Length);
        if (mariposas == 0)
            return;

        // The wait lasts until both are moving, because the tap has to meet butterflies in flight.
        juego.Juego.RunUntil(() => vuelan.All(m => m.Mover), 8, "the butterflies take off");
        var etapa = juego.Pagina().Find("Etapa1")!;
        // Each butterfly is shifted by the distance between the two centres: one at (100, 50) with
        // the stage at (300, 200) moves by (200, 150) and ends on top of it.
        foreach (var mariposa in vuelan)
            mariposa.Node.Position += etapa.WorldCentre - mariposa.Node.WorldCentre;
        // Had a butterfly taken the tap, the map would still be the page shown.
        juego.Tocar("Etapa1");
        Assert.Equal("MenuZKM1:PageMenuM1Etapa1", juego.Actual);
    }
}
