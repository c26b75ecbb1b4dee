/*
 * Walks the exam to three kinds of screen and asserts that the checker finds no problem on each,
 * once per generation.
 */
using Nuvaro.Testing;

namespace Nuvaro.Missions.Tests.Placement;

/// <summary>The exam's screens render whole in both themes, with no text cut short; NUVARO_SHOTS keeps them.</summary>
public class PantallasExamenTests
{
    [Theory, InlineData(false), InlineData(true)]
    public void A_letter_question_a_group_caption_and_a_word_question_render_whole(bool nuvaroV2)
    {
        using var juego = new JuegoExamen(nuvaroV2);
        juego.Juego.RunUntil(() => juego.Controlador.Oscurecer.EstaMostrado, 10);
        Foto(juego, nuvaroV2, "grupo");
        juego.EsperarPregunta();
        // Hearing the question makes its options eligible, so the letter screen is captured
        // undimmed.
        juego.Escuchar();
        juego.Juego.Run(0.5);
        Foto(juego, nuvaroV2, "letra");
        // Four answers pass the letter and direct-syllable groups, reaching two-syllable words on
        // the other panel.
        for (var i = 0; i < 4; i++)
            juego.Responder(bien: true);
        juego.EsperarPregunta();
        Foto(juego, nuvaroV2, "palabra");
    }

    static void Foto(JuegoExamen juego, bool nuvaroV2, string nombre) =>
        Assert.Empty(Pantallas.Problemas(juego.Juego, (nuvaroV2 ? "N2Examen-" : "Examen-") + nombre));
}
