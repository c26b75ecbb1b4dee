using System.Globalization;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;
using Nuvaro.Content;
using Nuvaro.Tutor;
using Timestamp = Nuvaro.Backend.Documents.Timestamp;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    readonly HashSet<Task> guardados = [];

    /// <summary>The saves under way, for a closing window to wait on briefly.</summary>
    public Task GuardadosEnCurso => Task.WhenAll([.. guardados]);

    /// <summary>
    /// Writes the learner record into the student's or the child's document. A classroom student's
    /// use time gathered since the last move goes first, in one transaction, to today's entry in the
    /// classroom; when that fails the seconds stay in the record for the next save.
    /// </summary>
    public Task<bool> GuardarDatosUsuario() => Seguir(Guardar());

    /// <summary>Copies a child's avatar into the parent's child list, then saves the learner record.</summary>
    public async Task<bool> GuardarAvatar()
    {
        Log(" GuardarAvatarKidEnParent Avatar: " + (AgenteTutor.EstaCreadoAlumno ? AgenteTutor.Alumno.AvatarID : ""));
        if (UsuarioAuthActual.Role == UserRole.Parent && ParentActual?.KidItems is { } items && KidActual is { KidID: { } id, Alumno: { } alumno })
        {
            if (items.TryGetValue(id, out var item))
                item.AvatarID = alumno.AvatarID;
            try
            {
                await backend.UpdateAsync(RutaPadre(ParentActual.UserUID!), Campos(("KidItems", items))).ConfigureAwait(true);
            }
            catch (Exception error)
            {
                Warning("No se pudo guardar el avatar en el padre: " + error.Message);
                return false;
            }
        }

        await GuardarDatosUsuario().ConfigureAwait(true);
        Log("Guardado con exito AvatarKit Parent en ParentActual");
        return true;
    }

    /// <summary>Stores one mission's learning record as that day's log, off the main thread; nobody waits for it.</summary>
    public void GuardarRegistroDetalladoAprendizajeStudent(string userId, Aprendizaje registro, string nombreDocumento, Misiones mision)
    {
        Log("### 1 PersistirRegistrosDetalladosUser ");
        var ruta = RutaStudent(userId) + "/M" + ((int)mision).ToString(CultureInfo.InvariantCulture) + "Logs/" + nombreDocumento;
        var datos = DocumentRecords.Write(registro, DocumentosNube.Mapeo);
        _ = Task.Run(async () =>
        {
            try
            {
                await backend.SetAsync(ruta, datos).ConfigureAwait(false);
                EnHiloPrincipal(() => Log("### 2 PersistirRegistrosDetalladosUser "));
            }
            catch (Exception error)
            {
                EnHiloPrincipal(() => Warning("No se guardó el registro detallado: " + error.Message));
            }
        });
        Log("GuardarRegistroDetalladoAprendizajeStudent Mision: " + mision);
    }

    /// <summary>The classroom edition's use-time call. No document holds a teacher's use time, so it stores nothing and succeeds.</summary>
    public Task<bool> GuardarTiempoUsoTT(string teacherUserUID, float tiempoUso)
    {
        _ = (teacherUserUID, tiempoUso);
        return Task.FromResult(true);
    }

    async Task<bool> Guardar()
    {
        if (backend.CurrentUser is null)
        {
            Log("Intentando guardar datos de usuario pero no esta autenticado el usuario");
            return false;
        }

        Log("### 1 GuardarDatosUsuario ");
        var hoy = game.Clock.Now;
        var medianoche = Timestamp.FromDateTimeOffset(new DateTimeOffset(hoy.Date, hoy.Offset));
        Log("fecha de hoy:" + medianoche);
        if (UsuarioAuthActual.Role != UserRole.Student)
            return await GuardarKid().ConfigureAwait(true);
        if (StudentActual is not { Alumno: { } alumno, UserUID: { } uid } student)
            return false;
        if (student.ClassroomPath is { } clase && alumno.LastDayTimeUse > 0
            && alumno.LastDayForTimeUse.ToDateTimeOffset().UtcDateTime.Date != hoy.Date)
        {
            await MoverTiempoDeUso(alumno, uid, clase, hoy, medianoche).ConfigureAwait(true);
        }

        try
        {
            await ActualizarStudent(uid, MapaGuardado(student, alumno)).ConfigureAwait(true);
            Log("Guardado Alumno completo");
            return true;
        }
        catch (Exception error)
        {
            Log("Excepcion" + error.Message);
            return false;
        }
    }

    async Task<bool> GuardarKid()
    {
        if (KidActual is not { KidID: { } id, ParentUserUID: { } padre, Alumno: { } alumno })
        {
            Log("No hay un kid actual para guardar");
            return false;
        }

        try
        {
            await backend.UpdateAsync(RutaKid(padre, id), Campos(("Alumno", alumno))).ConfigureAwait(true);
            return true;
        }
        catch (Exception error)
        {
            Log("Excepcion" + error.Message);
            return false;
        }
    }

    static DocumentData MapaGuardado(Student student, Alumno alumno)
    {
        var mapa = Campos(("Alumno", alumno));
        if (student.MisionPredefinida == -1)
        {
            mapa["MisionPredefinida"] = 0L;
            mapa["EtapaPredefinida"] = 0L;
        }

        return mapa;
    }

    async Task<bool> Seguir(Task<bool> guardado)
    {
        guardados.Add(guardado);
        try
        {
            return await guardado.ConfigureAwait(true);
        }
        finally
        {
            guardados.Remove(guardado);
        }
    }
}
