using System.Diagnostics;
using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Client;
using Nuvaro.Desktop.Loop;
using Nuvaro.Engine.Running;
using Nuvaro.Multiplayer.Sala;

namespace Nuvaro.Desktop;

/// <summary>
/// The game with its cloud client and back end. Closing first saves a game in play as its exit
/// would (what the child earned since the last save, a win whose own save was still to come),
/// then ends the scenes, sends progress still waiting to be stored, and lets those saves, and a
/// room's address given back on the way out, land: their completions come back through the frame
/// loop, so frames keep running for a short while.
/// What does not land stays in the profile and goes out at the next start.
/// </summary>
internal sealed class JuegoConNube(Game game, GestorFirebase nube, IBackendClient backend) : GameWithServices(game)
{
    static readonly TimeSpan EsperaGuardado = TimeSpan.FromSeconds(2);
    static readonly TimeSpan Cuadro = TimeSpan.FromMilliseconds(16);

    protected override void BeforeScenesEnd() => Game.RecordedSingle<GestorJuego>()?.CerrarPrograma();

    protected override void CloseServices()
    {
        nube.EnviarProgresoPendiente();
        var salida = Game.Services.Find<EscriturasDeSalida>()?.Pendientes ?? Task.CompletedTask;
        var reloj = Stopwatch.StartNew();
        while (!(nube.GuardadosEnCurso.IsCompleted && salida.IsCompleted) && reloj.Elapsed < EsperaGuardado)
        {
            Game.Advance(Cuadro);
            Thread.Sleep(Cuadro);
        }

        if (!nube.GuardadosEnCurso.IsCompleted || !salida.IsCompleted)
            Game.Log.Warning("[Nuvaro] closed with a save still on its way; progress not stored is kept in the profile for the next start");
        nube.Dispose();
        backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
