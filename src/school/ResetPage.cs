using System.Net;
using Nuvaro.Backend;

namespace Nuvaro.School;

/// <summary>The one served page: a form that redeems a password-reset token.</summary>
public sealed class ResetPage(BackendService service)
{
    public const string Route = "/reset";

    public void Map(WebApplication app)
    {
        app.MapGet(Route, (string? token) => Page(
            $"""
            <form method="post">
              <input type="hidden" name="token" value="{WebUtility.HtmlEncode(token ?? "")}">
              <label>Contraseña nueva <input type="password" name="password" minlength="6" required></label>
              <button>Guardar</button>
            </form>
            """));
        app.MapPost(Route, async (HttpRequest request) =>
        {
            // Only the page's own form is read; anything else a stranger posts is refused as such, not as a fault of the server.
            if (!request.HasFormContentType)
            {
                return NotTheForm();
            }

            IFormCollection form;
            try
            {
                form = await request.ReadFormAsync();
            }
            // A charset the reader refuses (as UTF-7) is the sender's fault too.
            catch (Exception e) when (e is InvalidDataException or BadHttpRequestException or IOException or NotSupportedException or ArgumentException)
            {
                return NotTheForm();
            }

            try
            {
                service.RedeemPasswordReset(form["token"].ToString(), form["password"].ToString());
                return Page("<p>La contraseña se cambió. Ya puedes entrar en Nuvaro.</p>");
            }
            catch (BackendException e)
            {
                return Page($"<p>{WebUtility.HtmlEncode(Reason(e.Error))}</p>", 400);
            }
            catch (System.Data.Common.DbException)
            {
                // The data file could not take it (a full disk, say): nothing was changed, and the link still works.
                return Page($"<p>{WebUtility.HtmlEncode(Reason(BackendError.Internal))}</p>", 500);
            }
        }).DisableAntiforgery();
    }

    /// <summary>The page speaks Spanish, as the game does; the back end's own messages are for logs.</summary>
    static string Reason(BackendError error) => error switch
    {
        BackendError.InvalidToken => "El enlace no es válido, ya se usó o caducó. Pide otro desde Nuvaro.",
        BackendError.WeakPassword => "La contraseña necesita 6 caracteres o más; la de un alumno, además, ningún espacio.",
        _ => "No se pudo cambiar la contraseña. Inténtalo de nuevo.",
    };

    static IResult NotTheForm() => Page("<p>Esto no es el formulario de Nuvaro. Abre otra vez el enlace del mensaje.</p>", 400);

    static IResult Page(string body, int status = 200) => Results.Content(
        $"<!doctype html><html lang=\"es\"><meta charset=\"utf-8\"><title>Nuvaro</title><body>{body}</body></html>",
        "text/html; charset=utf-8",
        statusCode: status);
}
