using SkiaSharp;

namespace Nuvaro.Widgets.Themes;

/// <summary>
/// The colours of one theme. Ink on a card face keeps a contrast above 7:1, and every word on a
/// coloured button reads at 4.5:1 or more (<see cref="WordOn"/>).
/// </summary>
public sealed record Palette
{
    /// <summary>What is to be read: letters, syllables, words and sentences.</summary>
    public required SKColor Ink { get; init; }

    /// <summary>The pale face of a card, a dialog or a pill.</summary>
    public required SKColor CardFace { get; init; }

    /// <summary>The darker edge below a card's face that gives it depth.</summary>
    public required SKColor CardLip { get; init; }

    public required SKColor Shadow { get; init; }

    /// <summary>The ring of the card that is the right answer, or the current step.</summary>
    public required SKColor Highlight { get; init; }

    /// <summary>The dashed borders of drop targets, in turn.</summary>
    public required IReadOnlyList<SKColor> TargetBorders { get; init; }

    /// <summary>The see-through fill of an empty drop target.</summary>
    public required SKColor TargetFill { get; init; }

    /// <summary>The veil laid over a screen under a dialog.</summary>
    public required SKColor Veil { get; init; }

    public required SKColor Title { get; init; }

    /// <summary>The pill a menu's title stands on, so that nothing of the backdrop runs through it.</summary>
    public required SKColor TitlePill { get; init; }

    /// <summary>The road of the mission trail.</summary>
    public required SKColor Road { get; init; }

    /// <summary>The bands round a full-window film on a window of another shape than the film's.</summary>
    public required SKColor Letterbox { get; init; }

    public static readonly SKColor Red = SKColor.Parse("F8312F");
    public static readonly SKColor Orange = SKColor.Parse("FF6723");
    public static readonly SKColor Amber = SKColor.Parse("FFB02E");
    public static readonly SKColor Yellow = SKColor.Parse("FCD53F");
    public static readonly SKColor Lime = SKColor.Parse("86D72F");
    public static readonly SKColor Green = SKColor.Parse("00D26A");
    public static readonly SKColor Blue = SKColor.Parse("00A6ED");
    public static readonly SKColor DeepBlue = SKColor.Parse("0074BA");
    public static readonly SKColor PaleBlue = SKColor.Parse("AEDDFF");
    public static readonly SKColor Purple = SKColor.Parse("8D65C5");
    public static readonly SKColor Grey = SKColor.Parse("E6E6E6");

    /// <summary>The ink of both themes, dark on anything pale.</summary>
    public static readonly SKColor DarkInk = SKColor.Parse("2B2350");

    /// <summary>The least contrast of a text below <see cref="LargeText"/> px on its ground, and of a larger one.</summary>
    public const double TextContrast = 4.5, LargeTextContrast = 3;

    /// <summary>From this size on a text counts as large.</summary>
    public const float LargeText = 24;

    /// <summary>
    /// The face a button of each hue takes when it carries a word, and the colour of that word: a
    /// darker shade of the hue under white, or dark ink on the light hues. A hue that carries only a
    /// sign (the round buttons) keeps its own bright face.
    /// </summary>
    public static readonly IReadOnlyDictionary<SKColor, WordFace> WordFaces = new Dictionary<SKColor, WordFace>
    {
        [Red] = new(Darker(Red, 0.1f), SKColors.White),
        [Orange] = new(Darker(Orange, 0.25f), SKColors.White),
        [Amber] = new(Amber, DarkInk),
        [Yellow] = new(Yellow, DarkInk),
        [Lime] = new(Lime, DarkInk),
        [Green] = new(Darker(Green, 0.36f), SKColors.White),
        [Blue] = new(Darker(Blue, 0.26f), SKColors.White),
        [DeepBlue] = new(DeepBlue, SKColors.White),
        [Purple] = new(Darker(Purple, 0.06f), SKColors.White),
    };

    /// <summary>
    /// The face and word colour of a button of <paramref name="hue"/> that carries a word: the
    /// table's for the palette's hues; any other colour keeps white or ink where one reads on it,
    /// and is darkened under white where neither does.
    /// </summary>
    public static WordFace WordOn(SKColor hue)
    {
        if (WordFaces.TryGetValue(hue, out var face))
            return face;
        if (Reads(SKColors.White, hue, 0))
            return new(hue, SKColors.White);
        if (Reads(DarkInk, hue, 0))
            return new(hue, DarkInk);
        var by = 0f;
        while (!Reads(SKColors.White, Darker(hue, by), 0))
            by += 0.02f;
        return new(Darker(hue, by), SKColors.White);
    }

    /// <summary>Whether a text of <paramref name="size"/> px in <paramref name="text"/> reads on <paramref name="ground"/>.</summary>
    public static bool Reads(SKColor text, SKColor ground, float size) =>
        Contrast(text, ground) >= (size >= LargeText ? LargeTextContrast : TextContrast);

    /// <summary>The same hue, darker: the lip under a button or a card.</summary>
    public static SKColor Darker(SKColor color, float by = 0.25f) =>
        new((byte)(color.Red * (1 - by)), (byte)(color.Green * (1 - by)), (byte)(color.Blue * (1 - by)), color.Alpha);

    /// <summary>The contrast ratio of two opaque colours, from 1 to 21.</summary>
    public static double Contrast(SKColor a, SKColor b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    static double Luminance(SKColor c)
    {
        static double Linear(byte v)
        {
            var s = v / 255.0;
            return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Linear(c.Red) + 0.7152 * Linear(c.Green) + 0.0722 * Linear(c.Blue);
    }
}

/// <summary>A button face that carries a word, and the colour the word is written in.</summary>
public readonly record struct WordFace(SKColor Face, SKColor Text);
