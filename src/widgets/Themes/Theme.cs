using System.Numerics;
using SkiaSharp;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Themes;

/// <summary>
/// The look of one generation: its palette, backdrops and guide, and every piece a screen is
/// made of, each stated in one line (<c>theme.Backdrop(mision)</c>, <c>theme.ExitButton()</c>).
/// Screens ask <see cref="For"/> with the generation flag and never branch on it themselves.
/// </summary>
public sealed partial class Theme
{
    /// <summary>Type sizes: a letter or syllable, a word, a sentence.</summary>
    public const float LetterSize = 96, WordSize = 60, SentenceSize = 40;

    /// <summary>The side of a round button: a child's target is 90 or more.</summary>
    public const float ButtonSize = 96;

    /// <summary>The first generation: a treasure hunt through bright country, with an owl as guide.</summary>
    public static readonly Theme Tesoro = new(
        nuvaroV2: false,
        new Palette
        {
            Ink = Palette.DarkInk,
            CardFace = SKColor.Parse("FFFBF1"),
            CardLip = SKColor.Parse("E8CFA0"),
            Shadow = new SKColor(0x4A, 0x3A, 0x20, 0x48),
            Highlight = Palette.Green,
            TargetBorders = [Palette.Amber, Palette.Purple],
            TargetFill = new SKColor(0xFF, 0xFF, 0xFF, 0x66),
            Veil = new SKColor(0x2B, 0x23, 0x50, 0x8C),
            Title = Palette.DarkInk,
            TitlePill = SKColor.Parse("FFFBF1").WithAlpha(0xD8),
            Road = SKColor.Parse("F6E3B4"),
            Letterbox = SKColor.Parse("2B2350"),
        },
        guide: "Temas/Guias/buho");

    /// <summary>The second generation: a voyage through space, with a robot as guide.</summary>
    public static readonly Theme Espacio = new(
        nuvaroV2: true,
        new Palette
        {
            Ink = Palette.DarkInk,
            CardFace = SKColor.Parse("FCFBFF"),
            CardLip = SKColor.Parse("C3B6F0"),
            Shadow = new SKColor(0x0C, 0x06, 0x2A, 0x80),
            Highlight = Palette.Green,
            TargetBorders = [Palette.Yellow, SKColor.Parse("B9A6F5")],
            TargetFill = new SKColor(0xFF, 0xFF, 0xFF, 0x24),
            Veil = new SKColor(0x0C, 0x06, 0x2A, 0x99),
            Title = SKColors.White,
            TitlePill = new SKColor(0x0C, 0x06, 0x2A, 0x99),
            Road = new SKColor(0xB9, 0xA6, 0xF5, 0x90),
            Letterbox = SKColor.Parse("1B1140"),
        },
        guide: "Temas/Guias/robot");

    readonly string guide;

    Theme(bool nuvaroV2, Palette palette, string guide)
    {
        NuvaroV2 = nuvaroV2;
        Palette = palette;
        this.guide = guide;
    }

    /// <summary>The theme of a generation: the second when the account's <c>NuvaroV2</c> flag is set.</summary>
    public static Theme For(bool nuvaroV2) => nuvaroV2 ? Espacio : Tesoro;

    public bool NuvaroV2 { get; }

    public Palette Palette { get; }

    /// <summary>The picture keys of the guide, open-eyed and blinking.</summary>
    public (string Open, string Blink) GuideKeys => (guide, guide + "-parpadeo");

    public string BackdropKey(Misiones mision, Place place) => BackdropKeys.For(NuvaroV2, mision, place);

    /// <summary>The backdrop of a mission's screen, covering the whole window behind everything.</summary>
    public Node Backdrop(Misiones mision, Place place = Place.Game) =>
        new("Fondo") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop(), new KeyedPicture(BackdropKey(mision, place)) } };

    /// <summary>The guide (owl or robot), which blinks every few seconds.</summary>
    public Node Guide(float size = 200) => new("Guia")
    {
        Size = new(size, size),
        Components = { new GuideBlink() },
        Children =
        {
            new Node("Figura") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Picture(), new KeyedPicture(GuideKeys.Open) } },
            new Node("Parpadeo") { Anchor = Anchor.Fill, Size = Vector2.Zero, Active = false, Components = { new Picture(), new KeyedPicture(GuideKeys.Blink) } },
        },
    };

    /// <summary>
    /// Every colour the theme writes in, on the colour it is written on, with the smallest size it
    /// is written at: what a contrast check goes through. A see-through ground is taken over
    /// whatever behind it would read worst.
    /// </summary>
    public IEnumerable<(string What, SKColor Text, SKColor Ground, float Size)> TextColours()
    {
        yield return ("ink on a card", Palette.Ink, Palette.CardFace, 14);
        yield return ("a title on its pill", Palette.Title, Palette.TitlePill, 24);
        foreach (var (vocal, c) in USilaba.ColoresVocales)
            yield return ($"a mission-2 syllable with {vocal} on a card", new SKColor(c.R, c.G, c.B, c.A), Palette.CardFace, LetterSize);
        foreach (var (hue, face) in Palette.WordFaces)
            yield return ($"a word on the button of {hue}", face.Text, face.Face, 14);
    }

    /// <summary>A title in the theme's heading colour, for the few screens that have one.</summary>
    public Node Title(string text, float width = 800) => new("Titulo")
    {
        Size = new(width, 80),
        Components = { new Label(text) { FontSize = 52, Color = Palette.Title, AutoFit = true, Wrap = false } },
    };
}
