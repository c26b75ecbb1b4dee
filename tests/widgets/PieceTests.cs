/*
 * Checks widgets whose state changes over frames: keyed pictures, the coin label, the energy bar
 * and the pulsing button. Each test puts one themed piece in a headless game, changes it, steps or
 * runs the clock, and reads the component back. The picture tests also read the asset store's
 * count of holds per key, which shows whether a replaced picture was given back. The last test
 * starts a game without that store to see what is drawn and logged then.
 */
using System.Numerics;
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests;

/// <summary>The pieces that change over time: pictures that load, a bar that charges.</summary>
public class PieceTests
{
    const string Mono = "Media/Figuras/FigurasM3/MONO", Pera = "Media/Figuras/FigurasM3/PERA";

    [Fact]
    public void The_key_set_last_wins_and_the_one_it_replaced_is_given_back()
    {
        using var game = ThemeGames.With(() => new Node("Pantalla") { Theme.Tesoro.PictureCard(Mono, new(170, 178)) });
        var figure = game.World.Find("Figura")!;
        var loader = figure.Get<KeyedPicture>()!;
        var store = game.Game.Services.Get<AssetStore>();
        Assert.Equal(1, store.Holds(Mono));

        // Three changes with no frame between them put several requests in flight. The counts
        // below must still end at none for the first picture and one for the second, not two for
        // the key asked twice.
        loader.Key = Pera;
        loader.Key = Mono;
        loader.Key = Pera;
        game.Step(3);
        Assert.Equal(0, store.Holds(Mono));
        Assert.Equal(1, store.Holds(Pera));
        Assert.Same(loader.Image, figure.Get<Picture>()!.Image);

        // A picture the store holds comes back at once, a drawing to compose later: the late one must not win.
        var pera = loader.Image;
        loader.Key = Mono;
        loader.Key = Pera;
        game.Step(3);
        Assert.Equal(0, store.Holds(Mono));
        Assert.Equal(1, store.Holds(Pera));
        // The same image object as before must be shown, not merely one with the same key.
        Assert.Same(pera, figure.Get<Picture>()!.Image);

        // The hold is given back by the destruction itself, as no frame runs before the count is
        // read.
        figure.Destroy();
        Assert.Equal(0, store.Holds(Pera));
        Assert.Equal(0, store.Holds(Pera));
    }

    [Fact]
    public void A_key_set_while_hidden_shows_when_the_picture_shows_again()
    {
        using var game = ThemeGames.With(() => new Node("Pantalla") { Theme.Tesoro.PictureCard(Mono, new(170, 178)) });
        var figure = game.World.Find("Figura")!;
        var loader = figure.Get<KeyedPicture>()!;
        var card = figure.Parent!;

        // The whole card is hidden, not the figure itself, so the loader is switched off through
        // its parent.
        card.Active = false;
        loader.Key = Pera;
        game.Step(3);
        card.Active = true;
        game.Step(3);

        var store = game.Game.Services.Get<AssetStore>();
        Assert.Equal((0, 1), (store.Holds(Mono), store.Holds(Pera)));
        Assert.Same(loader.Image, figure.Get<Picture>()!.Image);
    }

    /// <summary>
    /// Covers one digit and the widest four-digit count. The fitted size equals the set size when
    /// the label did not have to shrink.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(9999)]
    public void The_coin_count_keeps_its_full_size_up_to_four_digits(int monedas)
    {
        using var game = ThemeGames.With(() => new Node("Pantalla") { Theme.Tesoro.ScoreBox(monedas, 1, null) });
        var contador = game.World.Find("Monedas")!.Get<Label>()!;
        game.Step();
        Assert.Equal(contador.FontSize, contador.FittedFontSize);
    }

    [Fact]
    public void The_energy_bar_charges_smoothly_to_its_value_and_stays_in_bounds()
    {
        using var game = ThemeGames.With(() => new Node("Pantalla") { Theme.Espacio.ScoreBox(5, 0.1f, null) });
        var pill = game.World.Find("CuadroPuntaje")!.Get<ScorePillLook>()!;
        pill.ChargeTo(0.9f, 0.8f);
        game.Run(0.4);
        // Halfway through a 0.8 s charge from 0.1 to 0.9. The wide range allows any easing but
        // rejects a bar that jumped to the end or has hardly moved.
        Assert.InRange(pill.Energy, 0.2f, 0.89f);
        game.Run(0.5);
        Assert.Equal(0.9f, pill.Energy, 3);
        // A target above the range must stop at 1, and a charge given no duration must be done
        // within a second.
        pill.ChargeTo(3);
        game.Run(1);
        Assert.Equal(1, pill.Energy);
    }

    [Fact]
    public void A_pulsing_button_beats_and_is_back_at_its_size_when_switched_off()
    {
        using var game = ThemeGames.With(() => new Node("Pantalla") { Theme.Tesoro.SpeakerButton() });
        var speaker = game.World.Find("BotonSonido")!;
        var pulse = speaker.AddComponent(new Pulse());
        // A beat lasts 1.2 s: 1.08 at 0.6 s, back to 1 at 1.2 s. The further 0.3 s leaves the
        // button enlarged, so switching it off there has something to undo.
        game.Run(0.6);
        Assert.Equal(1.08f, speaker.Scale.X, 2);
        game.Run(0.6);
        Assert.Equal(1, speaker.Scale.X, 2);
        game.Run(0.3);
        Assert.True(speaker.Scale.X > 1.01f);

        // The size must be restored at once, before any frame runs, and must hold for the second
        // that follows.
        pulse.Enabled = false;
        Assert.Equal(Vector2.One, speaker.Scale);
        game.Run(1);
        Assert.Equal(Vector2.One, speaker.Scale);
    }

    [Fact]
    public void Without_an_asset_store_each_picture_is_reported_by_key_and_the_rest_still_draws()
    {
        using var game = Nuvaro.Engine.Headless.HeadlessGame.Start(
            new Nuvaro.Engine.Running.SceneCatalog().Add("Test", _ => new Node("Pantalla") { Theme.Tesoro.PictureCard(Mono, new(170, 178)) }),
            "Test");
        Assert.Contains(game.Game.Log.Recent, e => e.Text.Contains(Mono, StringComparison.Ordinal));
        using var shot = game.Screenshot();
        // The pixel lies on the card, so finding the face colour shows the card was drawn although
        // its picture was missing.
        Assert.Equal(Theme.Tesoro.Palette.CardFace, shot.GetPixel(640, 360));
    }
}
