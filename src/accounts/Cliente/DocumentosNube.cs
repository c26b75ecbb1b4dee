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
}
