using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;
using Nuvaro.Tutor;
using Timestamp = Nuvaro.Backend.Documents.Timestamp;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    /// <summary>
    /// Stores a placement-test result in the student's classroom entry, in the save's one
    /// transaction, which also clears the answered request and stamps "LastEvaluationDate" with the
    /// server's time, the result's evaluation time. The result first joins the pending save on disk:
    /// one that cannot be stored now is sent again, never lost, and the request it answered stays
    /// answered on this computer meanwhile. True when the result was stored.
    /// </summary>
    public async Task<bool> GuardarEvaluacion(Evaluacion evaluacion)
    {
        Log(" Guardar evaluacion");
        if (StudentActual is not { UserUID: { } uid, ClassroomPath: not null } student || UsuarioAuthActual.Role != UserRole.Student)
            return false;
        var pedido = student.CreationDateExam;
        evaluacion.FechaCreacion = ATutor(pedido);
        var resultado = (DocumentData)DocumentRecords.ToValue(evaluacion, DocumentosNube.Mapeo)!;
        resultado[nameof(Evaluacion.FechaEvaluacion)] = ServerTime.Marker;
        var lote = new GuardadoPendiente.Lote { Id = NuevoIdLote(), Pedido = pedido };
        lote.Evaluaciones.Add(resultado);
        student.CreationDateExam = Timestamp.Epoch;
        if (!Anotar(lote) || !await EnviarEnOrden().ConfigureAwait(true))
            return false;
        try
        {
            // The evaluation time is the server's, as the commit stamped it.
            if ((await backend.GetAsync(RutaStudent(uid)).ConfigureAwait(true)).Data?.GetValueOrDefault("LastEvaluationDate") is Timestamp fecha)
                evaluacion.FechaEvaluacion = ATutor(fecha);
        }
        catch (Exception error)
        {
            Warning("No se pudo leer la hora de la evaluacion guardada: " + error.Message);
        }

        return true;
    }
}
