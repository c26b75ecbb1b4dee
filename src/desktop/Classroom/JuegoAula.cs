/*
 * Hands input, time, drawing and sound straight to the wrapped game, and ties the back-end
 * client's lifetime to it.
 */
using Nuvaro.Backend.Client;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;
using SkiaSharp;

namespace Nuvaro.Desktop.Classroom;

/// <summary>The classroom edition with the back end it checks the teacher's token on.</summary>
internal sealed class JuegoAula(Game game, IBackendClient backend) : IHostedGame
{
    public bool NeedsRender => game.NeedsRender;

    public bool QuitRequested => game.QuitRequested;

    public void Feed(InputEvent input) => game.Feed(input);

    public void Advance(TimeSpan elapsed) => game.Advance(elapsed);

    public void Render(SKCanvas canvas, SKSizeI pixels) => game.Render(canvas, pixels);

    /// <summary>
    /// Called on the audio thread, through GuardedMixer.
    /// </summary>
    public void MixAudio(Span<float> interleavedStereo) => game.MixAudio(interleavedStereo);

    public void Dispose()
    {
        // Blocks until the client's asynchronous disposal ends, so the game is disposed only
        // afterwards.
        backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        game.Dispose();
    }
}
