/*
 * Checks three small helpers: the header MDebug puts before a log text, the way MultiKeyDictionary
 * creates inner maps on reading, and the generator Aleatorio shares within a game.
 */
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Framework.Tests.Utilities;

public sealed class UtilidadesTests
{
    [Fact]
    public void A_debug_log_writes_its_header_only_while_switched_on()
    {
        using var juego = new HeadlessGame(new SceneCatalog());
        var log = juego.Game.Log;

        new MDebug(log, "AgenteTutor", true).Log("uno");
        // Passing an object puts its type name in the header; an extra string, as in the next
        // call, follows in brackets of its own.
        new MDebug(log, this, true).LogWarning("dos");
        new MDebug(log, this, "Ronda", true).LogError("tres");
        new MDebug(log, "Callado", false).LogError("nada");

        Assert.Equal(
            ["Message [AgenteTutor] uno", "Warning [UtilidadesTests] dos", "Error [UtilidadesTests] - [Ronda] tres"],
            log.Recent.Select(l => l.Level + " " + l.Text));
    }

    [Fact]
    public void A_two_key_map_adds_an_inner_map_when_its_first_key_is_read()
    {
        var mapa = new MultiKeyDictionary<string, int, string>();

        Assert.False(mapa.ContainsKey("M1", 3));
        mapa["M1"][3] = "tres";

        Assert.True(mapa.ContainsKey("M1", 3));
        Assert.False(mapa.ContainsKey("M1", 4));
        // Reading M2 is itself what adds it, so the count below is 2 although nothing was stored
        // under that key.
        Assert.Empty(mapa["M2"]);
        Assert.Equal(2, mapa.Count);
    }

    [Fact]
    public void The_shared_generator_is_the_games_own_sequence()
    {
        HeadlessGame Juego() => HeadlessGame.Start(new SceneCatalog().Add("Vacia", _ => new Node("Vacia")), "Vacia", seed: 9);
        using var uno = Juego();
        using var otro = Juego();

        var generador = Aleatorio.GetRandomizer(uno.Game);

        Assert.Same(generador, Aleatorio.GetRandomizer(uno.Game));
        Assert.NotSame(generador, Aleatorio.GetRandomizer(otro.Game));
        // Both games have seed 9 and their generators stand at the same point, so the permutations
        // match. This has to come before the next line, which advances one of the two generators
        // alone.
        Assert.Equal(Aleatorio.arrayAleatorio(20, generador), Aleatorio.arrayAleatorio(20, Aleatorio.GetRandomizer(otro.Game)));
        Assert.NotEqual(Aleatorio.GenerateRandomString(12, generador), Aleatorio.GenerateRandomString(12, generador));
    }
}
