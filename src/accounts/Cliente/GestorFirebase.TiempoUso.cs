using System.Globalization;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Tutor;
using Timestamp = Nuvaro.Backend.Documents.Timestamp;
using TimestampTutor = Nuvaro.Tutor.Timestamp;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    /// <summary>
    /// Adds the seconds gathered since the last move to today's entry (the device's local date) of
    /// the student's use time in the classroom, touching only that field of the student's own entry.
    /// </summary>
    async Task MoverTiempoDeUso(Alumno alumno, string uid, string clase, DateTimeOffset hoy, Timestamp medianoche)
    {
        var segundos = alumno.LastDayTimeUse;
        var fechaAnterior = alumno.LastDayForTimeUse;
        alumno.LastDayTimeUse = 0;
        Log("Guardando timeUse en alumno - fecha de hoy:" + medianoche);
        alumno.LastDayForTimeUse = new TimestampTutor(medianoche.Seconds, medianoche.Nanoseconds);
        var dia = hoy.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        try
        {
            await backend.RunTransactionAsync(async t =>
            {
                var (_, entrada) = EntradaDeClase(await t.GetAsync(clase).ConfigureAwait(false), uid);
                var previo = entrada.MonthlyTimeUse?.GetValueOrDefault(dia) ?? 0;
                t.Update(clase, Campos(("MainGroup." + uid + ".MonthlyTimeUse." + dia, previo + segundos)));
                return true;
            }).ConfigureAwait(true);
            Log("Transaccion exitosa");
        }
        catch (Exception error)
        {
            // The seconds go back into the record, next to any gathered meanwhile, for the next save.
            Log("Excepcion" + error.Message);
            alumno.LastDayTimeUse += segundos;
            alumno.LastDayForTimeUse = fechaAnterior;
        }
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
