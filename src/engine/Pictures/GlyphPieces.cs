using System.Globalization;
using SkiaSharp;

namespace Nuvaro.Engine.Pictures;

/// <summary>
/// Letters as pieces: the outline of a text in a typeface, as an SVG path filled with the use's
/// colour. One em is 32 units and the origin is the start of the baseline, so a drawing places
/// and sizes it with the transform of its <c>&lt;use href="#g-TEXT"/&gt;</c>.
/// </summary>
public sealed class GlyphPieces(SKTypeface typeface)
{
    public const float Em = 32;

    /// <summary>The piece for "glyphs/TEXT", or null for any other path or a text the typeface cannot draw.</summary>
    public string? Read(string path)
    {
        if (!path.StartsWith("glyphs/", StringComparison.Ordinal) || path.Length == "glyphs/".Length)
            return null;
        var text = path["glyphs/".Length..];
        using var font = new SKFont(typeface, Em) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
        if (font.GetGlyphs(text).Contains((ushort)0))
            return null;
        using var outline = font.GetTextPath(text, new SKPoint(0, 0));
        if (outline.IsEmpty)
            return null;
        return string.Create(CultureInfo.InvariantCulture, $"<path d=\"{outline.ToSvgPathData()}\" fill=\"currentColor\"/>");
    }
}
