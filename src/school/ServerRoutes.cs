/*
 * Maps HTTP paths to calls on the back-end service and writes the results as JSON. Map registers
 * the paths; those added with Post, and the function calls, go through Handle, which parses the
 * body, takes the bearer session and remote address, awaits the handler and turns its exceptions
 * into status codes. Handlers therefore refuse by throwing and return finished JSON text.
 * Sign-ins, codes and resets take a place in the shared ServerLimits before the work and must give
 * it back afterwards, told whether it counts.
 */
using System.Text.Json;
using Nuvaro.Backend;
using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Functions;
using Nuvaro.Backend.Network;

namespace Nuvaro.School;

/// <summary>
/// The HTTP face of the back end. The caller is whoever the bearer session names; a bad body
/// gets a 4xx with a code, never a crash.
/// </summary>
public sealed class ServerRoutes(BackendService service, ServerLimits limits, ResetMessages resets)
{
    delegate Task<string> Handler(JsonElement body, string? session, string address);

    public void Map(WebApplication app)
    {
        Post(app, "/v1/auth/sign-in", (b, _, a) =>
        {
            var email = Wire.Text(b, "email");
            var key = a + "|" + EmailKey(email);
            return Limited(() => limits.SignIn.TryBegin(key), failed => limits.SignIn.End(key, counts: failed), () => Task.FromResult(Wire.Grant(service.Accounts.SignIn(email, Wire.Text(b, "password")))));
        });
        Post(app, "/v1/auth/create", (b, _, a) =>
        {
            // Every attempt counts, made or refused: a flood of new accounts, or of e-mails tried, is slowed alike.
            if (!limits.Creations.TryRecord(a))
            {
                throw TooMany();
            }

            return Task.FromResult(Wire.Grant(service.Accounts.Create(Wire.Text(b, "email"), Wire.Text(b, "password"))));
        });
        Post(app, "/v1/auth/token", (b, _, a) =>
        {
            var token = Wire.Text(b, "token");
            return Limited(() => limits.TryBeginCode(a, token), failed => limits.EndCode(a, token, failed), async () => Wire.Grant(await service.SignInWithTokenAsync(token)));
        });
        Post(app, "/v1/auth/resume", (_, s, _) => Task.FromResult(Wire.Object(w =>
        {
            // A session that names no account is no error here: neither field is written and the
            // status stays 200.
            if (service.Accounts.BySession(s) is { } account)
            {
                w.WriteString("uid", account.Uid);
                w.WriteString("email", account.Email);
            }
        })));
        Post(app, "/v1/auth/sign-out", (_, s, _) => Done(() => service.Accounts.Revoke(s ?? "")));
        Post(app, "/v1/auth/delete", (_, s, _) => Done(() => service.DeleteUser(s ?? "")));
        Post(app, "/v1/auth/reset", (b, _, a) =>
        {
            var email = Wire.Text(b, "email");

            // The address's place is held while the e-mail's is taken, so that both count, or neither.
            if (!limits.ResetPerAddress.TryBegin(a))
            {
                throw TooMany();
            }

            // Stays false if TryRecord refuses or throws, and the address's place is then given
            // back uncounted: a sixth reset for one e-mail within the hour is refused without
            // using up any of the address's 50.
            var taken = false;
            try
            {
                taken = limits.ResetPerEmail.TryRecord(EmailKey(email));
            }
            finally
            {
                limits.ResetPerAddress.End(a, counts: taken);
            }

            if (!taken)
            {
                throw TooMany();
            }

            // The same work on the way to the answer for any e-mail, known or not; the message itself goes later.
            if (service.Accounts.FindByEmail(email) is { } account)
            {
                resets.Send(account.Email);
            }

            // Tells only whether a mail server is configured, the same for known and unknown
            // e-mails, so this field does not show whether an account exists.
            return Task.FromResult(Wire.Object(w => w.WriteBoolean("mailed", service.Options.SmtpHost is not null)));
        });
        Post(app, "/v1/auth/id-token", (_, s, _) => Task.FromResult(Wire.Object(w => w.WriteString("token", service.IdToken(s ?? "")))));
        Post(app, "/v1/docs/get", (b, s, _) => Task.FromResult(Json(w => Wire.Document(w, service.Documents.Get(service.Accounts.CallerOf(s), Wire.Text(b, "path"))))));
        Post(app, "/v1/docs/list", (b, s, _) => Task.FromResult(Json(w =>
        {
            w.WriteStartArray();
            foreach (var document in service.Documents.List(service.Accounts.CallerOf(s), Wire.Text(b, "collection")))
            {
                Wire.Document(w, document);
            }

            w.WriteEndArray();
        })));
        Post(app, "/v1/docs/commit", (b, s, _) => Task.FromResult(Wire.Results(service.Documents.Commit(service.Accounts.CallerOf(s), Wire.ReadCommit(b)))));
        app.MapPost("/v1/functions/{name}", (HttpContext http, string name) => Handle(http, (b, s, a) => Task.FromResult(Call(name, b, s, a))));
        app.MapGet("/verifyTokenZP/{token}", async (string token) =>
        {
            var check = await service.VerifyTeacherTokenAsync(token);
            return Results.Json(new { respuesta = check.Respuesta, email = check.Email });
        });
        new ResetPage(service).Map(app);
    }

    string Call(string name, JsonElement body, string? session, string address)
    {
        var data = Wire.MapOf(body.GetProperty("data"));
        // Null marks a function that is not metered. For Desencriptar a missing or non-text codigo
        // still becomes a string, so the call is metered all the same.
        var code = name == FunctionHandlers.Desencriptar ? data.GetValueOrDefault("codigo") as string ?? "" : null;
        if (code is null)
        {
            return Reply(service.Functions.Call(service.Accounts.CallerOf(session), name, data));
        }

        if (!limits.TryBeginCode(address, code))
        {
            // A FunctionException, not TooMany: callers of functions get the status and message in
            // the body, with HTTP 400 rather than 429.
            throw new FunctionException(FunctionStatus.ResourceExhausted, "too many attempts; wait a few minutes");
        }

        var failed = false;
        try
        {
            var result = service.Functions.Call(service.Accounts.CallerOf(session), name, data);
            // Only a result whose resultado is the boolean false counts as a failed try; a result
            // without it, or a call that throws, gives the place back uncounted.
            failed = result.GetValueOrDefault("resultado") is false;
            return Reply(result);
        }
        finally
        {
            limits.EndCode(address, code, failed);
        }

        static string Reply(DocumentData result) => Wire.Object(w => Wire.Data(w, "result", result));
    }

    /// <summary>
    /// The cast to Delegate matters: without it the lambda would bind to the RequestDelegate
    /// overload, which awaits the task but drops its IResult, and the client would get an empty
    /// 200.
    /// </summary>
    void Post(WebApplication app, string pattern, Handler handler) => app.MapPost(pattern, (Delegate)((HttpContext http) => Handle(http, handler)));

    static async Task<IResult> Handle(HttpContext http, Handler handler)
    {
        try
        {
            // An empty body is a JsonException, so a route that ignores its body still needs some
            // JSON, such as {}. The document is disposed once the handler has been awaited, so a
            // handler must not keep a JsonElement for later.
            using var body = await JsonDocument.ParseAsync(http.Request.Body);
            var bearer = http.Request.Headers.Authorization.ToString();
            var session = bearer.StartsWith("Bearer ", StringComparison.Ordinal) ? bearer[7..] : null;
            // Connections without a remote address share the one key "?" in the limits.
            var address = http.Connection.RemoteIpAddress?.ToString() ?? "?";
            return Results.Content(await handler(body.RootElement, session, address), "application/json");
        }
        catch (BackendException e)
        {
            return Results.Content(Wire.Error(e.Code, e.Message), "application/json", statusCode: StatusOf(e.Error));
        }
        catch (FunctionException e)
        {
            return Results.Content(Wire.Object(w =>
            {
                w.WriteNumber("status", (int)e.Status);
                w.WriteString("message", e.Message);
            }), "application/json", statusCode: 400);
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException or ArgumentException)
        {
            return Results.Content(Wire.Error((int)BackendError.InvalidArgument, "malformed request: " + e.Message), "application/json", statusCode: 400);
        }
        catch (BadHttpRequestException e)
        {
            // Raised by the web server while the body is read, and answered with the status it
            // carries, such as 413 for a body that is too large.
            return Results.Content(Wire.Error((int)BackendError.InvalidArgument, e.Message), "application/json", statusCode: e.StatusCode);
        }
    }

    /// <summary>
    /// The work, as one attempt: <paramref name="begin"/> takes its place (or refuses it), which it
    /// holds while it runs, and <paramref name="end"/> gives it back, told whether the work failed.
    /// </summary>
    static async Task<string> Limited(Func<bool> begin, Action<bool> end, Func<Task<string>> work)
    {
        if (!begin())
        {
            throw TooMany();
        }

        var failed = false;
        try
        {
            // Awaited here, not returned as a task, so that the place is held until the work has
            // finished.
            return await work();
        }
        catch (BackendException)
        {
            // Only the back end's own refusals count. Another exception, such as a FormatException
            // from a malformed value, leaves failed false and costs the caller no attempt.
            failed = true;
            throw;
        }
        finally
        {
            end(failed);
        }
    }

    /// <summary>
    /// One key for every spelling that reaches the same account (accounts ignore case and blanks
    /// around), kept as its digest: a failure holds its key for minutes, and the e-mail is whatever
    /// a stranger sent, of any length.
    /// </summary>
    static string EmailKey(string email) => Secrets.Digest(email.Trim().ToUpperInvariant());

    static BackendException TooMany() => new(BackendError.TooManyRequests, "too many attempts; wait a few minutes");

    static Task<string> Done(Action work)
    {
        work();
        return Task.FromResult("{}");
    }

    /// <summary>
    /// Builds a reply whose root the callback itself writes, such as the list's array. The text is
    /// complete before any of it is sent, so a failure midway can still become an error reply.
    /// </summary>
    static string Json(Action<Utf8JsonWriter> value)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            value(writer);
        }

        // Read only after the writer is disposed, which flushes what it still buffers; sooner, the
        // text could be cut short.
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Values not listed, InvalidArgument among them, fall to 400, so a new BackendError needs its
    /// own arm if clients are to see another status.
    /// </summary>
    static int StatusOf(BackendError error) => error switch
    {
        BackendError.Unauthenticated or BackendError.InvalidToken => 401,
        BackendError.PermissionDenied => 403,
        BackendError.NotFound or BackendError.UserNotFound => 404,
        BackendError.Aborted or BackendError.EmailAlreadyInUse => 409,
        BackendError.TooManyRequests => 429,
        BackendError.Internal => 500,
        _ => 400,
    };
}
