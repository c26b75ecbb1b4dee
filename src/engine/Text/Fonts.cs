using SkiaSharp;

namespace Nuvaro.Engine.Text;

/// <summary>
/// The game's typefaces. Skia's default typeface draws nothing on some systems, so every text
/// is drawn with these, made once from font files the host hands over.
/// </summary>
public sealed class Fonts
{
    public Fonts(SKTypeface regular, SKTypeface bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public SKTypeface Regular { get; }

    public SKTypeface Bold { get; }

    /// <summary>Line height as a share of the font size; the font's own (1.61) is too loose for reading.</summary>
    public const float LineHeight = 1.25f;

    /// <summary>Loads two WOFF (or plain TrueType) fonts.</summary>
    public static Fonts Load(Func<string, Stream?> open, string regularPath, string boldPath) =>
        new(Typeface(open, regularPath), Typeface(open, boldPath));

    static SKTypeface Typeface(Func<string, Stream?> open, string path)
    {
        using var stream = open(path) ?? throw new FileNotFoundException($"The font '{path}' is missing.");
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        var bytes = memory.ToArray();
        var sfnt = bytes.Length >= 4 && bytes[0] == 'w' && bytes[1] == 'O' && bytes[2] == 'F' && bytes[3] == 'F'
            ? Woff.ToSfnt(bytes)
            : bytes;
        using var data = SKData.CreateCopy(sfnt);
        return SKTypeface.FromData(data) ?? throw new InvalidDataException($"The font '{path}' cannot be read.");
    }

    /// <summary>A font set up for text that reads the same at any scale.</summary>
    public SKFont Font(float size, bool bold = false) => new(bold ? Bold : Regular, size)
    {
        Subpixel = true,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        BaselineSnap = false,
        Edging = SKFontEdging.Antialias,
    };
}
