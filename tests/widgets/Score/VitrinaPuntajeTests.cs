/*
 * Shows the score box on a full game page in both themes, with taps on two cards causing the
 * changes. `Pagina` builds the page and hands back the game with the box's controller; each test
 * then sets the starting values. The tests check the flying coins, the counter, the sounds and the
 * bar at set times, and take pictures at the stages worth seeing.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Effects;
using Nuvaro.Widgets.Score;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests.Score;

/// <summary>
/// The score box on a game page in each theme, as a child earns coins by tapping the right card:
/// the bar empty and full, four-digit counts, and coins in flight and landed.
/// </summary>
public sealed class VitrinaPuntajeTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    static (HeadlessGame Game, CuadroPuntajeControlador Cuadro) Pagina(bool nuvaroV2)
    {
        var theme = Theme.For(nuvaroV2);
        // Captured by the cards' callbacks while still null and set once the page is built, so no
        // card may be tapped before then.
        CuadroPuntajeControlador? cuadro = null;
        var game = ThemeGames.With(() => new Node("PageJuego")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Children =
            {
                theme.Backdrop(Misiones.Mision3),
                theme.ExitButton(),
                CuadroPuntajeVista.Crear(theme),
                Carta(theme, "Acierto", -200, () => cuadro!.AgregarMonedas(3, Canvas(cuadro, "Acierto"))),
                Carta(theme, "Error", 200, () => cuadro!.QuitarEnergia(9, Canvas(cuadro, "Error"))),
            },
        });
        cuadro = game.World.Find("CuadroPuntaje")!.Get<CuadroPuntajeControlador>()!;
        return (game, cuadro);
    }

    /// <summary>
    /// Both cards use the same picture and differ in name, place and what a tap does. The name is
    /// also how the tests and `Canvas` find the card.
    /// </summary>
    static Node Carta(Theme theme, string nombre, float x, Action alTocar)
    {
        var carta = theme.PictureCard("Media/Figuras/FigurasM3/" + CatalogoDePrueba.Corta.NombreFuente, new(220, 220), nombre);
        carta.Position = new(x, -120);
        carta.Add(new Button(alTocar));
        return carta;
    }

    // A game passes the answered card's place on the canvas, which is where the coins pop out.
    static Vector2 Canvas(CuadroPuntajeControlador cuadro, string nombre) => cuadro.Game.World.Find(nombre)!.WorldCentre;

    /// <summary>
    /// The query runs anew each time it is read, so it gives the coins flying at that moment. Coins
    /// that have landed or are inactive are left out.
    /// </summary>
    static IEnumerable<Node> Volando(HeadlessGame game) =>
        CoinLayer.Of(game.Game).Children.Where(c => c.Active && c.Get<RecolectorAnimacion>() is { AnimationRunning: true });

    [Theory, InlineData(false), InlineData(true)]
    public void A_tap_on_the_right_card_sends_its_coins_from_the_card_to_the_counter_each_with_a_sound(bool nuvaroV2)
    {
        var (game, cuadro) = Pagina(nuvaroV2);
        using var _ = game;
        // Three coins from 9997 pass through 9998 and 9999 to 10000, so the counter is also seen
        // growing to a fifth digit.
        cuadro.EstablecerDatosIniciales(9997, 60, "2");
        var sonido = (int)(nuvaroV2 ? IdSonido.SFX_N2GanaMonedasCorto : IdSonido.SFX_GanaMonedasCorto);
        var sonidos = game.Game.Services.Get<SoundPlayer>();
        game.Tap(game.World.Find("Acierto")!);
        game.Run(0.55);
        // At 0.55 s only the first coin is out, still within 60 units of the card. By 1.15 s all
        // three are flying.
        var primera = Assert.Single(Volando(game));
        Assert.InRange(Vector2.Distance(primera.WorldCentre, game.World.Find("Acierto")!.WorldCentre), 0, 60);
        game.Run(0.6);
        Assert.Equal(3, Volando(game).Count());
        ThemeGames.Showcase(game, "puntaje-en-vuelo", nuvaroV2);

        var llegadas = new List<(string Contador, bool Suena)>();
        // Added while all three coins are still in the air, so no landing is missed. Each entry
        // takes the counter and the sound at the moment of landing, which shows that both have
        // already changed when the event is raised.
        cuadro.recolectorControlador.FinAnimacion += () => llegadas.Add((cuadro.VisualizadorMonedas!.Text, sonidos.IsPlaying(sonido)));
        game.Run(1.5);
        Assert.Equal([("9998", true), ("9999", true), ("10000", true)], llegadas);
        Assert.Empty(Volando(game));
        game.Run(2);
        ThemeGames.Showcase(game, "puntaje-aterrizado", nuvaroV2);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_tap_on_a_wrong_card_drains_the_bar_and_below_the_warning_the_hand_points_at_it(bool nuvaroV2)
    {
        var (game, cuadro) = Pagina(nuvaroV2);
        using var _ = game;
        // One wrong answer costs 9, so 25 falls to 16 and crosses the warning level of 20,
        // bringing up the hand.
        cuadro.EstablecerDatosIniciales(0, 25, "2");
        game.Tap(game.World.Find("Error")!);
        game.Run(0.3);
        Assert.True(cuadro.CargandoBarraEnergia.Active);
        ThemeGames.Showcase(game, "puntaje-pierde", nuvaroV2);
        game.Run(1.5);
        Assert.Equal(16, cuadro.cantEnergia);
        Assert.True(cuadro.ManitoAyuda.Active);

        // Sets the values directly to reach both ends of the bar, without taps. The half second
        // after each call lets the box settle before its picture is taken.
        cuadro.EstablecerDatosIniciales(0, 0, "2");
        game.Run(0.5);
        ThemeGames.Showcase(game, "puntaje-vacio", nuvaroV2);
        cuadro.EstablecerDatosIniciales(9999, 100, "2");
        game.Run(0.5);
        Assert.False(cuadro.ManitoAyuda.Active);
        Assert.Equal(1, cuadro.BarraEnergiaImage.Energy);
        ThemeGames.Showcase(game, "puntaje-lleno", nuvaroV2);
    }
}
