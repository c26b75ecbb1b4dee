using System.Diagnostics;
using Nuvaro.Accounts.Cliente;
using Nuvaro.Backend.Client;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;
using SkiaSharp;

namespace Nuvaro.Desktop;

/// <summary>
/// The game with its cloud client and back end. Closing lets a save under way land first: its
/// completion comes back through the frame loop, so frames keep running for a short while.
/// </summary>
internal sealed class JuegoConNube(Game game, GestorFirebase nube, IBackendClient backend) : IHostedGame
{
    static readonly TimeSpan EsperaGuardado = TimeSpan.FromSeconds(2);
    static readonly TimeSpan Cuadro = TimeSpan.FromMilliseconds(16);

    public bool NeedsRender => game.NeedsRender;

    public bool QuitRequested => game.QuitRequested;

    public void Feed(InputEvent input) => game.Feed(input);

    public void Advance(TimeSpan elapsed) => game.Advance(elapsed);

    public void Render(SKCanvas canvas, SKSizeI pixels) => game.Render(canvas, pixels);

    public void MixAudio(Span<float> interleavedStereo) => game.MixAudio(interleavedStereo);

    public void Dispose()
    {
        var reloj = Stopwatch.StartNew();
        while (!nube.GuardadosEnCurso.IsCompleted && reloj.Elapsed < EsperaGuardado)
        {
            game.Advance(Cuadro);
            Thread.Sleep(Cuadro);
        }

        if (!nube.GuardadosEnCurso.IsCompleted)
            game.Log.Warning("[Nuvaro] closed with a save still on its way");
        nube.Dispose();
        backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        game.Dispose();
    }
}
