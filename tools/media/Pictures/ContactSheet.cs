using SkiaSharp;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Media.Pictures;

/// <summary>
/// A page of pictures at card size, each on a card of the theme's face and lip with its word
/// under it, or shuffled, unlabelled and numbered for a blind check. The page's ground is the
/// colour the theme's games mostly show round their cards: the bright country's sand, or the
/// night of space.
/// </summary>
public sealed class ContactSheet(AssetPictures pictures, SKTypeface font, Theme theme) : IDisposable
{
    public const int Card = 150;
    const int Gap = 16, Label = 34, Title = 60, Width = 8 * (Card + Gap);
    static readonly SKColor Sand = SKColor.Parse("FFF8EC");

    readonly SKColor paper = theme.NuvaroV2 ? theme.Palette.Letterbox : Sand;
    readonly SKColor ink = theme.Palette.Title;

    readonly SKFont labelFont = new(font, 20) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true, BaselineSnap = false };
    readonly SKFont titleFont = new(font, 30) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true, BaselineSnap = false };

    /// <summary>The game's own bold Andika, unpacked as the game unpacks it; shared, so never disposed.</summary>
    public static SKTypeface Andika() => Content.Medios.MediosDelJuego.Embebidos.Fuentes.Bold;

    /// <summary>Draws the sheet; <paramref name="labels"/> are written under the cards (null for none). Returns the errors met.</summary>
    public List<string> Draw(string title, IReadOnlyList<StageWord> words, IReadOnlyList<string>? labels, string path)
    {
        // Sentence pictures are half as wide again as word pictures.
        var cardWidth = words.All(w => w.IsSentence) ? Card * 3 / 2 : Card;
        var columns = Width / (cardWidth + Gap);
        var rows = (words.Count + columns - 1) / columns;
        var width = (columns * (cardWidth + Gap)) + Gap;
        var height = Title + (rows * (Card + Label + Gap)) + Gap;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(paper);
        using var ink = new SKPaint { Color = this.ink, IsAntialias = true };
        using var card = new SKPaint { Color = theme.Palette.CardFace, IsAntialias = true };
        using var lip = new SKPaint { Color = theme.Palette.CardLip, IsAntialias = true };
        canvas.DrawText(title, Gap, 42, SKTextAlign.Left, titleFont, ink);
        var errors = new List<string>();
        for (var i = 0; i < words.Count; i++)
        {
            var x = Gap + (i % columns * (cardWidth + Gap));
            var y = Title + (i / columns * (Card + Label + Gap));
            var box = new SKRect(x, y, x + cardWidth, y + Card);
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(box.Left, box.Top + 4, box.Right, box.Bottom + 4), 14), lip);
            canvas.DrawRoundRect(new SKRoundRect(box, 14), card);
            try
            {
                PictureRaster.Draw(canvas, pictures.ComposeKey(words[i].Key), SKRect.Inflate(box, -10, -10));
            }
            catch (Exception e) when (e is Engine.Pictures.PictureException or InvalidDataException)
            {
                errors.Add($"{words[i].StageName} {words[i].Text}: {e.Message}");
                using var cross = new SKPaint { Color = SKColor.Parse("F8312F"), StrokeWidth = 6, IsStroke = true, IsAntialias = true };
                canvas.DrawLine(box.Left + 40, box.Top + 40, box.Right - 40, box.Bottom - 40, cross);
                canvas.DrawLine(box.Right - 40, box.Top + 40, box.Left + 40, box.Bottom - 40, cross);
            }
            if (labels is not null)
            {
                using var fitted = Fitted(labels[i], cardWidth + Gap);
                canvas.DrawText(labels[i], box.MidX, box.Bottom + 26, SKTextAlign.Center, fitted, ink);
            }
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
        return errors;
    }

    /// <summary>The label font, smaller for a long sentence so that it fits under its card.</summary>
    SKFont Fitted(string text, float width)
    {
        var size = labelFont.Size * Math.Min(1, width / labelFont.MeasureText(text));
        return new SKFont(labelFont.Typeface, size) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
    }

    public void Dispose()
    {
        labelFont.Dispose();
        titleFont.Dispose();
    }
}
