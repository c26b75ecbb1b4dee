/*
 * Checks the two themes that one flag chooses between: their picture keys must lead to drawings in
 * the embedded table, and their colours must keep text readable. The readability tests rest on
 * Palette, whose Contrast gives a ratio and whose Reads judges that ratio against the text size.
 * Only the test of the gallery cards starts a game; the others work on plain values and the
 * picture table.
 */
using SkiaSharp;
using Nuvaro.Content;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests;

/// <summary>What each theme is: chosen by the generation flag, readable, and with a drawing for every backdrop.</summary>
public class ThemeTests
{
    [Theory, InlineData(false, "Temas/Guias/buho"), InlineData(true, "Temas/Guias/robot")]
    public void The_generation_flag_chooses_the_theme(bool nuvaroV2, string guide)
    {
        var theme = Theme.For(nuvaroV2);
        Assert.Equal(nuvaroV2, theme.NuvaroV2);
        Assert.Equal(guide, theme.GuideKeys.Open);
        Assert.Equal(nuvaroV2 ? "Temas/Fondos/n2-m4-game" : "Temas/Fondos/m4-game", theme.BackdropKey(Misiones.Mision4, Place.Game));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void Every_backdrop_and_the_guide_resolve_to_a_drawing_of_their_own_mission(bool nuvaroV2)
    {
        var theme = Theme.For(nuvaroV2);
        var keys = BackdropKeys.All(nuvaroV2).Append(theme.GuideKeys.Open).Append(theme.GuideKeys.Blink).ToList();
        Assert.DoesNotContain(keys, k => ThemeGames.Table.DrawingFor(k) is null);
        foreach (var mision in BackdropKeys.Missions)
        {
            // The closing hyphen keeps one mission's number from matching the start of a longer
            // one, as "m1" would match "m10-". The same text is found in both generations' names,
            // "m4-" and "n2-m4-".
            var m = $"m{(int)mision}-";
            Assert.All(Enum.GetValues<Place>(), place =>
                Assert.Contains(m, ThemeGames.Table.DrawingFor(theme.BackdropKey(mision, place))!, StringComparison.Ordinal));
        }
        // Neither prefix can match the other, so a theme that borrowed a backdrop from the other
        // generation fails here.
        var generation = nuvaroV2 ? "backdrops/n2-" : "backdrops/m";
        Assert.All(BackdropKeys.All(nuvaroV2), k => Assert.StartsWith(generation, ThemeGames.Table.DrawingFor(k)!, StringComparison.Ordinal));
    }

    [Theory, InlineData("PalabraLarga", Theme.WordSize), InlineData("Clase", Theme.SentenceSize), InlineData("Oracion", Theme.SentenceSize), InlineData("Silaba", Theme.LetterSize)]
    public void The_longest_contents_keep_their_type_size_on_their_gallery_cards(string card, float size)
    {
        using var game = ThemeGames.Scene("ThemeGallery");
        // The fitted size equals the theme's size only when the text did not have to shrink to fit
        // its card.
        Assert.Equal(size, game.World.Find(card)!.Find("Texto")!.Get<Nuvaro.Engine.Controls.Label>()!.FittedFontSize);
    }

    [Fact]
    public void A_mission_outside_the_seven_has_no_backdrop() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Theme.Tesoro.BackdropKey(Misiones.Mision8, Place.Menu));

    [Theory, InlineData(false), InlineData(true)]
    public void Ink_on_a_card_reads_above_seven_to_one(bool nuvaroV2)
    {
        var palette = Theme.For(nuvaroV2).Palette;
        Assert.True(Palette.Contrast(palette.Ink, palette.CardFace) > 7);
        Assert.True(Palette.Contrast(palette.Ink, palette.CardLip) > 4.5);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void Every_text_colour_of_a_theme_reads_on_its_ground_whatever_shows_through_it(bool nuvaroV2)
    {
        // Blends a see-through colour onto an opaque one, channel by channel: white at alpha 51
        // over black has a weight of 0.2 and gives about 51 in each channel.
        static SKColor Over(SKColor top, SKColor under)
        {
            var a = top.Alpha / 255f;
            return new((byte)(top.Red * a + under.Red * (1 - a)), (byte)(top.Green * a + under.Green * (1 - a)), (byte)(top.Blue * a + under.Blue * (1 - a)));
        }

        var theme = Theme.For(nuvaroV2);
        // Each ground is tried over black and over white, the two extremes of what can show
        // through. Failures are gathered first so that one run names them all.
        var weak = theme.TextColours()
            .SelectMany(t => new[] { SKColors.Black, SKColors.White }.Select(under => (t.What, t.Text, Ground: Over(t.Ground, under), t.Size)))
            .Where(t => !Palette.Reads(t.Text, t.Ground, t.Size))
            .Select(t => $"{t.What}: {Palette.Contrast(t.Text, t.Ground):0.00}:1 at {t.Size} px")
            .ToList();
        Assert.True(weak.Count == 0, string.Join("\n", weak));
        // Guards the list itself: if the blue button's face dropped out of TextColours, the check
        // above would pass without testing it.
        Assert.Contains(theme.TextColours(), t => t.Ground == Palette.WordOn(Palette.Blue).Face);
    }

    /// <summary>
    /// F8312F reads at 24 px but not at 20, so its ratio lies between 3 and 4.5. FF6723 and 00A6ED
    /// fail even when large, so they are below 3, while 0074BA passes at 14 and reaches 4.5.
    /// </summary>
    [Theory]
    [InlineData("F8312F", 24, true), InlineData("F8312F", 20, false)]
    [InlineData("FF6723", 24, false), InlineData("00A6ED", 30, false), InlineData("0074BA", 14, true)]
    public void White_text_reads_on_a_colour_at_4_5_to_1_and_from_24_px_on_at_3_to_1(string ground, float size, bool reads) =>
        Assert.Equal(reads, Palette.Reads(SKColors.White, SKColor.Parse(ground), size));

    [Theory, InlineData("6A4C94"), InlineData("C3B6F0"), InlineData("808080"), InlineData("FF0000")]
    public void A_button_of_a_colour_outside_the_palette_still_gets_a_word_that_reads(string hue)
    {
        var face = Palette.WordOn(SKColor.Parse(hue));
        // At 14 px the stricter 4.5 to 1 applies, so the word must read without help from its
        // size.
        Assert.True(Palette.Reads(face.Text, face.Face, 14), $"{face.Text} on {face.Face}");
    }

    [Fact]
    public void Contrast_matches_known_pairs()
    {
        Assert.Equal(21, Palette.Contrast(SKColors.Black, SKColors.White), 1);
        Assert.Equal(1, Palette.Contrast(Palette.Red, Palette.Red), 3);
    }
}
