/*
 * Lays text out in lines and draws them aligned in the node's rectangle. Draw asks CurrentLayout
 * for the lines, which first settles the font size through FittedFontSize and then gets them from
 * Layout. Layout keeps only the last result, and the fitted size is remembered apart from it with
 * the text, font size and box it was found for. A change that affects measuring must go through
 * Changed, which drops the kept layout and asks for a redraw.
 */
using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;

namespace Nuvaro.Engine.Controls;

/// <summary>
/// Text in the node's rectangle, drawn live in the game's font. It wraps at spaces, may shrink
/// to fit (<see cref="AutoFit"/>), and takes colour spans (<c>&lt;color=#rrggbb&gt;</c> in <see cref="Text"/>).
/// </summary>
public sealed class Label : Component
{
    IReadOnlyList<TextSpan> spans = [];
    string text = "";
    float fontSize = 40;
    char? mask;
    SKColor color = new(0x2b, 0x2b, 0x3a);
    (string Text, float Size, float Width, TextLayout Layout)? cache;
    (string Text, float Size, System.Numerics.Vector2 Box, float Fitted)? fitted;

    public Label()
    {
    }

    /// <summary>
    /// Goes through the property, not the field, so that the spans are parsed too.
    /// </summary>
    public Label(string text) => Text = text;

    public string Text
    {
        get => text;
        set
        {
            if (text == value)
                return;
            text = value ?? "";
            spans = TextSpan.Parse(text);
            Changed();
        }
    }

    public float FontSize
    {
        get => fontSize;
        set
        {
            fontSize = value;
            Changed();
        }
    }

    public SKColor Color
    {
        get => color;
        set
        {
            color = value;
            // Colour is applied only while drawing, so the kept layout stays valid.
            Invalidate();
        }
    }

    public bool Bold { get; init; } = true;

    public bool Wrap { get; init; } = true;

    /// <summary>Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits the rectangle.</summary>
    public bool AutoFit { get; init; }

    public float MinFontSize { get; init; } = 14;

    public TextAlign Align { get; init; } = TextAlign.Centre;

    public TextAlign VerticalAlign { get; init; } = TextAlign.Centre;

    /// <summary>Shown in place of each character, as a password field does; null shows the text.</summary>
    public char? Mask
    {
        get => mask;
        set
        {
            mask = value;
            // The fitted size is looked up by the unmasked text, so a new mask would not be
            // noticed there, though its characters may differ in width.
            fitted = null;
            Changed();
        }
    }

    /// <summary>The size the text takes at its font size, wrapped at <paramref name="maxWidth"/> when given.</summary>
    public SKSize PreferredSize(float? maxWidth = null) => Layout(fontSize, maxWidth).Size;

    /// <summary>The font size actually used in the node's rectangle.</summary>
    public float FittedFontSize
    {
        get
        {
            if (!AutoFit)
                return fontSize;
            var box = Node.ActualSize;
            if (fitted is { } f && f.Text == text && f.Size == fontSize && f.Box == box)
                return f.Fitted;
            var size = fontSize;
            // Tries sizes downwards in steps of 8%, such as 40, 36.8, 33.9, and stops at the first
            // that fits within half a unit. MinFontSize itself is taken unmeasured, so long text
            // can still overflow.
            while (size > MinFontSize)
            {
                var layout = Layout(size, Wrap ? box.X : null);
                if (layout.Size.Width <= box.X + 0.5f && layout.Size.Height <= box.Y + 0.5f)
                    break;
                size = MathF.Max(MinFontSize, size * 0.92f);
            }
            fitted = (text, fontSize, box, size);
            return size;
        }
    }

    /// <summary>The layout as drawn now.</summary>
    public TextLayout CurrentLayout()
    {
        var size = FittedFontSize;
        return Layout(size, Wrap ? Node.ActualSize.X : null);
    }

    protected override void Draw(DrawContext context)
    {
        var layout = CurrentLayout();
        // Works the font size back from the layout's line height, so that the glyphs match the
        // lines being drawn, shrunk or not.
        using var font = FontsOf().Font(layout.LineHeight / Fonts.LineHeight, Bold);
        using var paint = new SKPaint { IsAntialias = true };
        var box = context.Rect;
        // Text 60 high in a box of 100 starts at 0, 40 or 20 for start, end and centre. Centred
        // text taller than the box overflows equally above and below.
        var top = VerticalAlign switch
        {
            TextAlign.Start => 0,
            TextAlign.End => box.Height - layout.Size.Height,
            _ => (box.Height - layout.Size.Height) / 2,
        };
        foreach (var line in layout.Lines)
        {
            var left = Align switch
            {
                TextAlign.Start => 0,
                TextAlign.End => box.Width - line.Width,
                _ => (box.Width - line.Width) / 2,
            };
            foreach (var run in line.Runs)
            {
                paint.Color = context.Shade(run.Color ?? color);
                context.Canvas.DrawText(run.Text, left + run.X, top + layout.Ascent, SKTextAlign.Left, font, paint);
            }
            top += layout.LineHeight;
        }
    }

    TextLayout Layout(float size, float? width)
    {
        // A masked label is measured and kept by its mask characters, one for each char of the
        // text.
        var key = mask is { } m ? new string(m, text.Length) : text;
        if (cache is { } c && c.Text == key && c.Size == size && c.Width == (width ?? -1))
            return c.Layout;
        using var font = FontsOf().Font(size, Bold);
        // Masked text is one plain span, so the colour spans do not show.
        var shown = mask is null ? spans : [new TextSpan(key)];
        var layout = TextLayout.Build(shown, font, width);
        cache = (key, size, width ?? -1, layout);
        return layout;
    }

    Fonts FontsOf() => Game.Services.Get<Fonts>();

    void Changed()
    {
        cache = null;
        Invalidate();
    }

    /// <summary>
    /// The fitted size needs no reset here, as it is checked against the node's current size.
    /// </summary>
    protected override void OnLayoutChanged() => cache = null;
}
