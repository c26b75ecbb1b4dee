/*
 * Feed turns input into state (dots, typed text, backdrop index) and raises a flag when the
 * picture is affected; NeedsRender exposes that flag, and Render redraws everything from the state
 * and lowers it. Time plays no part, as Advance is empty, and the sound is silence. Escape ends
 * the run through both the platform's Quit and QuitRequested.
 */
using Nuvaro.Engine.Hosting;
using SkiaSharp;

namespace Nuvaro.Desktop.Probe;

/// <summary>
/// A minimal game that proves the host end to end: it marks every touch with a dot, turns the
/// backdrop with every key, logs each line typed (accents composed) when Return is pressed,
/// and draws only after something changed. It stands in until the engine's game is wired in.
/// </summary>
internal sealed class WindowProbe : IHostedGame
{
    static readonly SKColor[] Backdrops = [new(0xFFAEDDFF), new(0xFFFCD53F), new(0xFF86D72F), new(0xFFFF6DC6)];

    readonly HostServices services;
    readonly List<SKPoint> dots = [];
    readonly System.Text.StringBuilder typed = new();
    int backdrop;
    /// <summary>
    /// Starts true so that the first frame is drawn before any input.
    /// </summary>
    bool changed = true;

    public WindowProbe(HostServices services)
    {
        this.services = services;
        services.Platform.StartTextInput();
        Console.Error.WriteLine($"[Probe] running; cameras: {services.Platform.Cameras.Count}");
    }

    public bool NeedsRender => changed;

    public bool QuitRequested { get; private set; }

    public void Feed(InputEvent input)
    {
        switch (input)
        {
            case PointerInput { Action: PointerAction.Down } down:
                dots.Add(new SKPoint(down.X, down.Y));
                changed = true;
                break;
            case KeyInput { Down: true, Key: "Escape" }:
                services.Platform.Quit();
                QuitRequested = true;
                break;
            // Typed text is never drawn, so it leaves the flag alone.
            case TextInput text:
                typed.Append(text.Text);
                break;
            case KeyInput { Down: true, Key: "Return" }:
                Console.Error.WriteLine($"[Probe] typed: {typed}");
                typed.Clear();
                break;
            // Must stay below the Escape and Return cases, or it would take their first press. A
            // held key's repeats don't match here; from index 3 the next press gives (3 + 1) % 4 =
            // 0.
            case KeyInput { Down: true, Repeat: false }:
                backdrop = (backdrop + 1) % Backdrops.Length;
                changed = true;
                break;
            case FocusInput { Minimised: false }:
                changed = true;
                break;
        }
    }

    public void Advance(TimeSpan elapsed)
    {
    }

    public void Render(SKCanvas canvas, SKSizeI pixels)
    {
        canvas.Clear(Backdrops[backdrop]);
        using var card = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // At 1280 by 720 the unit is 72: a 432 by 288 card at (424, 216), dots of radius 36.
        var unit = Math.Min(pixels.Width, pixels.Height) / 10f;
        canvas.DrawRoundRect(pixels.Width / 2f - 3 * unit, pixels.Height / 2f - 2 * unit, 6 * unit, 4 * unit, unit / 2, unit / 2, card);
        using var dot = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF00D26A) };
        foreach (var point in dots)
        {
            canvas.DrawCircle(point, unit / 2, dot);
        }

        changed = false;
    }

    public void MixAudio(Span<float> interleavedStereo) => interleavedStereo.Clear();

    public void Dispose()
    {
    }
}
