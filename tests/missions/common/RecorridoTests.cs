/*
 * Checks both verdicts of Recorrido: true with no entry in Atascos when play goes on to the end,
 * false with the stuck place named when it cannot. Each test builds a game, hands the same Partida
 * and Jugador to the walk, and reads the verdict and the list. The walk's text output is discarded
 * through TextWriter.Null, so failures have to be explained by the asserts.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Playtest;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>The tool's walk through a mission, on test games: it finishes what can be played and names what is stuck.</summary>
public sealed class RecorridoTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0.3)]
    public void A_mission_of_playable_games_is_played_to_its_end(bool n2, double errores)
    {
        var escenas = PracticaDePrueba.Registrar(EscenasMisiones.Registrar(new SceneCatalog()), Juegos.Juego1, Juegos.Juego2, Juegos.Juego3, Juegos.Juego4, Juegos.Juego5);
        // The map scenes are added to the catalogue that already holds the five test games, with
        // three steps of one win each.
        using var mesa = new Mesa(n2, MapaDePrueba.Registrar(escenas, pasos: 3, victoriasPorPaso: 1));
        // Set on the player the walk will use, so the second case plays the whole mission with
        // wrong moves mixed in.
        mesa.Jugador.ProbabilidadError = errores;
        var recorrido = new Recorrido(mesa.Partida, mesa.Jugador, TextWriter.Null);

        Assert.True(recorrido.JugarMision(Misiones.Mision1));

        Assert.Empty(recorrido.Atascos);
        // Finishing mission 1 leaves the learner at the start of the next one: mission 2, stage 1,
        // game 1.
        Assert.Equal((2, 1, 1), (mesa.Alumno.MisionActual, mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
        Assert.Equal(0, mesa.Partida.Game.Log.ErrorCount);
    }

    [Fact]
    public void A_game_that_never_opens_a_round_is_reported_stuck()
    {
        // The scene has a default page, so it can open, but no game component that could ever
        // start a round.
        var escenas = EscenasMisiones.Registrar(new SceneCatalog()).Add("M1Juego1", _ => new Node("M1Juego1")
        {
            Children = { new Node(NombresEscena.PageJuego) { Components = { new Page { EsPaginaPorDefecto = true } } } },
        });
        using var mesa = new Mesa(escenas: escenas);
        var recorrido = new Recorrido(mesa.Partida, mesa.Jugador, TextWriter.Null);

        Assert.False(recorrido.JugarMision(Misiones.Mision1));

        Assert.Single(recorrido.Atascos);
        Assert.StartsWith("M1Juego1:PageJuego", recorrido.Atascos[0], StringComparison.Ordinal);
    }
    [Fact]
    public void The_placement_test_played_at_random_is_not_reported_stuck_while_its_questions_go_on()
    {
        // As the monkey opens it for seed 11: the child answers well, and the test runs long.
        using var nube = new NubeDePrueba();
        using var partida = new Partida(false, 11, crearNube: nube.Crear);
        partida.Juego.Platform.Cameras = [new StillCamera()];
        // Seed 11 also feeds the Partida and SemillaAzar, which keeps the random play repeatable
        // from run to run.
        var jugador = new Jugador(partida.Juego, new Random(11)) { ProbabilidadError = 0.3 };
        var recorrido = new Recorrido(partida, jugador, TextWriter.Null) { ProbabilidadAzar = 0.4, SemillaAzar = 11 };

        var terminado = recorrido.Explorar(NombresEscena.Examen, 120);

        // The message carries the stuck places, the current page and the game clock, to show where
        // the walk gave up.
        Assert.True(terminado, "reported stuck: " + string.Join(", ", recorrido.Atascos) + $"; then at {partida.Actual}, {partida.Game.Clock.Time:0} s");
    }
}
