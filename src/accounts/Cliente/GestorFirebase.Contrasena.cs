using Nuvaro.Backend;
using Nuvaro.Backend.Auth;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    /// <summary>
    /// Asks for a password-reset e-mail; with no address, to the signed-in parent's. Null on any
    /// failure; otherwise whether it was mailed or only queued (at home, in a file on this computer).
    /// </summary>
    public async Task<PasswordResetSent?> EnviarPasswordResetEmail(string? email = null)
    {
        email ??= ParentActual?.Email;
        if (string.IsNullOrEmpty(email))
            return null;
        Log("En envió reset email: " + email);
        try
        {
            var envio = await backend.SendPasswordResetAsync(email).ConfigureAwait(true);
            Log(envio.Mailed ? "Reset email enviado" : "Reset email sin servidor de correo, guardado en " + (envio.QueuedFile ?? "el servidor"));
            return envio;
        }
        catch (Exception error)
        {
            Log("Exception: " + error);
            return null;
        }
    }

    /// <summary>
    /// Sets a new password with the code of a reset message queued on this computer. Null when it
    /// was changed; otherwise why not (a bad code, or a password that the account may not have).
    /// </summary>
    public async Task<BackendError?> CambiarContrasenaConCodigo(string codigo, string password)
    {
        try
        {
            await backend.RedeemPasswordResetAsync(codigo, password).ConfigureAwait(true);
            Log("Contraseña cambiada con un codigo de recuperacion");
            return null;
        }
        catch (BackendException error)
        {
            Log("Exception: " + error.Message);
            return error.Error;
        }
        catch (Exception error)
        {
            Log("Exception: " + error.Message);
            return BackendError.Internal;
        }
    }
}
