using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Cliente;

/// <summary>
/// The signed-in student's document as last read from the school server, with the newest learner
/// record this computer holds: what the game starts on when the server cannot be reached. One file
/// per student in the profile, written whole and atomically; a file that does not read is set aside.
/// </summary>
public static class CopiaStudent
{
    public const string Carpeta = "copia-estudiante";

    /// <summary>The file that holds a student's copy in <paramref name="perfil"/>.</summary>
    public static string Archivo(string perfil, string uid) => ArchivoPerfil.Archivo(perfil, Carpeta, uid);

    public static void Escribir(string perfil, Student student) =>
        ArchivoPerfil.Escribir(Archivo(perfil, student.UserUID!), DocumentRecords.Write(student, DocumentosNube.Mapeo));

    /// <summary>Removes a student's copy, as a sign-out does: only a remembered session starts on it.</summary>
    public static void Borrar(string perfil, string uid) => File.Delete(Archivo(perfil, uid));

    /// <summary>The student's copy, or null when there is none; a damaged one is set aside and <paramref name="danado"/> names it.</summary>
    public static Student? Leer(string perfil, string uid, out string? danado) =>
        ArchivoPerfil.Leer(Archivo(perfil, uid), datos => Desde(datos, uid), out danado);

    static Student Desde(DocumentData datos, string uid)
    {
        var student = DocumentRecords.Read<Student>(datos, DocumentosNube.Mapeo);
        if (student.UserUID != uid)
            throw new InvalidDataException("the copy belongs to another student");
        return student;
    }
}
