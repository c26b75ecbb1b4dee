using Nuvaro.Accounts.Staff;
using Nuvaro.Backend;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Accounts.Tests.Staff;

/// <summary>One staff tool in a headless game, over a back end of its own in a fresh folder.</summary>
internal sealed class HerramientaDePrueba : IDisposable
{
    public const string Password = "secreto1";
    readonly string carpeta = Directory.CreateTempSubdirectory("nuvaro-staff-").FullName;
    readonly BackendClient cliente;

    public HerramientaDePrueba(string escena)
    {
        Servicio = new BackendService(new BackendOptions { DataFile = Path.Combine(carpeta, "data.db"), PasswordIterations = 1_000 });
        cliente = Backends.Embedded(Servicio, Directory.CreateDirectory(Path.Combine(carpeta, "perfil")).FullName, new ClientOptions { Context = null });
        Juego = new HeadlessGame(EscenasPersonal.Registrar(new SceneCatalog()), profileDirectory: Directory.CreateDirectory(Path.Combine(carpeta, "juego")).FullName);
        MediosDelJuego.Embebidos.Instalar(Juego.Game, audioDevice: false);
        Juego.Game.Services.Set<IBackendClient>(cliente);
        var carga = Juego.Game.LoadScene(escena);
        Juego.Step(3);
        Assert.True(carga.Succeeded, carga.Failure?.ToString());
    }

    public BackendService Servicio { get; }

    public HeadlessGame Juego { get; }

    public BackendUser? Usuario => cliente.CurrentUser;

    public Node Nodo(string nombre) => Juego.World.Find(nombre) ?? throw new InvalidOperationException($"No node '{nombre}'.");

    public T Componente<T>()
        where T : class => Juego.World.GetInChildren<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name}.");

    public void Escribir(string campo, string texto)
    {
        Juego.Tap(Nodo(campo));
        Juego.Type(texto);
    }

    public void Pulsar(string boton)
    {
        Juego.Tap(Nodo(boton));
        Juego.Step(2);
    }

    public void Guardar(string ruta, DocumentData datos) =>
        Servicio.Documents.Commit(Caller.Commands, CommitRequest.Of(new DocumentWrite(WriteKind.Set, ruta, datos)));

    /// <summary>
    /// Runs frames until <paramref name="condicion"/> holds. The back end answers from other threads,
    /// so frames alone may not bring its reply: between frames the test lets those threads run.
    /// </summary>
    public void Esperar(Func<bool> condicion, string que)
    {
        var limite = DateTime.UtcNow.AddSeconds(20);
        while (!condicion())
        {
            Assert.True(DateTime.UtcNow < limite, "Still waiting for " + que + ".");
            Juego.Step();
            Thread.Yield();
        }
    }

    public IEnumerable<string> Registro => Juego.Game.Log.Recent.Select(e => e.Text);

    public void Dispose()
    {
        Juego.Dispose();
        cliente.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try
        {
            Directory.Delete(carpeta, recursive: true);
        }
        catch (IOException)
        {
            // The data file may be held a moment longer; the system cleans its temporary folder.
        }
    }
}
