using SkiaSharp;
using Svg.Skia;

namespace Nuvaro.Media.Pictures;

/// <summary>
/// What a backdrop's edges cut. On a window of another shape than the canvas, the game runs each
/// edge of the backdrop on into the margin, smeared along it (Backdrop in the engine). Along the
/// top and the bottom an edge that holds only sky or ground runs on as a calm band; along the
/// sides the sky, the hills and the ground run on as calm stripes. But a thing the edge cuts (a
/// planet, a tree, a boat, even a star) shows sliced flat, with a glowing streak of its colour
/// beyond it.
/// </summary>
public static class BackdropEdges
{
    /// <summary>Pixels a unit of the view box when the edges are looked at.</summary>
    const int Scale = 8;

    /// <summary>How far from another colour a pixel is, summed over its channels, before it is another colour: two shades of one ground are one.</summary>
    const int Apart = 100;

    /// <summary>
    /// Each thing an edge cuts: the edge ("top", "bottom", "left" or "right") and where the cut
    /// starts and ends along it, in view-box units from the left or the top. Along the top and the
    /// bottom that is any run of another colour than most of the edge has; along a side, a run of
    /// another colour between two stretches of one colour, as a star in the sky or a tree on a
    /// hill is, where a horizon or a ground only changes the colour once.
    /// </summary>
    public static IReadOnlyList<(string Edge, float From, float To)> Cuts(string svgText)
    {
        using var bitmap = Paint(svgText);
        var (width, height) = (bitmap.Width, bitmap.Height);
        var cuts = new List<(string, float, float)>();
        (string Edge, SKColor[] Line)[] edges =
        [
            ("top", [.. Enumerable.Range(0, width).Select(x => bitmap.GetPixel(x, 0))]),
            ("bottom", [.. Enumerable.Range(0, width).Select(x => bitmap.GetPixel(x, height - 1))]),
            ("left", [.. Enumerable.Range(0, height).Select(y => bitmap.GetPixel(0, y))]),
            ("right", [.. Enumerable.Range(0, height).Select(y => bitmap.GetPixel(width - 1, y))]),
        ];
        foreach (var (edge, line) in edges)
        {
            var runs = Runs(line);
            var across = edge is "top" or "bottom";
            var usual = Usual(line);
            for (var i = 0; i < runs.Count; i++)
            {
                var (from, to, colour) = runs[i];
                var cut = across
                    ? Distance(colour, usual) > Apart
                    : i > 0 && i < runs.Count - 1 && Distance(runs[i - 1].Colour, runs[i + 1].Colour) <= Apart;
                if (cut)
                    cuts.Add((edge, (float)from / Scale, (float)to / Scale));
            }
        }
        return cuts;
    }

    /// <summary>The drawing inside its view box at 8 pixels a unit, as the game paints it on the canvas.</summary>
    public static SKBitmap Paint(string svgText)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText) ?? throw new InvalidDataException("The SVG text gave no picture.");
        var box = picture.CullRect;
        var bitmap = new SKBitmap(new SKImageInfo((int)Math.Ceiling(box.Width * Scale), (int)Math.Ceiling(box.Height * Scale), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(Scale);
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    // The stretches of one colour along an edge, each with the colour it starts with.
    static List<(int From, int To, SKColor Colour)> Runs(SKColor[] line)
    {
        var runs = new List<(int, int, SKColor)>();
        var start = 0;
        for (var i = 1; i <= line.Length; i++)
        {
            if (i < line.Length && Distance(line[i], line[start]) <= Apart)
                continue;
            runs.Add((start, i, line[start]));
            start = i;
        }
        return runs;
    }

    // The colour most of the edge has, channel by channel, as the game's band takes it.
    static SKColor Usual(SKColor[] row)
    {
        static byte Median(IEnumerable<byte> values)
        {
            var sorted = values.Order().ToArray();
            return sorted[sorted.Length / 2];
        }
        return new SKColor(Median(row.Select(c => c.Red)), Median(row.Select(c => c.Green)), Median(row.Select(c => c.Blue)), Median(row.Select(c => c.Alpha)));
    }

    static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) + Math.Abs(a.Alpha - b.Alpha);
}
