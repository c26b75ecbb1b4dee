using System.Globalization;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;
using Nuvaro.Content;
using Nuvaro.Tutor;
using Timestamp = Nuvaro.Backend.Documents.Timestamp;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    // Saves end on whatever thread their last await resumes on, so the set is only touched under its lock.
    readonly HashSet<Task> guardados = [];

    /// <summary>The saves under way, for a closing window to wait on briefly.</summary>
    public Task GuardadosEnCurso
    {
        get
        {
            lock (guardados)
                return Task.WhenAll([.. guardados]);
        }
    }

    /// <summary>
    /// Writes the learner record into the student's or the child's document; for a classroom student
    /// in one transaction with the use time due to move and any results waiting. Everything goes
    /// first into the account's pending save on disk, so a save that fails is sent again (when the
    /// connection is back, at the next start, before the game closes) and nothing is lost.
    /// </summary>
    public Task<bool> GuardarDatosUsuario() => Seguir(Guardar());

    /// <summary>
    /// Copies a child's avatar into the parent's child list, then saves the learner record. False when
    /// the list could not take it: the learner record is saved all the same, and the list gets the
    /// avatar once that save is stored.
    /// </summary>
    public async Task<bool> GuardarAvatar()
    {
        Log(" GuardarAvatarKidEnParent Avatar: " + (AgenteTutor.EstaCreadoAlumno ? AgenteTutor.Alumno.AvatarID : ""));
        if (UsuarioAuthActual.Role == UserRole.Parent && ParentActual?.KidItems is { } items && KidActual is { KidID: { } id, Alumno: { } alumno }
            && items.TryGetValue(id, out var item) && CuentaActual() is { } cuenta)
        {
            if (backend.CurrentUser is null)
            {
                Log("Intentando guardar el avatar pero no esta autenticado el usuario");
                return false;
            }

            // The child's record goes into her own pending save first, marked until the list has her
            // avatar: the family may choose another child while the list is written, and what is sent
            // then is still hers. Only this child's avatar is written: the list as this computer holds
            // it would drop a child added on another.
            item.AvatarID = alumno.AvatarID;
            if (!Anotar(avatarPorEnviar: true))
                return false;
            bool enLista;
            try
            {
                await backend.UpdateAsync(RutaPadre(ParentActual.UserUID!), Campos((CampoKidItem(id, nameof(KidItem.AvatarID)), alumno.AvatarID))).ConfigureAwait(true);
                enLista = true;
            }
            catch (Exception error)
            {
                Warning("No se pudo guardar el avatar en el padre: " + error.Message);
                enLista = false;
            }

            if (enLista && PendienteParaEnviar(cuenta) is { AvatarPorEnviar: true } p)
            {
                p.AvatarPorEnviar = false;
                EscribirPendiente(p);
            }

            await Seguir(EnviarEnOrden(cuenta)).ConfigureAwait(true);
            if (enLista)
                Log("Guardado con exito AvatarKit Parent en ParentActual");
            return enLista;
        }

        await GuardarDatosUsuario().ConfigureAwait(true);
        return true;
    }

    /// <summary>
    /// Stores one mission's learning record as that day's log, off the main thread, and returns at
    /// once; the task says whether it was stored (a failure is logged, not thrown).
    /// </summary>
    public Task<bool> GuardarRegistroDetalladoAprendizajeStudent(string userId, Aprendizaje registro, string nombreDocumento, Misiones mision)
    {
        Log("### 1 PersistirRegistrosDetalladosUser ");
        var ruta = RutaStudent(userId) + "/M" + ((int)mision).ToString(CultureInfo.InvariantCulture) + "Logs/" + nombreDocumento;
        var datos = DocumentRecords.Write(registro, DocumentosNube.Mapeo);
        var guardado = Task.Run(async () =>
        {
            try
            {
                await backend.SetAsync(ruta, datos).ConfigureAwait(false);
                EnHiloPrincipal(() => Log("### 2 PersistirRegistrosDetalladosUser "));
                return true;
            }
            catch (Exception error)
            {
                EnHiloPrincipal(() => Warning("No se guardó el registro detallado: " + error.Message));
                return false;
            }
        });
        Log("GuardarRegistroDetalladoAprendizajeStudent Mision: " + mision);
        return guardado;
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
        Log("fecha de hoy:" + Timestamp.FromDateTimeOffset(new DateTimeOffset(hoy.Date, hoy.Offset)));
        if (!Anotar())
            return false;
        return await EnviarEnOrden().ConfigureAwait(true);
    }

    /// <summary>
    /// Writes the avatar of a child's learner record, as now stored, into the family's list, which
    /// could not take it when it was chosen; false when it is still not written, so that it waits.
    /// </summary>
    async Task<bool> AvatarALaLista(string cuenta, DocumentData? alumno)
    {
        if (cuenta.Split('/') is not [ColeccionParents, var padre, ColeccionKids, var id] || alumno?.GetValueOrDefault("AvatarID") is not string avatar)
            return true;
        // Signed out meanwhile: it waits in the child's file for the family's next sign-in.
        if (ParentActual is not { KidItems: { } items } || ParentActual.UserUID != padre)
            return false;
        if (!items.TryGetValue(id, out var item))
            return true;
        try
        {
            await backend.UpdateAsync(RutaPadre(padre), Campos((CampoKidItem(id, nameof(KidItem.AvatarID)), avatar))).ConfigureAwait(true);
        }
        catch (Exception error)
        {
            Warning("No se pudo guardar el avatar en el padre: " + error.Message);
            return false;
        }

        item.AvatarID = avatar;
        Log("Guardado el avatar de " + cuenta + " en la lista de la familia");
        return true;
    }

    async Task<bool> Seguir(Task<bool> guardado)
    {
        lock (guardados)
            guardados.Add(guardado);
        try
        {
            return await guardado.ConfigureAwait(true);
        }
        finally
        {
            lock (guardados)
                guardados.Remove(guardado);
        }
    }
}
