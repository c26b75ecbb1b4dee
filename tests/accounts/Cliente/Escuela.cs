using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Nuvaro.Backend;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;
using Nuvaro.School;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>
/// A back end for one test: a data file in a folder of its own, the teacher's commands on it and,
/// when asked, the school server on a free loopback port. Clients reach it embedded or over HTTP.
/// </summary>
internal sealed class Escuela : IAsyncDisposable
{
    public const string Clave = "secreto1";
    readonly List<BackendClient> clientes = [];
    readonly List<Socket> puertosCerrados = [];
    WebApplication? servidor;
    readonly ServerProcess? proceso;

    /// <param name="conServidor">Serves the data file over HTTP from this process.</param>
    /// <param name="enProceso">Serves it from the school program's own server process instead, as a school runs it.</param>
    /// <param name="reloj">The back end's clock; by default the system's.</param>
    /// <param name="sesiones">How long its sessions last; by default for ever.</param>
    public Escuela(bool conServidor = false, bool enProceso = false, TimeProvider? reloj = null, Backend.Auth.SessionLimits? sesiones = null)
    {
        Carpeta = Directory.CreateTempSubdirectory("nuvaro-nube-").FullName;
        Servicio = new BackendService(new BackendOptions
        {
            DataFile = Path.Combine(Carpeta, "data.db"),
            PasswordIterations = 1_000,
            Clock = reloj ?? TimeProvider.System,
            Sessions = sesiones ?? Backend.Auth.SessionLimits.None,
        });
        Comandos = new TeacherCommands(Servicio);
        if (enProceso)
        {
            proceso = ServerProcess.StartAsync(Servicio.Database.File, CancellationToken.None).GetAwaiter().GetResult();
            Direccion = proceso.Address;
        }
        else if (conServidor)
            Arrancar(0);
    }

    public string Carpeta { get; }

    public BackendService Servicio { get; }

    public TeacherCommands Comandos { get; }

    /// <summary>The school server's address; null for an embedded back end.</summary>
    public Uri? Direccion { get; private set; }

    public string NuevoPerfil() => Directory.CreateDirectory(Path.Combine(Carpeta, "perfil-" + Guid.NewGuid().ToString("N"))).FullName;

    /// <summary>A client of this back end keeping its session in <paramref name="perfil"/>.</summary>
    public BackendClient Cliente(string perfil)
    {
        var opciones = new ClientOptions { Context = null };
        var cliente = Direccion is { } direccion ? Backends.Connect(direccion, perfil, opciones) : Backends.Embedded(Servicio, perfil, opciones);
        clientes.Add(cliente);
        return cliente;
    }

    /// <summary>Makes a classroom and returns its id; its document is "Classrooms"/id.</summary>
    /// <summary>A client of a school server that is not there: a closed port on 127.0.0.1.</summary>
    public BackendClient ClienteSinServidor(string perfil)
    {
        var cliente = Backends.Connect(DireccionMuerta(), perfil, new ClientOptions { Context = null });
        clientes.Add(cliente);
        return cliente;
    }

    public string Clase(string id = "clase-1")
    {
        Comandos.CreateClassroom(id, "Primero A", "1", "A1");
        return id;
    }

    /// <summary>A student's entry in the classroom's MainGroup.</summary>
    public DocumentData Entrada(string clase, string uid) =>
        (DocumentData)((DocumentData)Leer("Classrooms/" + clase)!["MainGroup"]!)[uid]!;

    public string Alumno(string email, string? clase = null, string grado = "1") =>
        Comandos.CreateStudent(new NewStudent(email, "Lucía", "Pérez", "S-" + email[..3], "Escuela", grado, clase, null), Clave);

    public DocumentData? Leer(string ruta) => Servicio.Documents.Get(Caller.Commands, ruta).Data;

    public IReadOnlyList<string> Listar(string coleccion) => [.. Servicio.Documents.List(Caller.Commands, coleccion).Select(d => d.Path)];

    public void Escribir(string ruta, DocumentData campos, bool entero = false) =>
        Servicio.Documents.Commit(Caller.Commands, CommitRequest.Of(new DocumentWrite(entero ? WriteKind.Set : WriteKind.Update, ruta, campos)));

    public void Detener()
    {
        servidor!.StopAsync().GetAwaiter().GetResult();
        servidor.DisposeAsync().AsTask().GetAwaiter().GetResult();
        servidor = null;
    }

    public void Arrancar() => Arrancar(Direccion!.Port);

    /// <summary>
    /// A closed port on 127.0.0.1: connecting there is refused at once. The port stays bound, not
    /// listening, for the test's life, so no server started meanwhile can take it.
    /// </summary>
    Uri DireccionMuerta()
    {
        var cerrado = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        cerrado.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        puertosCerrados.Add(cerrado);
        return new($"http://127.0.0.1:{((IPEndPoint)cerrado.LocalEndPoint!).Port}/");
    }

    /// <summary>Starts the server; port 0 takes a free one, kept for a restart.</summary>
    void Arrancar(int puerto)
    {
        servidor = SchoolServer.Build(Servicio, $"http://127.0.0.1:{puerto}");
        servidor.StartAsync().GetAwaiter().GetResult();
        Direccion = new Uri(servidor.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First() + "/");
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var cliente in clientes)
            await cliente.DisposeAsync();
        if (servidor is not null)
            await servidor.DisposeAsync();
        if (proceso is not null)
            await proceso.DisposeAsync();
        puertosCerrados.ForEach(s => s.Dispose());
        try
        {
            Directory.Delete(Carpeta, recursive: true);
        }
        catch (IOException)
        {
            // The data file may still be held for a moment; the system cleans temp later.
        }
    }
}
