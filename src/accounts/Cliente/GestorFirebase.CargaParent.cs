using System.Globalization;
using Nuvaro.App.Gestor;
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
            if (carga != sesion)
                return CargaDejada();
            var guardado = DocumentRecords.Read<Parent>(leido.Data ?? throw new InvalidOperationException("no parent document"), DocumentosNube.Mapeo);
            ParentActual ??= guardado;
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
            var kid = DocumentRecords.Read<Kid>(datos, DocumentosNube.Mapeo);
            KidActual = kid;
            // A save still waiting on this computer holds a newer learner than the stored one, unless another computer saved since.
            // A learner kept in memory stays in step with the save it was last in step with.
            if (enMemoria is null)
                Leido(ruta, datos);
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

    /// <summary>Adds the sign-in line to the parent's log map, archiving the whole map once it passes the limit.</summary>
    async Task GuardarLogsParent(string uid, string linea, DateTime hora)
    {
        var padre = ParentActual!;
        var logs = padre.LastLogs ?? [];
        AgregarLinea(logs, hora, linea);
        if (logs.Count > LimiteParentLogs)
        {
            var claves = logs.Keys.Order(StringComparer.Ordinal).ToList();
            var archivo = RutaPadre(uid) + "/" + ColeccionLogs + "/" + claves[0] + " to " + claves[^1];
            await backend.SetAsync(archivo, Campos(("Logs", logs))).ConfigureAwait(true);
            logs = [];
        }

        await backend.UpdateAsync(RutaPadre(uid), Campos(("LastLoginDate", ServerTime.Marker), ("LastLogs", logs))).ConfigureAwait(true);
        padre.LastLogs = logs;
    }

    /// <summary>Keys a log line by the server's time; a key already there gets a blank and 5 random letters or digits.</summary>
    void AgregarLinea(Dictionary<string, string> logs, DateTime hora, string linea)
    {
        var clave = hora.ToString(FormatoClaveLog, CultureInfo.InvariantCulture);
        if (logs.ContainsKey(clave))
            clave += " " + Aleatorio.GenerateRandomString(5, Aleatoriedad);
        logs[clave] = linea;
    }

    void TomarHoraDelServidor(object? guardada)
    {
        TiempoRealInicioSesionServidor = game.Clock.UnscaledTime;
        TiempoServerInicioSesion = guardada is Timestamp t
            ? t.ToDateTime()
            : throw new InvalidOperationException("the parent's LastLoginDate holds no time");
    }
}
