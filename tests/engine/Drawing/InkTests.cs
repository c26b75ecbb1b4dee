namespace Nuvaro.Engine.Tests.Drawing;

/// <summary>
/// Pictures and shadows are drawn only where they leave ink: the screen must look as if they were
/// drawn whole. Upright, the filter's fixed-point steps start where the clip does, so a pixel may
/// move by a sixteenth of a tap, never more.
/// </summary>
public sealed class InkTests
{
    const int MostMoved = 17;

    [Theory]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(0, 0, 40, 30, false)]
    [InlineData(12, 7, 3, 2, false)]
    public void The_ink_of_an_image_is_the_box_of_its_pixels_that_are_not_transparent(int left, int top, int width, int height, bool empty)
    {
        using var image = Image(40, 30, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Red.WithAlpha(1) };
            canvas.DrawRect(SKRect.Create(left, top, width, height), paint);
        });

        var ink = InkedImage.Of(image).Ink;

        Assert.Equal(empty ? SKRectI.Empty : SKRectI.Create(left, top, width, height), ink);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, false, 0f)]
    [InlineData(1.37f, 0.3f, 0.55f, true, 0f)]
    [InlineData(0.61f, 0.5f, 0.25f, true, 0f)]
    [InlineData(2.2f, 0.9f, 0.1f, false, 0f)]
    [InlineData(-1.5f, 0.4f, 0.7f, true, 0f)]
    [InlineData(1.5f, 0.2f, 0.6f, true, 4f)]
    [InlineData(0.8f, 0.7f, 0.3f, true, -6f)]
    [InlineData(2.2f, 0.1f, 0.9f, false, 37f)]
    public void A_picture_drawn_to_its_ink_looks_as_drawn_whole(float scale, float dx, float dy, bool smooth, float turn)
    {
        // A hard-edged block with a soft dot, in wide transparent margins.
        using var image = Image(90, 70, canvas =>
        {
            using var block = new SKPaint { Color = new SKColor(0x20, 0x60, 0xe0) };
            canvas.DrawRect(SKRect.Create(30, 20, 25, 31), block);
            using var dot = new SKPaint { Color = SKColors.Orange, IsAntialias = true };
            canvas.DrawCircle(62.5f, 25.3f, 5.2f, dot);
        });
        var inked = InkedImage.Of(image);
        var sampling = smooth ? ImageSource.Sampling : new SKSamplingOptions(SKFilterMode.Nearest);
        var dest = SKRect.Create(-45.3f, -35.6f, 90, 70);

        using var whole = Screen((canvas, paint) => canvas.DrawImage(image, dest, sampling, paint), scale, dx, dy, turn);
        using var clipped = Screen((canvas, paint) => inked.Draw(canvas, dest, sampling, paint), scale, dx, dy, turn);

        // Turned, it is clipped to a box of whole pixels on the screen, where the filter's steps do not start.
        if (turn != 0)
            Assert.True(whole.GetPixelSpan().SequenceEqual(clipped.GetPixelSpan()));
        else
            AssertAlike(whole, clipped);
    }

    [Theory]
    [InlineData(255, true)]
    [InlineData(254, false)]
    public void An_image_opaque_in_every_pixel_is_marked_opaque_and_draws_as_it_did(byte alphaOfOne, bool opaque)
    {
        // Opaque but for one pixel near the end of a row, past the blocks a row is read in.
        using var image = Image(45, 30, canvas =>
        {
            canvas.Clear(new SKColor(0x30, 0x80, 0x50));
            using var paint = new SKPaint { Color = SKColors.Gold, BlendMode = SKBlendMode.Src };
            canvas.DrawCircle(20, 15, 9, paint);
            paint.Color = SKColors.White.WithAlpha(alphaOfOne);
            canvas.DrawRect(SKRect.Create(43, 29, 1, 1), paint);
        });
        var inked = InkedImage.Of(image);
        var dest = SKRect.Create(-40.3f, -30.2f, 90, 60);

        using var drawn = Screen((canvas, paint) => canvas.DrawImage(image, dest, ImageSource.Sampling, paint), 1.3f, 0.4f, 0.2f, 5);
        using var marked = Screen((canvas, paint) => inked.Draw(canvas, dest, ImageSource.Sampling, paint), 1.3f, 0.4f, 0.2f, 5);

        Assert.Equal(opaque, inked.Opaque);
        Assert.Equal(opaque ? SKAlphaType.Opaque : SKAlphaType.Premul, inked.Image.AlphaType);
        Assert.True(drawn.GetPixelSpan().SequenceEqual(marked.GetPixelSpan()));
        inked.Image.Dispose();
    }

    static SKImage Image(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    // A patterned screen, so that a pixel drawn where it should not be, or left out, shows.
    static SKBitmap Screen(Action<SKCanvas, SKPaint> draw, float scale, float dx, float dy, float turn = 0)
    {
        var bitmap = new SKBitmap(new SKImageInfo(400, 400, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        for (var x = 0; x < 400; x += 20)
        {
            using var stripe = new SKPaint { Color = x % 40 == 0 ? new SKColor(0xf0, 0xe8, 0xd0) : new SKColor(0x90, 0xb0, 0x80) };
            canvas.DrawRect(SKRect.Create(x, 0, 20, 400), stripe);
        }
        canvas.Translate(200 + dx, 200 + dy);
        canvas.RotateDegrees(turn);
        canvas.Scale(scale, MathF.Abs(scale));
        using var paint = new SKPaint();
        draw(canvas, paint);
        return bitmap;
    }

    static void AssertAlike(SKBitmap expected, SKBitmap actual)
    {
        var moved = 0;
        for (var y = 0; y < expected.Height; y++)
        {
            for (var x = 0; x < expected.Width; x++)
            {
                var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
                var most = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
                Assert.True(most <= MostMoved, $"({x}, {y}) is {b}, drawn whole {a}");
                moved += most > 0 ? 1 : 0;
            }
        }
        // A sixteenth of a tap moves along a column or two, not a picture's worth.
        Assert.True(moved <= 2 * expected.Height, $"{moved} pixels moved");
    }
}
