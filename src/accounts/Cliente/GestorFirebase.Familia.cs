using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Functions;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    /// <summary>
    /// Signs a parent up: makes the account, the parent's document and the first child's, marks the
    /// account as a parent and leaves it signed in with that child current. Any failure after the
    /// account exists deletes what was made; should that fail too, signing up again with the same
    /// e-mail and password finishes the account, so an address is never left blocked.
    /// </summary>
    public async Task<EstadoConsultaFirebase> CrearUsuarioFamiliaEmailPasswordAsync(
        string parentName, string email, string password, string nickname, int birthYear, int birthMonth)
    {
        if (UsuarioAuthActual.Email == email && UsuarioAuthActual.Estado is not (UsuarioAuthStates.EstadoInicial or UsuarioAuthStates.NoAutenticado))
        {
            Log("Se esta volviendo a crear un usuario que ya esta iniciado o en proceso de iniciarse");
            return EstadoConsultaFirebase.ErrorRepeticionCreacion;
        }

        Log("Creando por Email: " + email);
        nickname = nickname.Trim();
        if (!Utilitarios.ComprobarEmailValido(email) || password.Length <= 5 || nickname.Length == 0)
        {
            Warning("Error en el formato de email, password o nickname");
            UsuarioAuthActual.Estado = UsuarioAuthStates.NoAutenticado;
            return EstadoConsultaFirebase.ErrorFormatoEmail;
        }

        Log("Email correcto: " + email);
        await AbrirConexion().ConfigureAwait(true);
        UsuarioAuthActual.Estado = UsuarioAuthStates.CreandoNuevoUsuario;
        UsuarioAuthActual.Email = email;
        Backend.BackendUser usuario;
        try
        {
            usuario = await backend.CreateUserAsync(email, password).ConfigureAwait(true);
        }
        catch (Exception error) when (CheckError(error, 8))
        {
            Log("task.Status: Faulted");
            if (await RegistroSinTerminar(email, password).ConfigureAwait(true) is not { } previo)
            {
                UsuarioAuthActual.Estado = UsuarioAuthStates.NoAutenticado;
                return EstadoConsultaFirebase.ErrorEmailAlreadyInUse;
            }

            usuario = previo;
        }
        catch (Exception error)
        {
            Log("task.Status: Faulted");
            UsuarioAuthActual.Estado = UsuarioAuthStates.NoAutenticado;
            Warning("Error al crear usuario con email: " + email + " : " + error.Message);
            return EstadoConsultaFirebase.ErrorGeneral;
        }

        User = usuario;
        UsuarioAuthActual.Estado = UsuarioAuthStates.SoloAutenticado;
        var resultado = await GuardarFamiliaNueva(usuario, parentName, nickname, birthYear, birthMonth).ConfigureAwait(true);
        if (resultado != EstadoConsultaFirebase.Exito)
            UsuarioAuthActual.Estado = UsuarioAuthStates.NoAutenticado;
        return resultado;
    }

    async Task<EstadoConsultaFirebase> GuardarFamiliaNueva(Backend.BackendUser usuario, string parentName, string nickname, int birthYear, int birthMonth)
    {
        var uid = usuario.Uid;
        var nombre = parentName.Trim() is { Length: > 0 } dado ? dado : usuario.Email.Split('@')[0];
        var kid = new Kid(kidIDInicial, uid, nickname, birthYear, birthMonth);
        var padre = new Parent(uid, usuario.Email, nombre, new() { [kidIDInicial] = new KidItem(kidAvatarInicial, nickname) }, nuvaroV2: false);
        Log("Empezando a guardar parent ");
        padre.LastLoginDate = ServerTime.Marker;
        if (!await Intentar(() => backend.SetAsync(RutaPadre(uid), DocumentRecords.Write(padre, DocumentosNube.Mapeo)), "Error al tratar de guardar datos del padre... eliminando usuario creado").ConfigureAwait(true))
        {
            await DeshacerFamilia(uid).ConfigureAwait(true);
            return EstadoConsultaFirebase.ErrorAlGuardarDatosPadre;
        }

        if (!await Intentar(() => backend.SetAsync(RutaKid(uid, kidIDInicial), DocumentRecords.Write(kid, DocumentosNube.Mapeo)), "Error al tratar de guardar datos del Kid... eliminando usuario creado y documento del padre").ConfigureAwait(true))
        {
            await DeshacerFamilia(uid).ConfigureAwait(true);
            return EstadoConsultaFirebase.ErrorAlGuardarDatosKid;
        }

        // Without the parent mark the account could never sign in again, so a refusal undoes it all.
        if (!await Intentar(() => backend.CallFunctionAsync(FunctionHandlers.SetCustomClaimsParent, Campos(("useruid", uid))), "No se pudo marcar la cuenta como padre, eliminando la cuenta creada").ConfigureAwait(true)
            || !await Intentar(async () => padre.LastLoginDate = (await backend.GetAsync(RutaPadre(uid)).ConfigureAwait(true)).Data?.GetValueOrDefault("LastLoginDate"), "No se pudo leer la hora del registro").ConfigureAwait(true))
        {
            await DeshacerFamilia(uid).ConfigureAwait(true);
            return EstadoConsultaFirebase.ErrorGeneral;
        }

        TomarHoraDelServidor(padre.LastLoginDate);
        ParentActual = padre;
        KidActual = kid;
        kid.Alumno = AgenteTutor.CrearNuevoAlumno();
        AgenteTutor.Alumno = kid.Alumno;
        GestorJuego.NuvaroV2 = false;
        GestorJuego.TrucoActivado = false;
        UsuarioAuthActual.Estado = UsuarioAuthStates.AutenticadoAlumnoPadre;
        UsuarioAuthActual.Role = UserRole.Parent;
        Preferencias.SetString(PrefCurrentKidId, kidIDInicial);
        Preferencias.SetString(PrefCurrentUserUId, uid);
        Preferencias.SetString(PrefCurrentUserRole, nameof(UserRole.Parent));
        return EstadoConsultaFirebase.Exito;
    }

    /// <summary>
    /// Undoes a sign-up that could not finish: the server deletes the account with the documents
    /// made for it. When that fails too, the account keeps its documents and no role, and a
    /// sign-up again with the same e-mail and password finishes it (<see cref="RegistroSinTerminar"/>).
    /// </summary>
    Task<bool> DeshacerFamilia(string uid) =>
        Intentar(backend.DeleteCurrentUserAsync, "No se pudo deshacer el registro: queda la cuenta " + uid + ":");

    /// <summary>
    /// The account of an e-mail already in use when it is a sign-up that never finished (it has no
    /// role yet: marking it as a parent is the sign-up's last step, so a sign-up undone while the
    /// connection was lost leaves one), signed in with the password given; null, and signed out
    /// again, for any other account or a wrong password.
    /// </summary>
    async Task<Backend.BackendUser?> RegistroSinTerminar(string email, string password)
    {
        try
        {
            var usuario = await backend.SignInWithEmailAsync(email, password).ConfigureAwait(true);
            if (RolDelToken(await backend.GetIdTokenAsync(forceRefresh: true).ConfigureAwait(true)) is null)
            {
                Warning("El email tiene una cuenta sin rol de un registro que no terminó; se termina ahora: " + email);
                return usuario;
            }
        }
        catch (Exception error)
        {
            Log("El email ya tiene una cuenta: " + email + " : " + error.Message);
        }

        if (backend.CurrentUser is not null)
            backend.SignOut();
        return null;
    }

    async Task<bool> Intentar(Func<Task> escritura, string aviso)
    {
        try
        {
            await escritura().ConfigureAwait(true);
            return true;
        }
        catch (Exception error)
        {
            Warning(aviso + " " + error.Message);
            return false;
        }
    }
}
