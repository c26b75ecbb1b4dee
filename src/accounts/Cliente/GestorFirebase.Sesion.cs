using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Functions;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    // One more at every sign-out: a load that finds it changed after an await leaves the session alone.
    int sesion;

    // Loads of the signed-in user under way, and this client deleting its own account: the back end's
    // sign-out that either meets is theirs to report.
    int cargasEnCurso;
    bool eliminandoCuenta;

    /// <summary>Signs in by e-mail and password (the e-mail page, an e-mail QR card) and loads the user.</summary>
    public async Task<EstadoConsultaFirebase> AutenticarUsuarioEmailAsync(string email, string password)
    {
        Log("Autenticando Email: " + email);
        await AbrirConexion().ConfigureAwait(true);
        Log("Autenticando termino espera Email: " + email);
        if (EsRepeticion(UsuarioAuthActual.Email, email))
            return EstadoConsultaFirebase.ErrorRepeticionLogin;
        UsuarioAuthActual.Email = email;
        UsuarioAuthActual.Estado = UsuarioAuthStates.Autenticando;
        try
        {
            User = await backend.SignInWithEmailAsync(email, password).ConfigureAwait(true);
        }
        catch (Exception error)
        {
            Log("Inicio de sesión fallido: " + error.GetType().Name);
            UsuarioAuthActual.Estado = UsuarioAuthStates.NoAutenticado;
            return ResultadoDeError(error);
        }

        // Signed in without a card: no card's home code is this session's.
        Preferencias.DeleteKey(PrefCurrentStudentHomeCode);
        UsuarioAuthActual.Estado = UsuarioAuthStates.SoloAutenticado;
        return await CargadoDeDatosUsuarioAutenticado().ConfigureAwait(true);
    }

    /// <summary>Signs in with a custom token (a sign-in link) and loads the user. The token is never logged.</summary>
    public async Task<EstadoConsultaFirebase> AutenticarUsuarioTokenAsync(string token)
    {
        Log("Autenticando Token: ");
        await AbrirConexion().ConfigureAwait(true);
        if (EsRepeticion(UsuarioAuthActual.Token, token))
            return EstadoConsultaFirebase.ErrorRepeticionLogin;
        UsuarioAuthActual.Estado = UsuarioAuthStates.Autenticando;
        UsuarioAuthActual.Token = token;
        return await EntrarConToken(token, codigoCasa: null).ConfigureAwait(true);
    }

    /// <summary>
    /// Signs in with the code of a student's QR card: the back end's "Desencriptar" turns it into a
    /// sign-in token and the student's home code, which this device keeps for the single-device rule.
    /// </summary>
    public async Task<EstadoConsultaFirebase> AutenticarEstudianteTokenAsync(string token)
    {
        Log("Autenticando Student Token: ");
        await AbrirConexion().ConfigureAwait(true);
        if (EsRepeticion(UsuarioAuthActual.Token, token))
            return EstadoConsultaFirebase.ErrorRepeticionLogin;
        UsuarioAuthActual.Estado = UsuarioAuthStates.Autenticando;
        UsuarioAuthActual.Token = token;
        DocumentData respuesta;
        try
        {
            respuesta = await backend.CallFunctionAsync(FunctionHandlers.Desencriptar, new DocumentData { ["codigo"] = token }).ConfigureAwait(true);
        }
        catch (Exception error)
        {
            UsuarioAuthActual.Estado = UsuarioAuthStates.NoAutenticado;
            if (CheckFunctionError(error, (int)FunctionStatus.Internal))
            {
                Warning("Error no hay internet ");
                return EstadoConsultaFirebase.ErrorConexionInternet;
            }

            Log("Error al verificar Token " + error);
            return EstadoConsultaFirebase.ErrorConStudentToken;
        }

        if (respuesta.GetValueOrDefault("resultado") is not true
            || respuesta.GetValueOrDefault("token") is not string tokenSesion
            || respuesta.GetValueOrDefault("codigo") is not string codigoCasa)
        {
            Log("Error al verificar Token - token invalido Mensaje: " + (respuesta.GetValueOrDefault("mensaje") as string ?? ""));
            UsuarioAuthActual.Estado = UsuarioAuthStates.NoAutenticado;
            return EstadoConsultaFirebase.ErrorConStudentToken;
        }

        return await EntrarConToken(tokenSesion, codigoCasa).ConfigureAwait(true);
    }

    /// <summary>Signs out at once: the session, its records and preferences, the learner record and the game manager's flags go.</summary>
    public void CerrarSesion()
    {
        Log("Signing out.");
        sesion++;
        BorrarCopiaStudent();
        AgenteTutor.Alumno = null;
        (ParentActual, StudentActual, KidActual) = (null, null, null);
        // A save still waiting stays in its file and goes out when the account signs in again.
        (pendiente, asignacionAplicada, ProgresoPendienteDanado, ultimoEnvioLeido, cargadoSinPendiente) = (null, null, null, null, null);
        ConConexion();
        UsuarioAuthActual = new UsuarioAuth();
        foreach (var clave in new[] { PrefCurrentKidId, PrefCurrentUserUId, PrefCurrentUserRole, PrefCurrentStudentHomeCode, PrefClassroomLastLoginPlatform })
            Preferencias.DeleteKey(clave);
        GestorJuego.NuvaroV2 = false;
        GestorJuego.TrucoActivado = false;
        PararStudentListener();
        backend.SignOut();
    }

    /// <summary>Loads the still signed-in user again, as at start-up (the game manager's return check).</summary>
    public async Task<EstadoConsultaFirebase> ReiniciarSesion()
    {
        PararStudentListener();
        return await CargadoDeDatosUsuarioAutenticado().ConfigureAwait(true);
    }

    async Task AbrirConexion()
    {
        Iniciar();
        await backend.EnableNetworkAsync().ConfigureAwait(true);
    }

    bool EsRepeticion(string recordado, string nuevo)
    {
        if (recordado != nuevo || UsuarioAuthActual.Estado is UsuarioAuthStates.EstadoInicial or UsuarioAuthStates.NoAutenticado)
            return false;
        Log("Se esta volviendo a logear un usuario que ya esta iniciado o en proceso de iniciarse");
        return true;
    }

    EstadoConsultaFirebase ResultadoDeError(Exception error)
    {
        if (CheckError(error, 1))
        {
            Warning("Error no hay internet ");
            return EstadoConsultaFirebase.ErrorConexionInternet;
        }

        if (CheckError(error, 14))
        {
            Warning("Error usuario");
            return EstadoConsultaFirebase.ErrorLoginEmailNoExiste;
        }

        if (CheckError(error, 12))
        {
            Warning("Error paasword ");
            return EstadoConsultaFirebase.ErrorLoginPasswordIncorrecto;
        }

        Warning("Error otro");
        return EstadoConsultaFirebase.ErrorGeneral;
    }

    /// <summary>
    /// Signs in with a session token and loads the user. The home code kept on this device is the
    /// signed-in session's: the card's (<paramref name="codigoCasa"/>) once its session is open, and
    /// none after a sign-in link, so a code left by an earlier card never turns another student away.
    /// </summary>
    async Task<EstadoConsultaFirebase> EntrarConToken(string token, string? codigoCasa)
    {
        Log("Iniciando sesión con token");
        try
        {
            User = await backend.SignInWithCustomTokenAsync(token).ConfigureAwait(true);
        }
        catch (Exception error)
        {
            Log("Exception: " + error.Message);
            User = null;
        }

        Log("Terminó el inicio de sesión con token");
        if (User is null)
        {
            Warning("Error al autenticar usuario con token");
            UsuarioAuthActual.Estado = UsuarioAuthStates.NoAutenticado;
            return EstadoConsultaFirebase.ErrorLoginTokenIncorrecto;
        }

        if (codigoCasa is null)
            Preferencias.DeleteKey(PrefCurrentStudentHomeCode);
        else
            Preferencias.SetString(PrefCurrentStudentHomeCode, codigoCasa);
        UsuarioAuthActual.Estado = UsuarioAuthStates.SoloAutenticado;
        return await CargadoDeDatosUsuarioAutenticado().ConfigureAwait(true);
    }
}
