namespace Nuvaro.Engine.Tests.Drawing;

/// <summary>
/// A window that fades in or out draws each of its pictures with the window's opacity: every
/// frame of the fade must be the window drawn whole at full opacity laid over what lies under it
/// at that opacity, soft edges and scaled pictures included. (Each part fades on its own, so
/// the parts drawn here do not overlap: where they do, the lower shows through the upper.)
/// </summary>
public sealed class FadeTests
{
    static SKSizeI Window => TestGames.Window;

    const string Blob = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" width="100" height="100">
          <defs><radialGradient id="g"><stop offset="0" stop-color="#ff4060"/><stop offset="0.7" stop-color="#40a0ff" stop-opacity="0.6"/><stop offset="1" stop-color="#40a0ff" stop-opacity="0"/></radialGradient></defs>
          <circle cx="50" cy="50" r="48" fill="url(#g)"/>
          <polygon points="50,5 61,38 95,38 67,58 78,92 50,72 22,92 33,58 5,38 39,38" fill="#ffcc00" fill-opacity="0.8"/>
        </svg>
        """;

    static Node Scene(bool withWindow, float alpha, bool backdrop) => new("Test")
    {
        new Node("Back") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop { Top = SKColors.DarkSlateBlue, Bottom = SKColors.Khaki } } },
        new Node("Window")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Active = withWindow,
            Alpha = alpha,
            // Scaled a little, as a window that pops up is, so its pictures are sampled between pixels.
            Scale = new Vector2(0.93f),
            Children =
            {
                new Node("Ground") { Anchor = Anchor.Fill, Size = Vector2.Zero, Active = backdrop, Components = { new Backdrop { Image = SvgImage.FromText(Blob) } } },
                new Node("Big") { Active = !backdrop, Position = new(-150, 0), Size = new(330, 330), Components = { new Picture(SvgImage.FromText(Blob)) } },
                new Node("Small") { Active = !backdrop, Position = new(180, -60), Size = new(97, 97), Components = { new Picture(SvgImage.FromText(Blob)) } },
            },
        },
    };

    static SKColor[] Draw(bool withWindow, float alpha, bool backdrop)
    {
        using var game = TestGames.With(() => Scene(withWindow, alpha, backdrop));
        game.Step();
        using var bitmap = TestGames.Shown(game, Window);
        return bitmap.Pixels;
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.996f, false)]
    [InlineData(0.3f, true)]
    [InlineData(0.8f, true)]
    public void A_fading_window_is_its_opaque_self_laid_over_what_lies_under_it(float alpha, bool backdrop)
    {
        var under = Draw(withWindow: false, 1, backdrop);
        var opaque = Draw(withWindow: true, 1, backdrop);
        var fading = Draw(withWindow: true, alpha, backdrop);
        // Laid over at opacity a, a premultiplied picture gives a * (picture over ground) + (1 - a) * ground.
        var worst = 0;
        var at = 0;
        for (var i = 0; i < fading.Length; i++)
        {
            static float Mix(byte from, byte to, float a) => from + (to - from) * a;
            var d = Math.Max(
                Math.Abs(fading[i].Red - Mix(under[i].Red, opaque[i].Red, alpha)),
                Math.Max(Math.Abs(fading[i].Green - Mix(under[i].Green, opaque[i].Green, alpha)), Math.Abs(fading[i].Blue - Mix(under[i].Blue, opaque[i].Blue, alpha))));
            if (d > worst)
                (worst, at) = ((int)MathF.Ceiling(d), i);
        }
        // One step for the blend's rounding and one for the opaque frame's own.
        Assert.True(worst <= 2, $"a pixel at ({at % Window.Width}, {at / Window.Width}) is {worst} steps off the window laid over its ground");
    }
}
