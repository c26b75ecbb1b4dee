using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    /// <summary>
    /// Deletes the signed-in family account and signs out. The server deletes the sign-in with
    /// every document of the family (its children, also one added on another computer or whose
    /// summary is missing from the list, its log archive and its own) in one write, so a deletion
    /// cut off on its way leaves the family whole. False, with the session as it was, when it failed.
    /// </summary>
    public async Task<bool> EliminarUsuario()
    {
        if (backend.CurrentUser is { } usuario)
            Log("EliminarUsuario: " + usuario.Email);
        if (backend.CurrentUser is null || UsuarioAuthActual.Role != UserRole.Parent || ParentActual is null)
        {
            Log("Usuario no autenticado o no es Parent");
            return false;
        }

        var uid = backend.CurrentUser.Uid;
        eliminandoCuenta = true;
        try
        {
            await backend.DeleteCurrentUserAsync().ConfigureAwait(true);
        }
        catch (Exception error)
        {
            Warning("No se pudo eliminar la cuenta: " + error.Message);
            return false;
        }
        finally
        {
            eliminandoCuenta = false;
        }

        Log("Usuario borrado");
        BorrarProgresoDeFamilia(uid);
        CerrarSesion();
        UsuarioAuthActual.Estado = UsuarioAuthStates.NoAutenticado;
        return true;
    }

    /// <summary>
    /// Removes what this computer kept of a deleted family's children: their waiting saves and the
    /// files set aside beside them, which would never be sent or read again.
    /// </summary>
    void BorrarProgresoDeFamilia(string uid)
    {
        var carpeta = Path.Combine(Perfil, GuardadoPendiente.Carpeta);
        var prefijo = Path.GetFileNameWithoutExtension(GuardadoPendiente.Archivo(Perfil, RutaKid(uid, "")));
        foreach (var cuenta in sinEscribir.Keys.Where(c => c.StartsWith(RutaKid(uid, ""), StringComparison.Ordinal)).ToList())
            sinEscribir.Remove(cuenta);
        try
        {
            if (!Directory.Exists(carpeta))
                return;
            foreach (var archivo in Directory.EnumerateFiles(carpeta, prefijo + "*"))
                File.Delete(archivo);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Warning("No se pudo borrar el progreso guardado en este equipo de la familia borrada: " + error.Message);
        }
    }

    /// <summary>
    /// Makes a child of the signed-in family the current learner and remembers it on this device.
    /// False when the child could not be read, or the family signed out while it was read (the
    /// session then stays signed out); a missing child document also signs out.
    /// </summary>
    public async Task<bool> EstablecerKidPorDefecto(string id)
    {
        if (KidActual is { } actual && actual.KidID == id)
            return true;
        if (ParentActual?.UserUID is not { } padre)
            return false;
        Kid? kid;
        DocumentData? datos;
        var carga = sesion;
        try
        {
            datos = (await backend.GetAsync(RutaKid(padre, id)).ConfigureAwait(true)).Data;
            kid = datos is not null ? DocumentRecords.Read<Kid>(datos, lectura) : null;
        }
        catch (Exception error)
        {
            Warning("Error en EstablecerKidPorDefecto al leer el kid " + id + ": " + error.Message);
            return false;
        }

        // Signed out while the child was read: the session stays as the sign-out left it.
        if (carga != sesion)
        {
            CargaDejada();
            return false;
        }

        if (kid is null)
        {
            Warning("Error en EstablecerKidPorDefecto No se encontró el usuario: " + padre + " y kid:" + id);
            CerrarSesion();
            return false;
        }

        KidActual = kid;
        Log(" Kid encontrado " + kid.ParentUserUID + "/" + kid.KidID);
        Leido(RutaKid(padre, id), datos!);
        kid.Alumno = AlumnoPendiente(RutaKid(padre, id), datos) ?? kid.Alumno;
        if (kid.Alumno is null)
        {
            Log("No hay alumno creado");
            kid.Alumno = AgenteTutor.CrearNuevoAlumno();
        }

        AgenteTutor.Alumno = kid.Alumno;
        Preferencias.SetString(PrefCurrentKidId, id);
        EnviarTrasCargar();
        return true;
    }

    static string RutaStudent(string uid) => ColeccionStudents + "/" + uid;

    static string RutaPadre(string uid) => ColeccionParents + "/" + uid;

    static string RutaKid(string padre, string kid) => RutaPadre(padre) + "/" + ColeccionKids + "/" + kid;

    static DocumentData Campos(params (string Campo, object? Valor)[] campos) =>
        new(campos.Select(c => KeyValuePair.Create(c.Campo, DocumentRecords.ToValue(c.Valor, DocumentosNube.Mapeo))));
}
