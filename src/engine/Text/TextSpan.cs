/*
 * Splits marked-up text into the coloured spans that TextLayout.Build measures and breaks into
 * lines.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Nuvaro.Engine.Text;

/// <summary>A run of text in one colour; null keeps the label's colour.</summary>
public sealed record TextSpan(string Text, SKColor? Color = null)
{
    /// <summary>
    /// The lazy text group stops at the first closing tag, so tags do not nest. Singleline lets it
    /// run across line breaks, and matching for over a second throws RegexMatchTimeoutException.
    /// </summary>
    static readonly Regex Tag = new(@"<color=#(?<hex>[0-9a-fA-F]{6}([0-9a-fA-F]{2})?)>(?<text>.*?)</color>",
        RegexOptions.Singleline | RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));

    /// <summary>Reads text with colour tags, <c>pa&lt;color=#e03030&gt;to&lt;/color&gt;</c>; anything else stays as typed.</summary>
    public static IReadOnlyList<TextSpan> Parse(string markup)
    {
        var spans = new List<TextSpan>();
        var at = 0;
        foreach (Match match in Tag.Matches(markup))
        {
            // Tags that touch, or one that opens the text, leave no empty span between.
            if (match.Index > at)
                spans.Add(new TextSpan(markup[at..match.Index]));
            var hex = match.Groups["hex"].Value;
            var rgb = uint.Parse(hex[..6], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            // Six digits mean opaque; in "e0303080" the last two give alpha 128.
            var alpha = hex.Length == 8 ? byte.Parse(hex[6..], NumberStyles.HexNumber, CultureInfo.InvariantCulture) : (byte)255;
            spans.Add(new TextSpan(match.Groups["text"].Value, new SKColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha)));
            at = match.Index + match.Length;
        }
        if (at < markup.Length)
            spans.Add(new TextSpan(markup[at..]));
        return spans;
    }
}
