using System.Diagnostics;
using Nuvaro.Accounts.Cliente;
using Nuvaro.Backend.Client;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;
using Nuvaro.Multiplayer.Sala;
using SkiaSharp;

namespace Nuvaro.Desktop;

/// <summary>
/// The game with its cloud client and back end. Closing ends the scenes first, then lets a save
/// under way, and a room's address given back on the way out, land: their completions come back
/// through the frame loop, so frames keep running for a short while.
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

    public bool IsSounding => game.IsSounding;

    public void SetSeen(bool seen) => game.SetSeen(seen);

    public long SoundsBegun => game.SoundsBegun;

    public void Dispose()
    {
        game.Dispose();
        var salida = game.Services.Find<EscriturasDeSalida>()?.Pendientes ?? Task.CompletedTask;
        var reloj = Stopwatch.StartNew();
        while (!(nube.GuardadosEnCurso.IsCompleted && salida.IsCompleted) && reloj.Elapsed < EsperaGuardado)
        {
            game.Advance(Cuadro);
            Thread.Sleep(Cuadro);
        }

        if (!nube.GuardadosEnCurso.IsCompleted || !salida.IsCompleted)
            game.Log.Warning("[Nuvaro] closed with a save still on its way");
        nube.Dispose();
        backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
