/*
 * Checks the score rules of DataController in a running game, and how a Button passes a bound item
 * to its listeners. Scores go to preferences in a temporary folder that each test instance makes
 * and deletes, so tests don't share saved values.
 */
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Storage;
using Nuvaro.Framework.Debug;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Framework.Tests.Debug;

public sealed class DataControllerTests : IDisposable
{
    readonly string perfil = Directory.CreateTempSubdirectory("nuvaro-datos-").FullName;

    public void Dispose() => Directory.Delete(perfil, recursive: true);

    [Fact]
    public void The_score_is_never_negative_and_raises_the_high_score_it_passes()
    {
        var primero = new DataController();
        var segundo = new DataController();
        var prueba = new TestData { data = primero };
        using var juego = new HeadlessGame(new SceneCatalog().Add("Datos", _ => new Node("Datos") { primero, segundo, prueba }), profileDirectory: perfil);
        // Set before the scene loads, so that the controllers start with preferences that write to
        // the temporary folder.
        juego.Game.Services.Set(new Preferences(perfil));
        juego.Game.LoadScene("Datos");
        juego.Step();

        primero.Score = -5;
        Assert.Equal(0, primero.Score);
        primero.Highscore = 10;
        // The score goes from 0 to 12, past the high score of 10, and takes it along. Setting 3
        // afterwards lowers only the score.
        prueba.TestAddScore(12);
        Assert.Equal(12, primero.Highscore);
        primero.Score = 3;
        Assert.Equal(12, primero.Highscore);
        prueba.TestResetScore();

        Assert.Same(primero, DataController.instance(juego.Game));
        // A second Preferences on the same folder shows that the values were stored and not just
        // held in memory.
        var guardadas = new Preferences(perfil);
        Assert.Equal((0, 12), (guardadas.GetInt(DataController.DATA_SCORE), guardadas.GetInt(DataController.DATA_HIGHSCORE)));
    }

    [Fact]
    public void A_button_bound_to_an_item_hands_that_item_to_each_of_its_listeners()
    {
        var boton = new Button();
        var vistos = new List<string>();
        boton.AddEventListener("pegatina 4", vistos.Add);
        boton.AddEventListener(4, i => vistos.Add("#" + i));
        using var juego = HeadlessGame.Start(new SceneCatalog().Add("Tienda", _ => new Node("Tienda") { new Node("Item") { boton } }), "Tienda");

        juego.Tap(juego.World.Find("Item")!);

        Assert.Equal(["pegatina 4", "#4"], vistos);
    }
}
