using Nuvaro.Backend.Client;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;
using SkiaSharp;

namespace Nuvaro.Desktop.Staff;

/// <summary>A staff tool's game, which closes its back-end client with it.</summary>
internal sealed class StaffGame(Game game, IBackendClient client) : IHostedGame
{
    public bool NeedsRender => game.NeedsRender;

    public bool QuitRequested => game.QuitRequested;

    public void Feed(InputEvent input) => game.Feed(input);

    public void Advance(TimeSpan elapsed) => game.Advance(elapsed);

    public void Render(SKCanvas canvas, SKSizeI pixels) => game.Render(canvas, pixels);

    public void MixAudio(Span<float> interleavedStereo) => game.MixAudio(interleavedStereo);

    public bool IsSounding => game.IsSounding;

    public void SetSeen(bool seen) => game.SetSeen(seen);

    public long SoundsBegun => game.SoundsBegun;

    public void Dispose()
    {
        game.Dispose();
        client.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
