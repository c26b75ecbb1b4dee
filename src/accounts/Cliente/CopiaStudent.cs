using System.Globalization;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Cliente;

/// <summary>
/// The signed-in student's document as last read from the school server, with the newest learner
/// record this computer holds, the id of the latest save the document was seen to hold and the
/// learner's seconds not yet moved that the document held with it: what the game starts on when
/// the server cannot be reached. One file per student in the profile,
/// written whole and atomically; a file that does not read is set aside.
/// </summary>
public static class CopiaStudent
{
    public const string Carpeta = "copia-estudiante";

    /// <summary>The file that holds a student's copy in <paramref name="perfil"/>.</summary>
    public static string Archivo(string perfil, string uid) => ArchivoPerfil.Archivo(perfil, Carpeta, uid);

    /// <param name="ultimoEnvio">The id of the latest save the student's document held, as in its "UltimoEnvio"; null for none.</param>
    /// <param name="tiempoLeido">The learner's seconds not yet moved that the document held with that save; null when not known.</param>
    public static void Escribir(string perfil, Student student, string? ultimoEnvio = null, double? tiempoLeido = null)
    {
        var datos = DocumentRecords.Write(student, DocumentosNube.Mapeo);
        if (ultimoEnvio is not null)
            datos[CampoUltimoEnvio] = ultimoEnvio;
        if (tiempoLeido is not null)
            datos[CampoTiempoLeido] = tiempoLeido;
        ArchivoPerfil.Escribir(Archivo(perfil, student.UserUID!), datos);
    }

    /// <summary>Removes a student's copy, as a sign-out does: only a remembered session starts on it.</summary>
    public static void Borrar(string perfil, string uid) => File.Delete(Archivo(perfil, uid));

    /// <summary>The student's copy, or null when there is none; a damaged one is set aside and <paramref name="danado"/> names it.</summary>
    public static Student? Leer(string perfil, string uid, out string? danado) => Leer(perfil, uid, out danado, out _, out _);

    /// <summary>
    /// The same, with the id of the latest save the document held and the seconds not yet moved it
    /// held with it; each null when not known, as in a copy written before it was kept.
    /// </summary>
    public static Student? Leer(string perfil, string uid, out string? danado, out string? ultimoEnvio, out double? tiempoLeido)
    {
        string? leido = null;
        double? segundos = null;
        var student = ArchivoPerfil.Leer(Archivo(perfil, uid), datos =>
        {
            var copia = Desde(datos, uid);
            leido = datos.GetValueOrDefault(CampoUltimoEnvio) as string;
            segundos = datos.GetValueOrDefault(CampoTiempoLeido) is { } tiempo ? Convert.ToDouble(tiempo, CultureInfo.InvariantCulture) : null;
            return copia;
        }, out danado);
        (ultimoEnvio, tiempoLeido) = (leido, segundos);
        return student;
    }

    const string CampoUltimoEnvio = "UltimoEnvio";
    const string CampoTiempoLeido = "TiempoLeido";

    static Student Desde(DocumentData datos, string uid)
    {
        var student = DocumentRecords.Read<Student>(datos, DocumentosNube.Mapeo);
        if (student.UserUID != uid)
            throw new InvalidDataException("the copy belongs to another student");
        return student;
    }
}
