using System.Globalization;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    const string FormatoClaveLog = "yy-MM-dd HH:mm:ss";

    async Task<EstadoConsultaFirebase> CargarParent(string uid, int carga)
    {
        var ruta = RutaPadre(uid);
        try
        {
            Log("Guardando Parent - LastLoginDate");
            await backend.UpdateAsync(ruta, Campos(("LastLoginDate", ServerTime.Marker))).ConfigureAwait(true);
            var leido = await backend.GetAsync(ruta).ConfigureAwait(true);
            var hijos = await backend.ListAsync(ruta + "/" + ColeccionKids).ConfigureAwait(true);
            if (carga != sesion)
                return CargaDejada();
            var guardado = DocumentRecords.Read<Parent>(leido.Data ?? throw new InvalidOperationException("no parent document"), DocumentosNube.Mapeo);
            ParentActual ??= guardado;
            SoloHijosConDocumento(ParentActual, hijos);
            // The stored time, read at every load: a record kept from sign-up would still hold the marker.
            ParentActual.LastLoginDate = guardado.LastLoginDate;
            TomarHoraDelServidor(ParentActual.LastLoginDate);
        }
        catch (Exception error)
        {
            Warning("Error al tratar de guardar datos del padre... LastLoginDate " + error.Message);
            return carga != sesion ? CargaDejada() : SalirConError(EstadoConsultaFirebase.ErrorEnConsulta);
        }

        Log("TErmino get Parent ");
        var linea = "Inicio de sesion en Dispositivo: " + game.Platform.DeviceId;
        Log(linea);
        var kidId = Preferencias.GetString(PrefCurrentKidId, "");
        if (kidId.Length > 0 && ParentActual.KidItems?.ContainsKey(kidId) == true)
        {
            Log("Se encontró el kid recordado: " + kidId);
            linea += " | Kid actual : " + kidId;
            if (!await CargarKidRecordado(uid, kidId, carga).ConfigureAwait(true))
                return carga != sesion ? CargaDejada() : SalirConError(EstadoConsultaFirebase.ErrorEnConsulta);
        }
        else
        {
            Log("No se encontró un kid recordado");
            linea += " | No hay kid recordado en este dispositivo";
        }

        if (ParentActual.NuvaroV2)
            linea += " | Logeo en app incorrecta en ZK, se trato de ingrear cuenta de ZM";
        try
        {
            await GuardarLogsParent(uid, linea, TiempoServerInicioSesion).ConfigureAwait(true);
        }
        catch (Exception error)
        {
            Warning("Error al guardar los datos del padre: " + error.Message);
            if (carga != sesion)
                return CargaDejada();
            UsuarioAuthActual.Estado = UsuarioAuthStates.NoAutenticado;
            return EstadoConsultaFirebase.ErrorEnConsulta;
        }

        if (carga != sesion)
            return CargaDejada();
        if (ParentActual.NuvaroV2)
            UsuarioAuthActual.EstadoAcceso = EstadoAcceso.CuentaZKIncorrecta;
        GestorJuego.NuvaroV2 = ParentActual.NuvaroV2;
        GestorJuego.TrucoActivado = false;
        UsuarioAuthActual.Estado = UsuarioAuthStates.AutenticadoAlumnoPadre;
        EnviarTrasCargar();
        return EstadoConsultaFirebase.Exito;
    }

    /// <summary>
    /// Leaves out of the family's list in memory every summary whose child's document is missing:
    /// one an earlier version stored for a child whose own write was then cut off names no child,
    /// and choosing it could only fail.
    /// </summary>
    void SoloHijosConDocumento(Parent padre, IReadOnlyList<DocumentSnapshot> documentos)
    {
        if (padre.KidItems is not { } items)
            return;
        var ids = documentos.Select(d => d.Path[(d.Path.LastIndexOf('/') + 1)..]).ToHashSet(StringComparer.Ordinal);
        foreach (var id in items.Keys.Where(k => !ids.Contains(k)).ToList())
        {
            Warning("El kid " + id + " de la lista del padre no tiene documento; no se muestra");
            items.Remove(id);
        }
    }

    /// <summary>Loads the remembered child; false when it could not be read, or the session was signed out meanwhile.</summary>
    async Task<bool> CargarKidRecordado(string uid, string kidId, int carga)
    {
        try
        {
            var enMemoria = KidActual?.KidID == kidId && AgenteTutor.EstaCreadoAlumno ? AgenteTutor.Alumno : null;
            var ruta = RutaKid(uid, kidId);
            var datos = (await backend.GetAsync(ruta).ConfigureAwait(true)).Data ?? throw new InvalidOperationException("no kid document");
            if (carga != sesion)
                return false;
            var kid = DocumentRecords.Read<Kid>(datos, lectura);
            KidActual = kid;
            // A save still waiting on this computer holds a newer learner than the stored one, unless another computer saved since.
            LeidoAlCargar(ruta, datos, enMemoria is not null);
            kid.Alumno = enMemoria ?? AlumnoPendiente(ruta, datos) ?? kid.Alumno;
            if (kid.Alumno is null)
            {
                Log("No hay alumno asi q se cre uno nuevo");
                kid.Alumno = AgenteTutor.CrearNuevoAlumno();
            }

            AgenteTutor.Alumno = kid.Alumno;
            return true;
        }
        catch (Exception error)
        {
            Warning("Hubo un problema al cargar KID: " + uid + " -  kidid: " + kidId + " -  " + error.Message);
            return false;
        }
    }

    /// <summary>
    /// Adds the sign-in line to the parent's log map, archiving the whole map once it passes the
    /// limit. The map is read and written in one transaction, and a line is written as a field of
    /// its own, so the lines another computer of the family logged meanwhile stay.
    /// </summary>
    async Task GuardarLogsParent(string uid, string linea, DateTime hora)
    {
        var padre = ParentActual!;
        var claves = ClavesLog(hora);
        var ruta = RutaPadre(uid);
        padre.LastLogs = await backend.RunTransactionAsync(async t =>
        {
            var logs = LogsGuardados(await t.GetAsync(ruta).ConfigureAwait(false));
            var clave = ClaveLibre(logs, claves);
            logs[clave] = linea;
            if (logs.Count <= LimiteParentLogs)
            {
                t.Update(ruta, Campos(("LastLoginDate", ServerTime.Marker), (CampoLog(clave), linea)));
                return logs;
            }

            var orden = logs.Keys.Order(StringComparer.Ordinal).ToList();
            t.Set(ruta + "/" + ColeccionLogs + "/" + orden[0] + " to " + orden[^1], Campos(("Logs", logs)));
            t.Update(ruta, Campos(("LastLoginDate", ServerTime.Marker), ("LastLogs", new Dictionary<string, string>())));
            return [];
        }).ConfigureAwait(true);
    }

    /// <summary>
    /// A log line's key by the server's time, and the same with a blank and 5 random letters or
    /// digits for when the map holds it already. Both are made here, on the main thread: the
    /// transaction that picks one runs off it.
    /// </summary>
    (string Clave, string Otra) ClavesLog(DateTime hora)
    {
        var clave = hora.ToString(FormatoClaveLog, CultureInfo.InvariantCulture);
        return (clave, clave + " " + Aleatorio.GenerateRandomString(5, Aleatoriedad));
    }

    static string ClaveLibre(Dictionary<string, string> logs, (string Clave, string Otra) claves) =>
        logs.ContainsKey(claves.Clave) ? claves.Otra : claves.Clave;

    /// <summary>The field path of one line of the parent's log map; its keys hold no dots.</summary>
    static string CampoLog(string clave) => "LastLogs." + clave;

    /// <summary>The parent's log map as stored, a new map when it has none.</summary>
    static Dictionary<string, string> LogsGuardados(DocumentSnapshot padre) =>
        padre.Data is { } datos && DocumentRecords.Read<Parent>(datos, DocumentosNube.Mapeo).LastLogs is { } logs ? new(logs) : [];

    void TomarHoraDelServidor(object? guardada)
    {
        TiempoRealInicioSesionServidor = game.Clock.UnscaledTime;
        TiempoServerInicioSesion = guardada is Timestamp t
            ? t.ToDateTime()
            : throw new InvalidOperationException("the parent's LastLoginDate holds no time");
    }
}
