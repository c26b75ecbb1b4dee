/*
 * Drives the score box through its controller and checks coins, energy, the warning hand and the
 * avatar. Every test starts from 5 coins, 50 energy and avatar "3", set in the constructor.
 * Changes that are animated show their result only after the game has run for a while, so the
 * tests check both before and after that time.
 */
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Score;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests.Score;

/// <summary>The score box on a page, told what to show as a game tells it, on the virtual clock.</summary>
public sealed class CuadroPuntajeTests : IDisposable
{
    readonly HeadlessGame game;
    readonly CuadroPuntajeControlador cuadro;

    public CuadroPuntajeTests()
    {
        game = ThemeGames.With(() => new Node("Pagina")
        {
            Anchor = Anchor.Fill,
            Size = new(0, 0),
            Children =
            {
                new Node("VentanaJuego") { Size = new(600, 300), Children = { Theme.Espacio.TextCard("ma", new(160, 160)) } },
                CuadroPuntajeVista.Crear(Theme.Espacio),
            },
        });
        cuadro = game.World.Find("CuadroPuntaje")!.Get<CuadroPuntajeControlador>()!;
        cuadro.EstablecerDatosIniciales(5, 50, "3");
    }

    public void Dispose() => game.Dispose();

    string Contador => cuadro.VisualizadorMonedas!.Text;

    [Fact]
    public void Coins_land_one_by_one_on_the_counter_and_a_reset_mid_flight_is_counted_on()
    {
        cuadro.AgregarMonedas(3, new(-300, -100));
        // No coin has landed after 1.4 s; the first does within the next 0.15 s, and the others
        // follow within about 0.2 s each.
        game.Run(1.4);
        Assert.Equal("5", Contador);
        game.Run(0.15);
        Assert.Equal("6", Contador);
        // Each landing adds one to the count at that moment. With one of three coins already
        // landed, the reset to 20 ends at 22, not at the 8 that was due before it.
        cuadro.EstablecerMonedas(20);
        game.Run(0.2);
        Assert.Equal("21", Contador);
        game.Run(0.2);
        Assert.Equal("22", Contador);
        game.Run(2);
        Assert.Equal(22, cuadro.numMonedas);

        cuadro.AgregarMonedas(2, new(0, 0));
        game.Run(3);
        Assert.Equal(24, cuadro.numMonedas);
        // Three coins flew first and two later, yet the list holds three, so the second batch
        // reused coins from the first.
        Assert.Equal(3, cuadro.recolectorControlador._itemList.Count);
    }

    [Fact]
    public void Coins_earned_in_a_window_that_closes_still_land()
    {
        var ventana = game.World.Find("VentanaJuego")!;
        cuadro.AgregarMonedas(2, ventana.Find("Carta")!.WorldCentre);
        game.Run(0.6);
        // Switches the window off with its coins still on their way; both must land all the same,
        // taking 5 to 7.
        ventana.Active = false;
        game.Run(3);
        Assert.Equal(7, cuadro.numMonedas);
    }

    [Theory]
    [InlineData(-4, 0)]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(89, 8)]
    [InlineData(90, 9)]
    [InlineData(100, 9)]
    [InlineData(130, 9)]
    public void Energy_picks_its_step_of_the_bar(int energia, int paso)
    {
        // With ten steps, the cases fit energy divided by ten, rounded down and kept within 0 to
        // 9: 89 gives 8, while 100 and 130 both give 9. The bar then shows the step out of nine,
        // so step 8 is about 0.889.
        cuadro.EnergiaSprites = 10;
        Assert.Equal(paso, cuadro.ObtenerSpriteEnergia(energia));
        cuadro.EstablecerEnergia(energia);
        Assert.Equal(paso / 9f, cuadro.BarraEnergiaImage.Energy, 3);
    }

    [Fact]
    public void The_hand_points_below_the_warning_level_and_comes_back_after_the_box_is_hidden()
    {
        // The warning level itself is not low: 19 brings the hand up and 20 takes it away.
        cuadro.EstablecerEnergia(19);
        Assert.True(cuadro.ManitoAyuda.Active);
        cuadro.EstablecerEnergia(20);
        Assert.False(cuadro.ManitoAyuda.Active);

        cuadro.EstablecerEnergia(12);
        cuadro.MostrarVentana(false);
        game.Run(0.5);
        cuadro.MostrarVentana(true);
        game.Run(0.5);
        Assert.Equal(12, cuadro.cantEnergia);
        Assert.True(cuadro.ManitoAyuda.Active);
        // Being active is not enough: the animator must also be back in the pointing state once
        // the box is shown again.
        Assert.Equal(CuadroPuntajeControlador.EstadoMano, cuadro.EnergiaCargandoAnimator.CurrentState);
    }

    [Fact]
    public void Losing_more_energy_than_shown_drains_the_bar_to_empty_after_the_animation()
    {
        // Taking 80 from 50 gives 0, not -30. The result is known at once, but the bar keeps
        // showing the old half until the animation ends.
        Assert.Equal(0, cuadro.QuitarEnergia(80, new(0, 0)));
        Assert.True(cuadro.CargandoBarraEnergia.Active);
        Assert.Equal(0.5f, cuadro.BarraEnergiaImage.Energy, 2);
        game.Run(1);
        Assert.False(cuadro.CargandoBarraEnergia.Active);
        Assert.Equal(0, cuadro.BarraEnergiaImage.Energy);
        Assert.True(cuadro.ManitoAyuda.Active);
    }

    [Fact]
    public void The_avatar_asked_for_last_is_the_one_shown_and_the_same_id_is_not_loaded_again()
    {
        var cargador = game.Game.Single<Nuvaro.Framework.Loading.LoadResourceManager>();
        // Lets the avatar asked for in the constructor load first. The two requests that follow
        // are then made with no time between them, so the later one must win.
        game.Run(0.5);
        cuadro.EstablecerDatosIniciales(5, 50, "7");
        cuadro.EstablecerDatosIniciales(5, 50, "3");
        game.Run(0.5);
        Assert.Same(cargador.DiccionarioSpriteAvatar["Media/Nuvaro2/Avatares/AV_3"], cuadro.ImgAvatar!.Image);
        // Drops the loaded picture from the dictionary, so a new load would put its key back. The
        // key stays absent, which shows that asking for the current id loads nothing.
        cargador.AddressableSpriteAvatarRelease("Media/Nuvaro2/Avatares/AV_3");
        cuadro.EstablecerDatosIniciales(5, 50, "3");
        game.Run(0.5);
        Assert.False(cargador.DiccionarioSpriteAvatar.ContainsKey("Media/Nuvaro2/Avatares/AV_3"));
    }

    [Fact]
    public void A_tap_on_the_energy_bar_offers_to_charge()
    {
        var ofertas = 0;
        cuadro.OnClickCargarEnergia += () => ofertas++;
        game.Tap(game.World.Find("BotonEnergia")!);
        Assert.Equal(1, ofertas);
    }
}
