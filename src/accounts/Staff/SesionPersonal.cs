/*
 * Signs a staff member in through the backend client and reports the outcome in one label.
 * Submitting the password field runs Entrar, which empties that field once the attempt ends,
 * whether it worked or not. The label is filled from the client's CurrentUser at start and after a
 * success, while a BackendException puts an error text there instead.
 */
using Nuvaro.Backend;
using Nuvaro.Backend.Client;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Accounts.Staff;

/// <summary>The staff member's sign-in on the report's screen; the password is never kept or logged.</summary>
public sealed class SesionPersonal : Component
{
    bool entrando;

    public required TextField Email { get; init; }

    public required TextField Password { get; init; }

    public required Label Estado { get; init; }

    IBackendClient Cliente => Game.Services.Get<IBackendClient>();

    protected override void OnStart()
    {
        Password.Submitted.Add(texto => { _ = Entrar(); });
        Mostrar();
    }

    public async Task Entrar()
    {
        // A submit made while an earlier one is awaited leaves before the try, so its finally
        // can't clear the flag or the password field under the running call.
        if (entrando)
        {
            return;
        }

        entrando = true;
        var email = Email.Text.Trim();
        try
        {
            await Cliente.SignInWithEmailAsync(email, Password.Text);
            Game.Log.Message("Sesión del personal: " + email);
            Mostrar();
        }
        catch (BackendException e)
        {
            Game.Log.Warning("No entró " + email + ": " + e.Error);
            Estado.Text = e.Error is BackendError.UserNotFound or BackendError.WrongPassword or BackendError.InvalidEmail
                ? "Email y/o contraseña incorrecta."
                : "No se pudo entrar: " + e.Message;
        }
        finally
        {
            Password.Text = "";
            entrando = false;
        }
    }

    void Mostrar() => Estado.Text = Cliente.CurrentUser is { } usuario ? "Sesión: " + usuario.Email : "Nadie ha entrado.";
}
