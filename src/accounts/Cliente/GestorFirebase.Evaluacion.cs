using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;
using Nuvaro.Tutor;
using Timestamp = Nuvaro.Backend.Documents.Timestamp;
using TimestampTutor = Nuvaro.Tutor.Timestamp;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    /// <summary>The longest wait for the server's confirmation of a cleared test request.</summary>
    public const double EsperaEvaluacionSegundos = 10;

    /// <summary>
    /// Stores a placement-test result: clears the request in the student's document, waits for the
    /// server's time of that write, then appends the result to the student's classroom entry. When
    /// the result cannot be stored the request is put back, so the test can be taken again.
    /// </summary>
    public async Task<bool> GuardarEvaluacion(Evaluacion evaluacion)
    {
        Log(" Guardar evaluacion");
        if (StudentActual is not { UserUID: { } uid } student || UsuarioAuthActual.Role != UserRole.Student)
            return false;
        var pedido = student.CreationDateExam;
        evaluacion.FechaCreacion = new TimestampTutor(pedido.Seconds, pedido.Nanoseconds);
        var limpiar = Campos(("CreationDateExam", Timestamp.Epoch), ("LastEvaluationDate", ServerTime.Marker));
        if (student.MisionPredefinida == -1 && student.Alumno is { } alumno)
        {
            // The applied assignment is written back as 0 only together with the learner it moved.
            limpiar["MisionPredefinida"] = 0L;
            limpiar["EtapaPredefinida"] = 0L;
            limpiar["Alumno"] = DocumentRecords.ToValue(alumno, DocumentosNube.Mapeo);
        }

        try
        {
            await ActualizarStudent(uid, limpiar).ConfigureAwait(true);
        }
        catch (Exception error)
        {
            Log("Excepcion" + error.Message);
            return false;
        }

        try
        {
            await AgregarEvaluacion(evaluacion, uid).ConfigureAwait(true);
            return true;
        }
        catch (Exception error)
        {
            Log("Excepcion" + error.Message);
            await RestaurarPedido(uid, pedido).ConfigureAwait(true);
            return false;
        }
    }

    async Task AgregarEvaluacion(Evaluacion evaluacion, string uid)
    {
        var hasta = game.Clock.UnscaledTime + EsperaEvaluacionSegundos;
        while (StudentActual is { } s && s.UserUID == uid && !(s.CreationDateExam <= Timestamp.Epoch && s.LastEvaluationDate is not null))
        {
            if (game.Clock.UnscaledTime > hasta)
                throw new TimeoutException("the server did not confirm the cleared test request in time");
            await SiguienteCuadro().ConfigureAwait(true);
        }

        var student = StudentActual is { } actual && actual.UserUID == uid
            ? actual
            : throw new InvalidOperationException("the student signed out while the result was being stored");
        var fecha = student.LastEvaluationDate is Timestamp t ? t : throw new InvalidCastException("LastEvaluationDate holds no time");
        evaluacion.FechaEvaluacion = new TimestampTutor(fecha.Seconds, fecha.Nanoseconds);
        var clase = student.ClassroomPath ?? throw new InvalidOperationException("the student has no classroom");
        var resultado = DocumentRecords.ToValue(evaluacion, DocumentosNube.Mapeo);
        await backend.RunTransactionAsync(async t =>
        {
            // The stored results are appended to as they stand, so fields the school added stay.
            var (entrada, _) = EntradaDeClase(await t.GetAsync(clase).ConfigureAwait(false), uid);
            var lista = entrada.GetValueOrDefault("Evaluaciones") as List<object?> ?? [];
            t.Update(clase, Campos(("MainGroup." + uid + ".Evaluaciones", new List<object?>(lista) { resultado })));
            return true;
        }).ConfigureAwait(true);
    }

    async Task RestaurarPedido(string uid, Timestamp pedido)
    {
        if (StudentActual is { } student && student.UserUID == uid)
            student.CreationDateExam = pedido;
        try
        {
            await ActualizarStudent(uid, Campos(("CreationDateExam", pedido))).ConfigureAwait(true);
        }
        catch (Exception error)
        {
            Warning("No se pudo restaurar el pedido de evaluacion: " + error.Message);
        }
    }
}
