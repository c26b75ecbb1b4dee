using Nuvaro.Backend;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;
using Nuvaro.School;

namespace Nuvaro.Desktop.Tests.Nube;

/// <summary>
/// The school program's own server process on a loopback port, with its data file in a folder of
/// its own, and the teacher's commands on the same data. Stopping it kills the process, as a
/// crash or a pulled plug would; it can be started again on the same file and port.
/// </summary>
internal sealed class EscuelaEnRed : IDisposable
{
    public const string Clave = "secreto1";
    readonly BackendService servicio;
    ServerProcess? servidor;

    public EscuelaEnRed()
    {
        servicio = new BackendService(new BackendOptions { DataFile = Path.Combine(Carpeta, Backends.DataFileName), PasswordIterations = 1_000 });
        Comandos = new TeacherCommands(servicio);
        Arrancar(0);
    }

    public string Carpeta { get; } = Directory.CreateTempSubdirectory("nuvaro-escuela-").FullName;

    public TeacherCommands Comandos { get; }

    public Uri Direccion { get; private set; } = null!;

    public DocumentData? Leer(string ruta) => servicio.Documents.Get(Caller.Commands, ruta).Data;

    public void Detener()
    {
        servidor!.DisposeAsync().AsTask().GetAwaiter().GetResult();
        servidor = null;
    }

    public void Arrancar() => Arrancar(Direccion.Port);

    void Arrancar(int puerto)
    {
        servidor = ServerProcess.StartAsync(servicio.Database.File, CancellationToken.None, puerto).GetAwaiter().GetResult();
        Direccion = servidor.Address;
    }

    public void Dispose()
    {
        if (servidor is not null)
            Detener();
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
