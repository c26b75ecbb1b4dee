using SkiaSharp;

namespace Nuvaro.Engine.Text;

/// <summary>
/// Text broken into lines at spaces to fit a width, each line a list of coloured runs. Measured
/// at once, so a caller knows a text's size in the same frame it sets it.
/// </summary>
public sealed class TextLayout
{
    TextLayout(List<TextLine> lines, float lineHeight, float ascent)
    {
        Lines = lines;
        LineHeight = lineHeight;
        Ascent = ascent;
    }

    public IReadOnlyList<TextLine> Lines { get; }

    public float LineHeight { get; }

    /// <summary>Distance from a line's top to its baseline.</summary>
    public float Ascent { get; }

    public SKSize Size => new(Lines.Count == 0 ? 0 : Lines.Max(l => l.Width), Lines.Count * LineHeight);

    /// <summary>Lays out <paramref name="spans"/>; <paramref name="maxWidth"/> null keeps each paragraph on one line.</summary>
    public static TextLayout Build(IReadOnlyList<TextSpan> spans, SKFont font, float? maxWidth)
    {
        var metrics = font.Metrics;
        var lineHeight = font.Size * Fonts.LineHeight;
        var ascent = (lineHeight - (metrics.Descent - metrics.Ascent)) / 2 - metrics.Ascent;
        var lines = new List<TextLine>();
        var line = new List<TextRun>();
        var x = 0f;
        void Break()
        {
            lines.Add(new TextLine(TrimEnd(line, font), line.Count == 0 ? 0 : TrimEnd(line, font).Sum(r => r.Width)));
            line = [];
            x = 0;
        }
        foreach (var span in spans)
        {
            var paragraphs = span.Text.Split('\n');
            for (var p = 0; p < paragraphs.Length; p++)
            {
                if (p > 0)
                    Break();
                foreach (var word in Words(paragraphs[p]))
                {
                    var width = font.MeasureText(word);
                    if (maxWidth is { } max && x > 0 && x + font.MeasureText(word.TrimEnd()) > max)
                        Break();
                    if (x == 0 && line.Count == 0 && word.Trim().Length == 0 && lines.Count > 0)
                        continue;
                    line.Add(new TextRun(word, span.Color, x, width));
                    x += width;
                }
            }
        }
        Break();
        return new TextLayout(lines, lineHeight, ascent);
    }

    /// <summary>Words with the spaces that follow them, so that joining them gives the text back.</summary>
    static IEnumerable<string> Words(string text)
    {
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == ' ' && (i + 1 == text.Length || text[i + 1] != ' '))
            {
                yield return text[start..(i + 1)];
                start = i + 1;
            }
        }
        if (start < text.Length)
            yield return text[start..];
    }

    static List<TextRun> TrimEnd(List<TextRun> runs, SKFont font)
    {
        if (runs.Count == 0 || !runs[^1].Text.EndsWith(' '))
            return runs;
        var last = runs[^1];
        var trimmed = last.Text.TrimEnd();
        return [.. runs[..^1], last with { Text = trimmed, Width = font.MeasureText(trimmed) }];
    }
}
