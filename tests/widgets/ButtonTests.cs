/*
 * Mounts themed controls in a headless game and drives them with pointer moves, presses and
 * releases, stepping once after each so the control can react before its state is read. Buttons
 * are checked through the Lift of their look and a click counter, cards through the height of
 * their text. The remaining tests check where controls stand on the screen and how often the guide
 * blinks over game time.
 */
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests;

/// <summary>The theme's buttons and cards answer the pointer through the real input path.</summary>
public class ButtonTests
{
    /// <summary>
    /// Each name has to match both an arm of Make and the name of the node that the theme builds,
    /// because the test finds the button by it. The flag selects the theme through Theme.For.
    /// </summary>
    public static TheoryData<bool, string> Buttons => new()
    {
        { false, "BotonSalir" }, { false, "BotonAtras" }, { false, "BotonSonido" },
        { true, "BotonAceptar" }, { true, "BotonCancelar" }, { true, "BotonPlay" },
    };

    /// <summary>
    /// The last arm takes any name not listed above it, so a new row in Buttons needs its own arm
    /// or it will build the play button.
    /// </summary>
    static Node Make(Theme theme, string name, Action click) => name switch
    {
        "BotonSalir" => theme.ExitButton(click),
        "BotonAtras" => theme.BackButton(click),
        "BotonSonido" => theme.SpeakerButton(click),
        "BotonAceptar" => theme.AcceptButton(click),
        "BotonCancelar" => theme.RefuseButton(click),
        _ => theme.PlayButton(click),
    };

    [Theory, MemberData(nameof(Buttons))]
    public void A_button_rises_under_the_pointer_sinks_when_pressed_and_clicks_once(bool nuvaroV2, string name)
    {
        var clicks = 0;
        using var game = ThemeGames.With(() => new Node("Pantalla") { Make(Theme.For(nuvaroV2), name, () => clicks++) });
        var button = game.World.Find(name)!;
        var look = button.Get<RoundButtonLook>()!;
        Assert.True(button.Size.X >= 90 && button.Size.Y >= 90);
        Assert.Equal(Lift.Rest, look.Lift);

        game.Move(button.WorldCentre);
        game.Step();
        Assert.Equal(Lift.Raised, look.Lift);
        game.Press(button.WorldCentre);
        game.Step();
        Assert.Equal(Lift.Pressed, look.Lift);
        // A press alone must not count; the click comes with the release.
        Assert.Equal(0, clicks);
        game.Release(button.WorldCentre);
        game.Step();
        Assert.Equal(1, clicks);
        // The pointer is still over the button after the release, so it returns to Raised and not
        // to Rest.
        Assert.Equal(Lift.Raised, look.Lift);

        game.Move(new Vector2(0, -340));
        game.Step();
        Assert.Equal(Lift.Rest, look.Lift);
    }

    [Fact]
    public void Exit_and_back_stand_at_the_top_left_and_the_score_box_at_the_top_right()
    {
        using var game = ThemeGames.With(() => new Node("Pantalla")
        {
            Theme.Tesoro.ExitButton(), Theme.Tesoro.ScoreBox(3, 0.5f, null),
        });
        var exit = game.World.Find("BotonSalir")!.WorldCentre;
        var score = game.World.Find("CuadroPuntaje")!.WorldCentre;
        // The limits show the axes: the origin is mid-screen and Y grows upwards, so top left
        // means negative X and positive Y.
        Assert.True(exit.X < -500 && exit.Y > 250, $"exit at {exit}");
        Assert.True(score.X > 300 && score.Y > 250, $"score box at {score}");
    }

    [Fact]
    public void A_card_carries_its_word_up_and_down_and_a_disabled_one_stays_at_rest()
    {
        using var game = ThemeGames.With(() => new Node("Pantalla") { Theme.Espacio.TextCard("le", new(150, 140), Theme.LetterSize) });
        var card = game.World.Find("Carta")!;
        var text = game.World.Find("Texto")!;
        // Taken before any pointer input, this is the height that later checks are measured from.
        var rest = text.Position.Y;

        game.Move(card.WorldCentre);
        game.Step();
        Assert.Equal(rest + LiftedLook.Rise, text.Position.Y);
        game.Press(card.WorldCentre);
        game.Step();
        Assert.True(text.Position.Y < rest);
        game.Release(card.WorldCentre);
        game.Step();
        Assert.Equal(rest + LiftedLook.Rise, text.Position.Y);

        // The pointer has not left the card, so an enabled card would stay raised. Disabling it
        // must bring the text down, and the press that follows must not move it.
        card.Interactable = false;
        game.Step();
        Assert.Equal(Lift.Rest, card.Get<CardFace>()!.Lift);
        Assert.Equal(rest, text.Position.Y);
        game.Press(card.WorldCentre);
        game.Step();
        Assert.Equal(rest, text.Position.Y);
    }

    [Fact]
    public void The_guide_blinks_every_few_seconds_on_the_game_clock()
    {
        using var game = ThemeGames.With(() => new Node("Pantalla") { Theme.Tesoro.Guide() });
        var blink = game.World.Find("Guia")!.Get<GuideBlink>()!;
        var lids = game.World.Find("Parpadeo")!;
        Assert.False(lids.Active);
        game.RunUntil(() => lids.Active, seconds: 5, what: "a blink");
        game.Run(GuideBlink.Closed + 0.05);
        Assert.False(lids.Active);
        game.Run(20);
        // The bounds come to about 4.26 and exactly 10, so 5 to 10 blinks pass.
        Assert.InRange(blink.Blinks, 20 / 4.7, 20 / 2.5 + 2);
        Assert.NotNull(game.World.Find("Figura")!.Get<Picture>()!.Image);
    }
}
