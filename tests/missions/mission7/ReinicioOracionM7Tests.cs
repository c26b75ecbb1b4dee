/*
 * Checks that the restart of stage 4's sentence builder does nothing between a wrong sentence and
 * the game's own reset. The test records sent answers through OnSendOracion, taps restart during
 * the wait, lets the reset come, then answers right.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Mission7;
using Nuvaro.Missions.Tests.Mission2;
using Nuvaro.Widgets.Sentences;

namespace Nuvaro.Missions.Tests.Mission7;

/// <summary>Stage 4's sentence builder takes one answer per build: its restart waits for the game's own reset.</summary>
public sealed class ReinicioOracionM7Tests
{
    /// <summary>
    /// Counts only the container's children that are word tiles, so 0 means the sentence is empty
    /// again.
    /// </summary>
    static int Colocadas(FormandoOraciones tablero) => tablero.OracionContenedor.Children.Count(n => n.Get<PalabraOracion>() is not null);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_restart_pressed_while_a_wrong_sentence_waits_for_its_retry_changes_nothing_and_comes_back_with_the_retry(bool n2)
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa4, Juegos.Juego4, n2);
        var tablero = mesa.Juego<M7E4Juego4Controlador>().ConstructorOracion;
        var respuestas = new List<bool>();
        tablero.OnSendOracion += respuestas.Add;
        // A sentence takes several moves, and the list grows only when one is sent.
        while (respuestas.Count == 0)
            mesa.Jugar(correcta: false);
        // Read after the wrong answer, so the last assertion shows that neither the tap nor the
        // right retry cost energy.
        var (energia, colocadas) = (mesa.Alumno.Energia, Colocadas(tablero));

        mesa.Correr(0.5);
        mesa.Tocar(tablero.ReiniciarOracion);
        mesa.Correr(0.5);
        Assert.Equal((colocadas, 0f), (Colocadas(tablero), tablero.layoutOpciones.Alpha));
        Assert.False(tablero.ReiniciarOracion.ActiveInHierarchy);
        Capturas.Comprobar(mesa.Partida.Juego, $"{(n2 ? "N2" : "")}M7E4J4EsperaReintento");

        // The game's own reset after its 3 s brings the tiles and the unused restart back.
        mesa.Correr(2.5);
        // By now 0.5 + 0.5 + 2.5 s have run since the wrong sentence, past the 3 s reset.
        Assert.Equal(0, Colocadas(tablero));
        Assert.True(tablero.ReiniciarOracion.ActiveInHierarchy);
        while (respuestas.Count == 1)
            mesa.Jugar(correcta: true);
        Assert.Equal([false, true], respuestas);
        Assert.Equal(energia, mesa.Alumno.Energia);
    }
}
