using System.Globalization;
using Nuvaro.Backend.Documents;
using Nuvaro.Tutor;
using Timestamp = Nuvaro.Backend.Documents.Timestamp;
using TimestampTutor = Nuvaro.Tutor.Timestamp;

namespace Nuvaro.Accounts.Cliente;

/// <summary>
/// How the cloud client's records meet the back end's mapper. The account records are marked; the
/// learner model knows nothing of the back end, so its classes (<c>Alumno</c>, its learning
/// records, <c>Evaluacion</c>) are records by the same rule, and its timestamp is stored as the
/// document's.
/// </summary>
public static class DocumentosNube
{
    public static readonly DocumentMapping Mapeo = DocumentMapping.Marked
        .WithRecordsOf(typeof(Alumno).Assembly)
        .WithConversion<TimestampTutor, Timestamp>(t => new(t.Seconds, t.Nanoseconds), t => new(t.Seconds, t.Nanoseconds));

    /// <summary>
    /// <see cref="Mapeo"/> for reading documents in. A count of the learner model that no whole number
    /// of the game holds (a fraction, one past an int's range), as a record damaged or edited by hand
    /// holds one and the server lets it be stored, reads as the nearest one it holds and is logged,
    /// instead of failing the read and keeping the child out of the game with all her progress. The
    /// learner model's binding then reads what is still not sane (a negative count, say) as it does
    /// any stored number. The account records stay read strictly.
    /// </summary>
    public static DocumentMapping Lectura(Action<string> log) =>
        Mapeo.WithNearestNumbersIn(typeof(Alumno).Assembly, (campo, almacenado, leido) =>
            log(string.Create(CultureInfo.InvariantCulture, $"El número almacenado {campo} = {almacenado} no es un número entero del juego; se lee como {leido}")));

    /// <summary>
    /// <see cref="Lectura"/> that logs nothing, for a read whose learner record is not kept: the
    /// student's snapshots, whose learner the one in memory stands for, already told at the load.
    /// </summary>
    public static readonly DocumentMapping LecturaSinAlumno = Lectura(_ => { });
}
