using Nuvaro.School;

namespace Nuvaro.Desktop.Tests.Nube;

/// <summary>
/// What a test of the game on a school server starts from: the server on a loopback port, a game
/// profile of its own, and Ana, the student the test plays, once <see cref="AltaDeAna"/> has made her.
/// </summary>
public abstract class EscuelaYPerfil : IDisposable
{
    protected const string Correo = "ana@escuela.test";
    private protected readonly EscuelaEnRed escuela = new();
    protected readonly string perfil = Directory.CreateTempSubdirectory("nuvaro-perfil-").FullName;

    /// <summary>Makes the classroom "clase-1" and Ana in it, with the school's test password; her uid.</summary>
    protected string AltaDeAna()
    {
        escuela.Comandos.CreateClassroom("clase-1", "Primero A", "1", "A1");
        return escuela.Comandos.CreateStudent(new NewStudent(Correo, "Ana", "Pérez", "S-1", "Escuela", "1", "clase-1", null), EscuelaEnRed.Clave);
    }

    public void Dispose()
    {
        Terminar();
        escuela.Dispose();
        Directory.Delete(perfil, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>What a test leaves running that must end before the server and the profile go.</summary>
    protected virtual void Terminar()
    {
    }
}
