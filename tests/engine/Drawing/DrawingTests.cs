/*
 * Draws small scenes and judges them by single pixels, whole images and counters of costly work.
 * Pixel positions are worked out from a canvas of 1280 by 720 units, with its origin in the middle
 * and y up, fitted into the window of the screenshot; Scene and Card supply a ready backdrop and
 * card. Counters such as Rasterised and Drawn tell how often a picture was made again, so the
 * number of screenshots taken before a check matters. Two tests go without a game and call
 * ShadowCache directly on Skia surfaces.
 */
namespace Nuvaro.Engine.Tests.Drawing;

public sealed class DrawingTests
{
    internal const string Star = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" width="100" height="100">
          <polygon points="50,5 61,38 95,38 67,58 78,92 50,72 22,92 33,58 5,38 39,38" fill="#ffcc00"/>
        </svg>
        """;

    /// <summary>
    /// Anchored to fill and with no size of its own, the back node still spans the canvas. It comes
    /// first, so the card is drawn over it.
    /// </summary>
    static Node Scene(Node card) => new("Test")
    {
        new Node("Back") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop() } },
        card,
    };

    /// <summary>
    /// In the default window the card covers x 490 to 790 and y 160 to 560. The star hangs 130
    /// below the top edge, so its middle is at y 290; the word stands 80 above the bottom edge,
    /// with its middle at y 480. Pixel checks in several tests rest on these numbers.
    /// </summary>
    static Node Card(string text) => new("Card")
    {
        Size = new Vector2(300, 400),
        Components = { new Panel(SKColors.White, 30) { Shadow = new Shadow(new SKColor(0, 0, 0, 0x50)) } },
        Children =
        {
            new Node("Star") { Anchor = Anchor.Top, Position = new(0, -130), Size = new(180, 180), Components = { new Picture(SvgImage.FromText(Star)) } },
            new Node("Word") { Anchor = Anchor.Bottom, Position = new(0, 80), Size = new(260, 100), Components = { new Label(text) { FontSize = 64 } } },
        },
    };

    [Fact]
    public void A_small_scene_draws_its_backdrop_panel_picture_and_text_where_they_belong()
    {
        using var game = TestGames.With(() => Scene(Card("<color=#e03030>o</color>so")));
        // The saved picture is for looking at and is not compared with anything; the folder is
        // relative to the working directory.
        Directory.CreateDirectory("shots");

        using var shot = game.Screenshot();
        game.SaveScreenshot("shots/card.png");

        // Pixel (500, 410) lies 10 inside the card's left edge, clear of the star, the word and
        // the rounded corners, so only the panel's white can show.
        Assert.Equal(SKColors.White, shot.GetPixel(640 - 140, 360 + 50));
        // At y 230 this is 30 below the top of the star's 180 high box, about 17 on the drawing's
        // scale of 100, inside the upper spike that starts at 5.
        var star = shot.GetPixel(640, 360 - 130);
        Assert.True(star.Red > 200 && star.Green > 150 && star.Blue < 80, $"star is {star}");
        var sky = shot.GetPixel(20, 20);
        Assert.True(sky.Blue > sky.Red, $"sky is {sky}");
        var ink = Enumerable.Range(520, 240).SelectMany(x => Enumerable.Range(450, 70).Select(y => shot.GetPixel(x, y)));
        // The area lies within the word's box. Red ink proves that the colour markup was applied,
        // and the dark ink checked next that it ended after the first letter.
        Assert.Contains(ink, p => p.Red > 180 && p.Green < 90);
        Assert.Contains(ink, p => p.Red < 90 && p.Green < 90 && p.Blue < 100);
    }

    [Fact]
    public void The_backdrop_covers_a_window_of_another_shape_and_the_canvas_keeps_its_proportions()
    {
        using var game = TestGames.With(() => Scene(Card("oso")));

        using var shot = game.Screenshot(1000, 1000);

        var corner = shot.GetPixel(5, 5);
        Assert.True(corner.Blue > 200 && corner.Green > 150, $"corner is {corner}");
        // The width decides the scale here: 1000 / 1280 = 0.78125, which leaves a canvas 562.5
        // high and 218.75 from the top. The card's white spot at (500, 410) moves to pixel (391,
        // 539).
        var (scale, _, offsetY) = CanvasSpace.Fit(new SKSizeI(1000, 1000));
        Assert.Equal(SKColors.White, shot.GetPixel(500 - (int)(140 * scale), (int)(offsetY + (360 + 50) * scale)));
    }

    [Fact]
    public void A_backdrop_picture_keeps_its_sides_on_a_4_by_3_window_and_fills_the_margins_with_its_sky_and_ground()
    {
        // A 16:9 landscape: a red strip at the left, a blue one at the right, sky over ground.
        const string landscape = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 36" width="64" height="36">
              <rect width="64" height="18" fill="#80c0ff"/><rect y="18" width="64" height="18" fill="#20a020"/>
              <rect width="5" height="36" fill="#ff0000"/><rect x="59" width="5" height="36" fill="#0000ff"/>
            </svg>
            """;
        using var game = TestGames.With(() => new Node("Test")
        {
            new Node("Back") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop { Image = SvgImage.FromText(landscape) } } },
        });

        using var shot = game.Screenshot(1024, 768);

        // The canvas fills the width, so both strips show whole at its sides.
        foreach (var y in new[] { 100, 384, 668 })
        {
            // One unit of the drawing is 1024 / 64 = 16 pixels, so each strip is 80 wide and the
            // picture runs from y 96 to 672. The rows tested lie near its top, middle and bottom;
            // a picture enlarged to cover the window would lose the strips at the sides.
            Assert.Equal(new SKColor(255, 0, 0), shot.GetPixel(20, y));
            Assert.Equal(new SKColor(0, 0, 255), shot.GetPixel(1004, y));
        }
        // These two points lie in the margins above and below the picture, which take up the sky
        // and the ground.
        Assert.Equal(new SKColor(0x80, 0xc0, 0xff), shot.GetPixel(512, 10));
        Assert.Equal(new SKColor(0x20, 0xa0, 0x20), shot.GetPixel(512, 758));
    }

    [Fact]
    public void The_bands_of_a_4_by_3_window_carry_the_edge_colour_and_show_nothing_of_the_picture_again()
    {
        // Dark sky with a bright planet standing on the bottom edge in the middle, a comet high
        // up and a star on the top edge; mirrored margins would show the first two again in the
        // bands, and the star must not run on into a blob.
        const string sky = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 36" width="64" height="36">
              <rect width="64" height="36" fill="#201040"/>
              <rect x="24" y="20" width="16" height="16" fill="#ff8000"/>
              <rect x="4" y="2" width="10" height="6" fill="#ffffff"/>
              <rect x="50" y="0" width="1" height="1" fill="#ffffff"/>
            </svg>
            """;
        using var game = TestGames.With(() => new Node("Test")
        {
            new Node("Back") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop { Image = SvgImage.FromText(sky) } } },
        });

        // At 16 pixels a unit, the planet covers x 384 to 640 down to the seam at y 672, and the
        // comet x 64 to 224 from y 128 to 224. Mirrored at the seams, they would show at (512,
        // 740) and (100, 30), which must be plain sky instead.
        using var shot = game.Screenshot(1024, 768);

        // The bands are 96 pixels deep: their far halves are the sky's own colour everywhere.
        foreach (var (x, y) in new[] { (512, 760), (512, 740), (100, 10), (100, 30), (900, 750) })
            Assert.Equal(new SKColor(0x20, 0x10, 0x40), shot.GetPixel(x, y));
        // By the seam the planet's colour runs softly on below it.
        var seam = shot.GetPixel(512, 676);
        Assert.True(seam.Red > 0x80, $"the seam under the planet is {seam}");
        // The star covers x 800 to 816 just under the upper seam at y 96. Four pixels above it the
        // colour must be near the sky's red of 0x20, not the star's white.
        var star = shot.GetPixel(808, 92);
        Assert.True(star.Red < 0x50, $"the star runs on above the picture as {star}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_panel_that_covers_the_window_dims_the_margins_of_a_window_of_another_shape(bool covers)
    {
        var veil = new Node("Veil") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Panel(new SKColor(0, 0, 0, 0x80)) { CoversWindow = covers } } };
        using var game = TestGames.With(() => new Node("Test") { veil });
        game.Game.ClearColor = SKColors.White;

        // 4:3: the canvas leaves a band above and below.
        using var shot = game.Screenshot(1024, 768);

        // Black at 0x80 over white leaves about 127. A veil painted twice over the same place
        // would leave about 63 and fall out of the range.
        Assert.InRange(shot.GetPixel(512, 384).Red, 120, 135);
        var margin = shot.GetPixel(512, 20);
        if (covers)
            Assert.InRange(margin.Red, 120, 135);
        else
            Assert.Equal(SKColors.White, margin);
    }

    [Fact]
    public void A_tint_colours_a_nodes_own_drawing_and_a_parents_opacity_fades_its_children()
    {
        // The panel is white so that the tint comes out unchanged as pure red.
        var tinted = new Node("Tinted") { Size = new Vector2(100, 100), Position = new Vector2(-200, 0), Tint = new SKColor(255, 0, 0), Components = { new Panel(SKColors.White) } };
        var faded = new Node("Faded") { Position = new Vector2(200, 0), Alpha = 0.5f, Children = { new Node("Child") { Size = new Vector2(100, 100), Components = { new Panel(SKColors.Black) } } } };
        using var game = TestGames.With(() => new Node("Test") { tinted, faded });
        game.Game.ClearColor = SKColors.White;

        using var shot = game.Screenshot();

        Assert.Equal(new SKColor(255, 0, 0), shot.GetPixel(440, 360));
        var grey = shot.GetPixel(840, 360);
        // Half of black over white is about 127, though only the parent has an Alpha: the child
        // takes it over.
        Assert.InRange(grey.Red, 120, 135);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.5f, "left")]
    [InlineData(FillMethod.Vertical, 0.5f, "bottom")]
    [InlineData(FillMethod.Radial, 0.25f, "top right")]
    public void A_partly_filled_picture_shows_only_its_share(FillMethod method, float amount, string shown)
    {
        const string square = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect width=\"10\" height=\"10\" fill=\"#000\"/></svg>";
        var picture = new Picture(SvgImage.FromText(square)) { FillAmount = amount, FillMethod = method };
        using var game = TestGames.With(() => new Node("Test") { new Node("Bar") { Size = new Vector2(200, 200), Components = { picture } } });
        game.Game.ClearColor = SKColors.White;

        using var shot = game.Screenshot();

        // The picture covers x 540 to 740 and y 260 to 460; one pixel in the middle of each
        // quarter tells whether that quarter is filled.
        var quarters = new Dictionary<string, bool>
        {
            ["top left"] = shot.GetPixel(590, 310).Red < 50,
            ["top right"] = shot.GetPixel(690, 310).Red < 50,
            ["bottom left"] = shot.GetPixel(590, 410).Red < 50,
            ["bottom right"] = shot.GetPixel(690, 410).Red < 50,
        };
        // A side such as "left" stands for both quarters with that word in their names, while "top
        // right" matches only itself. Both lists are sorted, so only their content counts.
        Assert.Equal(
            quarters.Keys.Where(k => k.Contains(shown, StringComparison.Ordinal) || shown.Contains(k, StringComparison.Ordinal)).Order(),
            quarters.Where(q => q.Value).Select(q => q.Key).Order());
    }

    [Fact]
    public void Nothing_needs_drawing_while_nothing_changes()
    {
        var card = Card("oso");
        using var game = TestGames.With(() => Scene(card));
        // The first frame has to be drawn, since a new scene needs rendering anyway and the check
        // below would fail.
        using (game.Screenshot())
        {
        }

        game.Step(10);
        // The pointer goes to a spot off the card, and moving it must not ask for a frame by
        // itself.
        game.Move(new Vector2(300, 300));
        game.Step();
        Assert.False(game.Game.NeedsRender);

        card.Position = new Vector2(5, 0);
        // Checked without a step: setting the position asks for a new frame at once.
        Assert.True(game.Game.NeedsRender);
    }

    [Fact]
    public void A_picture_scaling_in_an_animation_is_not_rasterised_every_frame()
    {
        var image = SvgImage.FromText(Star);
        var star = new Node("Star") { Size = new Vector2(100, 100), Components = { new Picture(image) } };
        using var game = TestGames.With(() => new Node("Test") { star });

        for (var i = 0; i < 60; i++)
        {
            // The star grows from 100 to about 149 units over 60 frames. At most six rasters may
            // serve them all, so a raster has to be reused at sizes near its own; the lower bound
            // of 1 proves the star was drawn.
            star.Scale = new Vector2(1 + i / 120f);
            using (game.Screenshot())
            {
            }
        }

        Assert.InRange(image.Rasterised, 1, 6);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_backdrop_fading_in_is_painted_once_and_shows_each_step_of_the_fade(bool picture)
    {
        var black = new CountingImage();
        var backdrop = new Backdrop { Top = SKColors.Black, Bottom = SKColors.Black, Image = picture ? black : null };
        var back = new Node("Back") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { backdrop } };
        using var game = TestGames.With(() => new Node("Test") { back });
        game.Game.ClearColor = SKColors.White;
        var greys = new List<byte>();

        for (var i = 0; i <= 4; i++)
        {
            back.Alpha = i / 4f;
            using var shot = game.Screenshot();
            greys.Add(shot.GetPixel(640, 360).Red);
        }

        // Five screenshots are taken, but the image is drawn once: the painted backdrop is kept
        // and the fade is laid over it. Without a picture the counter is not involved and stays at
        // 0.
        Assert.Equal(picture ? 1 : 0, black.Drawn);
        // Black fading in over white gives 255, 192, 128, 64 and 0, so a kept painting that
        // ignored the new Alpha would show here.
        Assert.All(greys.Select((grey, i) => (grey, expected: 255 - 255 * i / 4)), g => Assert.InRange(g.grey, g.expected - 3, g.expected + 3));
    }

    /// <summary>A black picture that counts how often it is drawn.</summary>
    sealed class CountingImage : ImageSource
    {
        public int Drawn { get; private set; }

        /// <summary>
        /// The same shape as the canvas, 16 to 9.
        /// </summary>
        public override SKSize NaturalSize => new(16, 9);

        public override void Draw(SKCanvas canvas, SKRect dest, SKPaint paint, SKSize pixelScale)
        {
            Drawn++;
            // Takes over the paint's alpha, so that a fade passed in through the paint would show
            // in the pixels as well.
            using var black = new SKPaint { Color = SKColors.Black.WithAlpha(paint.Color.Alpha) };
            canvas.DrawRect(dest, black);
        }

        public override void Dispose()
        {
        }
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 4)]
    public void A_shadow_in_an_animation_is_blurred_again_only_now_and_then(bool rising, int most)
    {
        var shadows = new ShadowCache();
        using var surface = SKSurface.Create(new SKImageInfo(600, 600));
        var blurred = 0;

        // A card growing to twice its size, or one rising from the table as its shadow spreads.
        for (var i = 0; i <= 60; i++)
        {
            // The growing card goes from 100 to 200 wide under an unchanged shadow. The rising one
            // stays at 150 while its shadow's offset goes from 4 to 12 and its blur from 10 to 26,
            // which allows more new blurs.
            var side = rising ? 150 : 100 + 100 * i / 60f;
            var lift = rising ? 8 * i / 60f : 0;
            var shadow = new Shadow(SKColors.Black, 0, 4 + lift, 10 + 2 * lift);
            shadows.Draw(surface.Canvas, SKRect.Create(50, 50, side, side), shadow, new SKSize(1, 1), 1, (canvas, rect) =>
            {
                // The cache calls this only when it needs the shape to blur a shadow afresh, so
                // over 61 draws the count tells how seldom it does.
                blurred++;
                using var paint = new SKPaint();
                canvas.DrawRect(rect, paint);
            });
        }

        Assert.InRange(blurred, 1, most);
        shadows.Release();
    }

    [Fact]
    public void A_picture_given_another_shape_casts_the_new_shape_s_shadow()
    {
        // Its shadow is centred on pixel (680, 400) with a radius of 150. The point checked below,
        // (810, 530), is about 184 away and stays clear of it, but lies well inside the square's
        // shadow.
        const string disc = "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><circle cx='50' cy='50' r='50' fill='#3070e0'/></svg>";
        const string square = "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><rect width='100' height='100' fill='#e03030'/></svg>";
        static Node Shadowed(string svg) => Scene(new Node("Card")
        {
            Size = new(300, 300),
            Components = { new Picture(SvgImage.FromText(svg)) { Shadow = new Shadow(new SKColor(0, 0, 0, 0xc0), 40, 40, 16) } },
        });
        using var changed = TestGames.With(() => Shadowed(disc));
        // The disc and its shadow have to be drawn once before the change, or there would be no
        // old shadow that could wrongly stay.
        using (changed.Screenshot())
        {
        }
        changed.World.Find("Card")!.Require<Picture>().Image = SvgImage.FromText(square);
        changed.Step();
        using var fresh = TestGames.With(() => Shadowed(square));

        using var shown = changed.Screenshot();
        using var expected = fresh.Screenshot();

        // Just past the square's lower right corner, where its shadow falls and a disc's does not.
        Assert.Equal(expected.GetPixel(810, 530), shown.GetPixel(810, 530));
        // The changed game must match one that had the square from the start in every pixel, so
        // nothing of the disc may remain anywhere.
        Assert.True(expected.GetPixelSpan().SequenceEqual(shown.GetPixelSpan()));
    }

    /// <summary>
    /// Beside a large card at two scales, the last two cases have a radius of half the height: 400
    /// by 60 has round ends with no straight sides between them, and 60 by 60 is a full circle.
    /// </summary>
    [Theory]
    [InlineData(1f, 900, 500, 22)]
    [InlineData(1.5f, 900, 500, 22)]
    [InlineData(1f, 400, 60, 30)]
    [InlineData(1f, 60, 60, 30)]
    public void A_round_rectangle_s_shadow_from_its_corners_looks_as_the_whole_rectangle_blurred(float scale, float width, float height, float radius)
    {
        // Leaves 100 units free around the rectangle, more than the offset of 6 and the spread of
        // the blur need, so no shadow is cut off at the border.
        var size = new SKSizeI((int)((width + 200) * scale), (int)((height + 200) * scale));
        var rect = SKRect.Create(100, 100, width, height);
        var shadow = new Shadow(new SKColor(0x20, 0x18, 0x40, 0x60), 0, 6, 14);
        using var pieces = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var whole = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        foreach (var surface in new[] { pieces, whole })
        {
            surface.Canvas.Clear(SKColors.White);
            surface.Canvas.Scale(scale);
        }
        var shadows = new ShadowCache();

        shadows.DrawRoundRect(pieces.Canvas, rect, radius, shadow, new SKSize(scale, scale), 1);
        // The shadow blurred whole, at the window's own pixels, as the nine pieces stand for.
        using (var blur = SKImageFilter.CreateBlur(shadow.Blur / 2, shadow.Blur / 2))
        using (var tint = SKColorFilter.CreateBlendMode(shadow.Color, SKBlendMode.SrcIn))
        using (var layer = new SKPaint { ImageFilter = blur, ColorFilter = tint })
        using (var black = new SKPaint { Color = SKColors.Black, IsAntialias = true })
        {
            var shifted = rect;
            shifted.Offset(shadow.OffsetX, shadow.OffsetY);
            // The filters work on the layer as a whole when Restore puts it back: the solid black
            // shape is blurred, and SrcIn then keeps only its coverage and paints it in the
            // shadow's colour.
            whole.Canvas.SaveLayer(layer);
            whole.Canvas.DrawRoundRect(shifted, radius, radius, black);
            whole.Canvas.Restore();
        }

        using var a = pieces.Snapshot();
        using var b = whole.Snapshot();
        using var pa = a.PeekPixels();
        using var pb = b.PeekPixels();
        var (worst, at) = (0, (0, 0));
        for (var y = 0; y < size.Height; y++)
        {
            for (var x = 0; x < size.Width; x++)
            {
                // Alpha is left out, since both surfaces were cleared to opaque white. The largest
                // difference of the three channels counts, and the first pixel that reaches it is
                // reported.
                var (ca, cb) = (pa.GetPixelColor(x, y), pb.GetPixelColor(x, y));
                var d = Math.Max(Math.Abs(ca.Red - cb.Red), Math.Max(Math.Abs(ca.Green - cb.Green), Math.Abs(ca.Blue - cb.Blue)));
                if (d > worst)
                    (worst, at) = (d, (x, y));
            }
        }
        // The deepest shadow under the middle of the rectangle is there too, not just its rim.
        Assert.NotEqual(SKColors.White, pa.GetPixelColor((int)((rect.MidX + shadow.OffsetX) * scale), (int)((rect.MidY + shadow.OffsetY) * scale)));
        Assert.True(worst <= 4, $"the pieces' shadow is {worst} levels off the whole one at {at}");
        shadows.Release();
    }

    [Fact]
    public void One_picture_shown_at_two_sizes_at_once_is_rasterised_once_for_each()
    {
        var image = SvgImage.FromText(Star);
        using var game = TestGames.With(() => new Node("Test")
        {
            new Node("Small") { Size = new Vector2(60, 60), Position = new Vector2(-300, 0), Components = { new Picture(image) } },
            new Node("Large") { Size = new Vector2(400, 400), Position = new Vector2(200, 0), Components = { new Picture(image) } },
        });

        for (var i = 0; i < 10; i++)
        {
            // Without this a frame in which nothing changed need not be drawn again, and the count
            // would prove nothing.
            game.Game.Invalidate();
            using (game.Screenshot())
            {
            }
        }

        // Each size must keep its own raster. If the two pushed each other out, ten frames would
        // make up to 20 of them.
        Assert.Equal(2, image.Rasterised);
    }

    [Fact]
    public void A_window_shrunk_to_nothing_draws_none_of_its_pictures_until_it_grows_again()
    {
        var image = SvgImage.FromText(Star);
        // At scale zero the star covers no pixels, so a raster for it would be wasted work; the
        // first one is made only when the window has a size.
        var window = new Node("Window") { Scale = Vector2.Zero, Children = { new Node("Star") { Size = new Vector2(100, 100), Components = { new Picture(image) } } } };
        using var game = TestGames.With(() => new Node("Test") { window });

        using (game.Screenshot())
        {
        }
        Assert.Equal(0, image.Rasterised);

        window.Scale = Vector2.One;
        using var shot = game.Screenshot();
        Assert.Equal(1, image.Rasterised);
    }

    /// <summary>
    /// Throws from Draw, to stand for a component that fails in the middle of a frame.
    /// </summary>
    sealed class Broken : Component
    {
        protected override void Draw(DrawContext context) => throw new InvalidOperationException("no paint");
    }

    [Fact]
    public void A_component_that_fails_to_draw_is_logged_once_and_the_rest_still_draws()
    {
        using var game = TestGames.With(() => Scene(Card("oso")));
        game.World.Add(new Node("Broken") { new Broken() });

        using var first = game.Screenshot();
        using var second = game.Screenshot();

        // Two frames were drawn with the broken component in the scene, yet only one error is
        // logged, and the second frame still shows the card's white panel.
        Assert.Equal(1, game.Game.Log.ErrorCount);
        Assert.Contains("no paint", game.Game.Log.Recent.Single(e => e.Level == Nuvaro.Engine.Running.LogLevel.Error).Text);
        Assert.Equal(SKColors.White, second.GetPixel(640 - 140, 360 + 50));
    }

    [Fact]
    public void Text_that_is_no_drawing_is_refused_with_a_clear_error()
    {
        // The error comes from FromText itself, when the text is read, and not later when the
        // picture is first drawn.
        Assert.Throws<InvalidDataException>(() => SvgImage.FromText("not a drawing"));
    }
}
