using System.Globalization;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Tutor;
using Timestamp = Nuvaro.Backend.Documents.Timestamp;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    /// <summary>
    /// Takes the seconds gathered since the last move out of the learner record, into a batch for
    /// today's entry (the device's local date) of the student's use time in the classroom, when they
    /// are due: seconds are pending, the student has a classroom and the last move, read as a UTC
    /// date, was not today. The record then shows 0 seconds and today's midnight; null when nothing moves.
    /// </summary>
    GuardadoPendiente.Lote? MoverTiempoDeUso(Alumno alumno, Student student)
    {
        var hoy = game.Clock.Now;
        if (student.ClassroomPath is null || alumno.LastDayTimeUse <= 0
            || alumno.LastDayForTimeUse.ToDateTimeOffset().UtcDateTime.Date == hoy.Date)
        {
            return null;
        }

        var medianoche = Timestamp.FromDateTimeOffset(new DateTimeOffset(hoy.Date, hoy.Offset));
        var lote = new GuardadoPendiente.Lote { Id = NuevoIdLote() };
        lote.Dias[hoy.ToString("yyyyMMdd", CultureInfo.InvariantCulture)] = alumno.LastDayTimeUse;
        alumno.LastDayTimeUse = 0;
        Log("Guardando timeUse en alumno - fecha de hoy:" + medianoche);
        alumno.LastDayForTimeUse = ATutor(medianoche);
        return lote;
    }

    /// <summary>
    /// The student's own entry of a classroom read in a transaction, as stored and as a record;
    /// a classroom without one, or with one that does not read, fails the transaction.
    /// </summary>
    static (DocumentData Datos, ClassroomStudent Registro) EntradaDeClase(DocumentSnapshot clase, string uid)
    {
        var datos = (clase.Data?.GetValueOrDefault("MainGroup") as DocumentData)?.GetValueOrDefault(uid) as DocumentData
            ?? throw new InvalidOperationException("the classroom has no entry for the student");
        return (datos, DocumentRecords.Read<ClassroomStudent>(datos, DocumentosNube.Mapeo));
    }
}
