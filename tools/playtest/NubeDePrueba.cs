using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Client;
using Nuvaro.Engine.Running;

namespace Nuvaro.Playtest;

/// <summary>The real cloud client on an embedded back end in a folder of its own, deleted when disposed.</summary>
public sealed class NubeDePrueba : IDisposable
{
    readonly string carpeta = Directory.CreateTempSubdirectory("nuvaro-playtest-").FullName;
    BackendClient? backend;

    public IGestorFirebaseApp Crear(Game game)
    {
        backend = Backends.Embedded(carpeta, new ClientOptions { Context = null, Log = linea => game.Log.Warning("[Backend] " + linea) });
        return new GestorFirebase(game, backend);
    }

    public void Dispose()
    {
        backend?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(carpeta, recursive: true);
    }
}
