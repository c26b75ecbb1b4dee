/*
 * Plays the placement exam from its first overlay to the handed-over result, through taps on a
 * headless game. Each test builds its own JuegoExamen, which signs a student in and opens the
 * exam, then answers through Responder or the lower-level waits and taps it is made of. Outcomes
 * are read from the fake cloud's list of results, the current page and the game log. Time is the
 * game's own, so nothing happens between assertions unless a call steps or runs the game. In a
 * demo exam each group has two questions, and its score is a string such as "TF".
 */
using Nuvaro.Engine.Controls;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Placement;
using Nuvaro.Testing;

namespace Nuvaro.Missions.Tests.Placement;

public class ExamenTests
{
    [Fact]
    public void A_demo_test_answered_right_asks_two_questions_a_group_names_each_group_and_hands_its_result_to_the_cloud()
    {
        using var juego = new JuegoExamen();
        var subtitulos = new List<string>();
        var subtitulo = juego.Controlador.TextoLetrasGruesasModal;
        juego.Juego.RunUntil(() => juego.Controlador.Oscurecer.EstaMostrado, 10, "the first overlay");
        subtitulos.Add(subtitulo.Text);
        // Sixteen answers make eight groups of two. An odd i completes a group, so the next
        // caption is read there; i = 15 completes the last one and no further caption is waited
        // for. One caption before the loop and seven inside give the eight expected.
        for (var i = 0; i < 16; i++)
        {
            juego.Responder(bien: true);
            if (i % 2 == 1 && i < 15)
            {
                // Responder returns as soon as the choice is scored, before the next caption is
                // up, so the text must not be read until the overlay shows.
                juego.Juego.RunUntil(() => juego.Controlador.Oscurecer.EstaMostrado, 5, "the next group's overlay");
                subtitulos.Add(subtitulo.Text);
            }
        }

        Assert.Equal(
            ["Los sonidos de las letras", "Las Sílabas directas", "Las Palabras de 2 sílabas", "Las sílabas con extensión",
             "Las Sílabas inversas", "Las Palabras con inicio", "Las Palabras de 3 sílabas", "Las Sílabas trabadas"],
            subtitulos);
        juego.Juego.RunUntil(() => juego.Nube.Evaluaciones.Count == 1, 10, "the save");
        var grupos = juego.Nube.Evaluaciones[0].Resultado.EvaluacionMisionEtapa!;
        Assert.Equal(Enumerable.Repeat("TT", 8), grupos.Select(g => g.PreguntasAcierto_T_F));

        // The screen goes back one frame after the save has started, without waiting for it.
        juego.Juego.Step(2);
        Assert.Equal("MenuZK:PageMainMenu", juego.Actual);
        // A run can reach the menu and still have logged trouble on the way, so any entry at
        // Warning level or above fails the test.
        Assert.DoesNotContain(juego.Game.Log.Recent, l => l.Level >= Engine.Running.LogLevel.Warning);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void Each_group_is_introduced_by_its_own_voice_in_the_accounts_generation(bool nuvaroV2)
    {
        using var juego = new JuegoExamen(nuvaroV2);
        var oido = new Oido(juego.Juego);
        var voces = new[] { IntroduccionGrupo.Inicio }.Concat(IntroduccionGrupo.Grupos).Append(IntroduccionGrupo.Final).ToList();
        // Both generations of each voice get a half-second clip, so a voice from the wrong
        // generation would also be heard and would break the comparison below.
        foreach (var voz in voces.SelectMany(v => new[] { v.Voz, v.VozN2 }))
            oido.Voz(voz, 0.5);

        var oidas = oido.Escuchar(
            () =>
            {
                // Makes at most one move per call. A result that is not a Toque means there is
                // nothing to tap yet, and listening simply goes on until the cloud holds a result
                // or 300 seconds pass.
                if (juego.Preguntas.SiguienteJugada(correcta: true) is Toque toque)
                    juego.Juego.Tap(toque.Nodo);
                return juego.Nube.Evaluaciones.Count == 0;
            },
            300);

        string[] esperadas =
        [
            "Voz_pruebahabilidadessonido", "Voz_pruebahabilidadessilabasdirectas", "Voz_pruebahabilidadespalabras2silabas",
            "Voz_pruebahabilidadessilabasextension", "Voz_pruebahabilidadessilabasinversas", "Voz_pruebahabilidadespalabrasinicio",
            "Voz_pruebahabilidadespalabras3silabas", "Voz_pruebahabilidadessilabastrabadas", "Voz_Final_Test",
        ];
        // The order matters as well as the names: eight group voices, then the closing one, each
        // prefixed with "N2_" for the newer generation.
        Assert.Equal(esperadas.Select(v => nuvaroV2 ? "N2_" + v : v), oidas);
    }

    [Theory]
    [InlineData(true, "TT")]
    [InlineData(false, "FF")]
    public void The_moves_it_names_for_a_player_hear_the_question_then_answer_as_asked(bool bien, string resultado)
    {
        using var juego = new JuegoExamen();
        var jugable = juego.Preguntas;
        // The clock bound keeps a player that stops naming useful moves from looping forever; in
        // that case the list is still empty and Single() fails the test.
        while (juego.Nube.Evaluaciones.Count == 0 && juego.Game.Clock.Time < 300)
        {
            switch (jugable.SiguienteJugada(bien))
            {
                case Toque toque:
                    juego.Juego.Tap(toque.Nodo);
                    // Lets the tap take effect before the next move is asked for, so the same move
                    // is not simply repeated on an unchanged screen.
                    juego.Juego.Step(5);
                    break;
                default:
                    juego.Juego.Step();
                    break;
            }
        }

        // Only the first group is compared, because a failed group ends a demo exam: "FF" has no
        // second group after it, while "TT" is followed by others.
        Assert.Equal(resultado, juego.Nube.Evaluaciones.Single().Resultado.EvaluacionMisionEtapa![0].PreguntasAcierto_T_F);
    }

    [Fact]
    public void Direct_syllables_come_as_text_on_the_square_cards_where_the_letter_pictures_were()
    {
        using var juego = new JuegoExamen();
        juego.EsperarPregunta();
        var cartas = juego.Preguntas.tiposPreguntas1;
        Assert.All(cartas.Opciones, o => Assert.Equal("", o.Texto.Text));
        // The pictures arrive some time after the question is ready, so they are waited for;
        // seeing them first proves that the later background image replaced something.
        juego.Juego.RunUntil(() => cartas.Opciones.All(o => o.Figura.Image is not null), 5, "the letter pictures");
        juego.Responder(bien: true);
        juego.Responder(bien: true);

        juego.EsperarPregunta();
        var silabas = juego.Controlador.pregunta!.UEOpciones.Select(o => o.Escritura);
        Assert.Equal(silabas, cartas.Opciones.Select(o => o.Texto.Text));
        // The card's image is not cleared for a syllable but set to the shared background, hence
        // the check for the same instance rather than for null.
        Assert.All(cartas.Opciones, o => Assert.Same(cartas.Imagenfondo, o.Figura.Image));
        // Panel 1 serves both letters and direct syllables, so panel 2 must still be invisible in
        // the second group.
        Assert.Equal(0, juego.Preguntas.tiposPreguntas2.Alpha);
    }

    [Fact]
    public void One_wrong_answer_in_a_demo_group_ends_the_test_after_that_group()
    {
        using var juego = new JuegoExamen();
        juego.Responder(bien: true);
        juego.Responder(bien: false);
        juego.Juego.RunUntil(() => juego.Nube.Evaluaciones.Count == 1, 10, "the save");
        // The wrong answer comes second, so the group is complete either way. Assert.Single shows
        // that no other group was asked, and "TF" keeps the answers in the order given.
        Assert.Equal("TF", Assert.Single(juego.Nube.Evaluaciones[0].Resultado.EvaluacionMisionEtapa!).PreguntasAcierto_T_F);
    }

    [Fact]
    public void Options_wait_dim_for_the_question_to_be_heard_and_take_one_choice()
    {
        using var juego = new JuegoExamen(demo: false);
        juego.EsperarPregunta();
        var tipo = juego.Panel.Get<TipoPreguntaExamen>()!;
        Assert.False(tipo.Elegible);
        Assert.Equal(TipoPreguntaExamen.AlphaNoElegible, tipo.ToggleGroup.Alpha);

        // A choice before the sound button is tapped must be ignored: ten frames later the
        // question is still being played, though the option tapped was the right one.
        juego.Elegir(juego.Indice(bien: true));
        juego.Juego.Step(10);
        Assert.True(juego.Controlador.isJugando);

        juego.Escuchar();
        Assert.True(tipo.Elegible);
        juego.Elegir(juego.Indice(bien: true));
        // The second tap lands a frame after the first and names a wrong option, so accepting it
        // would add a "False" to the log.
        juego.Elegir(juego.Indice(bien: false));
        juego.Juego.RunUntil(() => !juego.Controlador.isJugando, 2);
        juego.Juego.Step(5);
        // Each scored choice is logged as the bare text "True" or "False", which makes the log a
        // count of accepted choices as well as their outcome.
        var elecciones = juego.Game.Log.Recent.Select(l => l.Text).Where(t => t is "True" or "False");
        Assert.Equal(["True"], elecciones);
    }

    [Fact]
    public void A_choice_made_while_the_panel_fades_in_leaves_no_tick_on_the_next_question()
    {
        using var juego = new JuegoExamen(demo: false);
        // EsperarPregunta is avoided here because it waits for an alpha above 0.99, by which time
        // the fade would be over. This condition stops as soon as the panel is active.
        juego.Juego.RunUntil(() => juego.Preguntas.HabilitarBotones && juego.Controlador.pregunta is not null && juego.Panel.Active, 10);
        juego.Juego.Step(6);
        // Guards the test itself: if the fade were already complete after six frames, the case in
        // question would not be exercised.
        Assert.True(juego.Panel.Alpha < 1);
        juego.Escuchar();
        juego.Elegir(juego.Indice(bien: true));
        juego.Juego.RunUntil(() => !juego.Controlador.isJugando, 2);

        juego.EsperarPregunta();
        // Looks at the whole panel, not just the option tapped, since the next question may place
        // its options differently.
        Assert.All(juego.Panel.Descendants().Select(n => n.Get<Toggle>()).OfType<Toggle>(), t => Assert.False(t.IsOn));
    }

    /// <summary>The test keeps nothing until its end: closed part-way, the program saves nothing of it.</summary>
    [Fact]
    public void Closed_part_way_the_test_saves_nothing()
    {
        using var juego = new JuegoExamen();
        juego.Juego.RunUntil(() => juego.Controlador.Oscurecer.EstaMostrado, 10, "the first overlay");
        // One answer is given and the second question is on screen, so there is real progress that
        // could have been saved when the program closes.
        juego.Responder(bien: true);
        juego.EsperarPregunta();

        Assert.False(juego.Gestor.CerrarPrograma());
        Assert.Empty(juego.Nube.Guardados);
        Assert.Empty(juego.Nube.Evaluaciones);
    }

    [Fact]
    public void Without_the_cloud_to_keep_a_result_the_exam_says_why_and_goes_back()
    {
        using var juego = new JuegoExamen(demo: false, usarFirebase: false);
        // Nothing is tapped: within one second the exam must leave by itself, and the log must
        // hold the reason.
        juego.Juego.Run(1);
        Assert.Equal("MenuZK:PageMainMenu", juego.Actual);
        Assert.Contains(juego.Game.Log.Recent, l => l.Text.StartsWith("No se puede tomar la prueba", StringComparison.Ordinal));
    }

    /// <summary>
    /// Once the last answer is given the test is finished, whatever way the child leaves: closed
    /// during the end dialog, the result is handed to the cloud, and once only.
    /// </summary>
    [Fact]
    public void Closed_on_the_end_dialog_the_finished_test_is_kept_once()
    {
        using var juego = new JuegoExamen();
        juego.Juego.RunUntil(() => juego.Controlador.Oscurecer.EstaMostrado, 10, "the first overlay");
        for (var i = 0; i < 16; i++)
            juego.Responder(bien: true);
        juego.Juego.RunUntil(() => juego.Controlador.ModalTermino.EstaMostrado, 10, "the end dialog");

        juego.Gestor.CerrarPrograma();
        // Checked right after closing, with no frame run, so the hand-over must happen inside
        // CerrarPrograma if it has not happened already.
        Assert.Single(juego.Nube.Evaluaciones);
        // Five more seconds let the end dialog run its course; a second hand-over from it would
        // appear as a second entry.
        juego.Juego.Run(5);
        Assert.Single(juego.Nube.Evaluaciones);
    }
}
