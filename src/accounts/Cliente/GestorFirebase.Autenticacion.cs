using System.Globalization;
using System.Text;
using System.Text.Json;
using Nuvaro.App.Gestor;
using Nuvaro.Backend;
using Nuvaro.Backend.Functions;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    /// <summary>
    /// Runs at every change of the back end's sign-in state. A user that no flow of this client
    /// signed in (a session remembered from the last run) is loaded here; nobody signed in ends
    /// the initial state.
    /// </summary>
    public async Task AuthChanged(object? sender, EventArgs e)
    {
        Log("AuthStateChanged");
        var actual = backend.CurrentUser;
        if (actual != User)
        {
            var terminada = actual is null && User is not null;
            if (terminada)
                Log("Signed out " + User!.Uid);
            User = actual;
            if (terminada)
                SeguirSesionTerminada();
            if (actual is not null)
            {
                Log("Signed in " + actual.Email + " : " + actual.Uid);
                if (UsuarioAuthActual.Estado == UsuarioAuthStates.EstadoInicial)
                {
                    UsuarioAuthActual.Email = actual.Email;
                    UsuarioAuthActual.Estado = UsuarioAuthStates.SoloAutenticado;
                    await CargadoDeDatosUsuarioAutenticado().ConfigureAwait(true);
                }
            }
        }

        if (backend.CurrentUser is null && UsuarioAuthActual.Estado == UsuarioAuthStates.EstadoInicial)
        {
            Log("Inicio sin nadie Autenticado");
            UsuarioAuthActual.Estado = UsuarioAuthStates.NoAutenticado;
        }
    }

    /// <summary>
    /// The server ended the session of the account in play (its password was set anew, the session
    /// ran out or was revoked) while the child was on the menus or in a game: nothing would be
    /// stored any more, so this side follows as a sign-in that fails does. What the learner record
    /// holds now waits on this computer for the account's next sign-in, the session is signed out
    /// and the sign-in page comes in. A load under way reports the ended session itself, to the
    /// flow that started it, and this client's own sign-outs and deletions have left the signed-in
    /// state before the back end tells of them.
    /// </summary>
    void SeguirSesionTerminada()
    {
        if (cargasEnCurso > 0 || eliminandoCuenta || backend.CurrentUser is not null
            || UsuarioAuthActual.Estado is not (UsuarioAuthStates.AutenticadoAlumnoEstudiante or UsuarioAuthStates.AutenticadoAlumnoPadre))
            return;
        Warning("El servidor terminó la sesión: se guarda aquí lo jugado y se pide iniciar sesión");
        Anotar();
        CerrarSesion();
        UsuarioAuthActual.Estado = UsuarioAuthStates.NoAutenticado;
        // The game's exit whose save found the session ended may still be loading the map: the
        // sign-in page follows it.
        GestorJuego.scenePageController.EsperarEIrEscenaPagina(NombresEscena.Auth, NombresEscena.PageLogin, 0);
    }

    /// <summary>
    /// The signed-in user's role, also left in the session record. A role cached on this device for
    /// the same user is taken as it stands; otherwise the role claim of a fresh ID token is read.
    /// </summary>
    /// <exception cref="BackendException">The token could not be fetched.</exception>
    public async Task<UserRole> GetRole()
    {
        var uid = User?.Uid ?? backend.CurrentUser?.Uid ?? "";
        var guardado = Preferencias.GetString(PrefCurrentUserUId, "");
        var rol = Preferencias.GetString(PrefCurrentUserRole, "");
        if (guardado.Length > 0 && guardado == uid && rol.Length > 0)
        {
            if (rol is nameof(UserRole.Student) or nameof(UserRole.Parent) or nameof(UserRole.Teacher))
                UsuarioAuthActual.Role = Enum.Parse<UserRole>(rol);
            return UsuarioAuthActual.Role;
        }

        Log("No se encontró un UserUID guardado, se consulta el rol en el servidor");
        var token = await backend.GetIdTokenAsync(forceRefresh: true).ConfigureAwait(true);
        if (RolDelToken(token) is { } leido)
            UsuarioAuthActual.Role = leido;
        Preferencias.SetString(PrefCurrentUserUId, uid);
        Preferencias.SetString(PrefCurrentUserRole, UsuarioAuthActual.Role.ToString());
        return UsuarioAuthActual.Role;
    }

    /// <summary>
    /// The role named by the token's "role" claim; null when the token has no payload or no
    /// such claim. Only that claim counts: an e-mail that contains "student" gives no role.
    /// </summary>
    public static UserRole? RolDelToken(string token)
    {
        var partes = token.Split('.');
        if (partes.Length < 3)
            return null;
        var carga = partes[1].Replace('-', '+').Replace('_', '/');
        carga = carga.PadRight(carga.Length + ((4 - (carga.Length % 4)) % 4), '=');
        try
        {
            using var json = JsonDocument.Parse(Encoding.ASCII.GetString(Convert.FromBase64String(carga)));
            var claim = json.RootElement.ValueKind == JsonValueKind.Object && json.RootElement.TryGetProperty("role", out var r)
                && r.ValueKind == JsonValueKind.String ? r.GetString() : null;
            return claim switch
            {
                "student" => UserRole.Student,
                "parent" => UserRole.Parent,
                "teacher" => UserRole.Teacher,
                _ => null,
            };
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether the back end's own error among <paramref name="error"/> and its inner errors
    /// carries <paramref name="code"/>. Every inner error is logged on the way.
    /// </summary>
    public bool CheckError(Exception error, int code)
    {
        foreach (var interno in Errores(error))
        {
            Log("-- " + interno);
            if (interno is BackendException propio)
            {
                Log("..." + propio + " -- " + propio.Code.ToString(CultureInfo.InvariantCulture));
                return propio.Code == code;
            }
        }

        return false;
    }

    /// <summary>Whether <paramref name="error"/> is a failed function call with status <paramref name="code"/>.</summary>
    public bool CheckFunctionError(Exception error, int code)
    {
        if (Errores(error).OfType<FunctionException>().FirstOrDefault() is not { } funcion)
            return false;
        Log("..." + funcion + " -- " + funcion.Status);
        return (int)funcion.Status == code;
    }

    static IEnumerable<Exception> Errores(Exception error)
    {
        var pendientes = new Queue<Exception>(error is AggregateException a ? a.Flatten().InnerExceptions : [error]);
        while (pendientes.TryDequeue(out var siguiente))
        {
            yield return siguiente;
            if (siguiente.InnerException is { } interno)
                pendientes.Enqueue(interno);
        }
    }
}
