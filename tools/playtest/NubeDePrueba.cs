using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Backend;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;
using Nuvaro.Engine.Running;
using Nuvaro.School;
using Nuvaro.Tutor;

namespace Nuvaro.Playtest;

/// <summary>
/// The real cloud client on an embedded back end in a folder of its own, deleted when disposed.
/// The teacher's commands run on the same data, as a school's would.
/// </summary>
public sealed class NubeDePrueba : IDisposable
{
    readonly string carpeta = Directory.CreateTempSubdirectory("nuvaro-playtest-").FullName;
    readonly BackendService servicio;
    BackendClient? backend;

    public NubeDePrueba()
    {
        servicio = new BackendService(new BackendOptions { DataFile = Path.Combine(carpeta, Backends.DataFileName), PasswordIterations = 1_000 });
        Comandos = new TeacherCommands(servicio);
    }

    public TeacherCommands Comandos { get; }

    public GestorFirebase? Cliente { get; private set; }

    public IGestorFirebaseApp Crear(Game game)
    {
        backend = Backends.Embedded(servicio, carpeta, new ClientOptions { Context = null, Log = linea => game.Log.Warning("[Backend] " + linea) });
        return Cliente = new GestorFirebase(game, backend);
    }

    /// <summary>The signed-in learner's record as the back end stores it, read afresh; null when none is stored.</summary>
    public Alumno? AlumnoGuardado()
    {
        DocumentData? Leer(string ruta) => servicio.Documents.Get(Caller.Commands, ruta).Data;
        return Cliente switch
        {
            { StudentActual.UserUID: { } uid } when Leer(GestorFirebase.ColeccionStudents + "/" + uid) is { } datos =>
                DocumentRecords.Read<Student>(datos, DocumentosNube.Mapeo).Alumno,
            { KidActual: { KidID: { } kid, ParentUserUID: { } padre } }
                when Leer(GestorFirebase.ColeccionParents + "/" + padre + "/" + GestorFirebase.ColeccionKids + "/" + kid) is { } datos =>
                DocumentRecords.Read<Kid>(datos, DocumentosNube.Mapeo).Alumno,
            { StudentActual: null, KidActual: null } => throw new InvalidOperationException("nobody is signed in"),
            _ => null,
        };
    }

    public void Dispose()
    {
        Cliente?.Dispose();
        backend?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(carpeta, recursive: true);
    }
}
