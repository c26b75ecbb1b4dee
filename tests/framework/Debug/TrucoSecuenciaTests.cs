/*
 * Taps four buttons in a headless game and checks that TrucoSecuencia toggles its viewer when they
 * are pressed in the right order. Esquinas builds the scene and its Pulsar taps by button index,
 * so each test is a list of presses followed by a look at the viewer.
 */
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Debug;

namespace Nuvaro.Framework.Tests.Debug;

public sealed class TrucoSecuenciaTests
{
    sealed class Esquinas : IDisposable
    {
        public Esquinas(AjustesDepuracion? ajustes = null)
        {
            var botones = Enumerable.Range(0, 4).Select(_ => new Button()).ToArray();
            Visor = new Node("Visor") { Active = false };
            var raiz = new Node("Juego")
            {
                Visor,
                new Node("Truco") { new TrucoSecuencia { botones = botones, LogViewer = Visor } },
            };
            // Centres at -300, -100, 100 and 300 with a width of 80 leave gaps, so a tap meets one
            // button. Pulsar uses the same formula, and the two must agree.
            for (var i = 0; i < botones.Length; i++)
                raiz.Add(new Node("Boton" + i) { Size = new(80, 80), Position = new(-300 + 200 * i, 0), Components = { botones[i] } });
            Juego = new HeadlessGame(new SceneCatalog().Add("Juego", _ => raiz));
            // The settings have to be in place before the scene loads and the component starts.
            if (ajustes is not null)
                Juego.Game.Services.Set(ajustes);
            Juego.Game.LoadScene("Juego");
            Juego.Step();
        }

        public HeadlessGame Juego { get; }

        public Node Visor { get; }

        public int Exitos => Juego.Game.Log.Recent.Count(l => l.Text == "¡Éxito! Patrón completado.");

        public void Pulsar(params int[] indices)
        {
            foreach (var i in indices)
                Juego.Tap(new Vector2(-300 + 200 * i, 0));
        }

        public void Dispose() => Juego.Dispose();
    }

    [Fact]
    public void The_sequence_of_the_settings_toggles_the_viewer_each_time_it_is_pressed_in_full()
    {
        using var truco = new Esquinas();

        truco.Pulsar(0, 1, 2, 3, 3, 2, 1, 0);
        Assert.True(truco.Visor.Active);
        truco.Pulsar(0, 1, 2, 3, 3, 2, 1, 0);
        Assert.False(truco.Visor.Active);
        Assert.Equal(2, truco.Exitos);
    }

    [Fact]
    public void A_wrong_press_starts_over_and_does_not_count_as_a_first_press()
    {
        using var truco = new Esquinas();

        // The wrong 0 would complete the sequence if it counted as a first press.
        truco.Pulsar(0, 1, 2, 3, 0, 1, 2, 3, 3, 2, 1, 0);
        Assert.False(truco.Visor.Active);

        // The last 0 above matched the first step, so one press is already counted. The 2 is wrong
        // and clears it, and the full sequence then starts from nothing.
        truco.Pulsar(2, 0, 1, 2, 3, 3, 2, 1, 0);
        Assert.True(truco.Visor.Active);
    }

    [Fact]
    public void A_host_can_set_another_sequence()
    {
        using var truco = new Esquinas(new AjustesDepuracion { PatronTruco = [3, 3, 1] });

        // Under 3, 3, 1 these presses get as far as the two 3s, then the 2 breaks the run and the
        // remaining 1 and 0 match nothing.
        truco.Pulsar(0, 1, 2, 3, 3, 2, 1, 0);
        Assert.False(truco.Visor.Active);
        truco.Pulsar(3, 3, 1);
        Assert.True(truco.Visor.Active);
    }
}
