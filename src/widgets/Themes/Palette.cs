using SkiaSharp;

namespace Nuvaro.Widgets.Themes;

/// <summary>The colours of one theme. Ink on a card face keeps a contrast above 7:1.</summary>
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
