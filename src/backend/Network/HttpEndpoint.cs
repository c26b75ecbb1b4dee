/*
 * Turns each back-end operation into an HTTP request and its JSON reply into a typed result or an
 * exception. Most operations build a body with Wire, hand it to PostAsync with a session or null,
 * and read the returned element. PostAsync checks the size, adds the session as a bearer header,
 * sends through SendAsync and parses the reply; SendAsync turns lost connections, timeouts and
 * gateway errors into Unavailable. The teacher token check is a GET that uses SendAsync directly,
 * and watching goes to a separate LiveConnection with the same certificate check. Disposing the
 * endpoint closes both.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Functions;

namespace Nuvaro.Backend.Network;

/// <summary>
/// The school server over the network. A request that gets no answer within 8 s fails as "no
/// connection" (code 1, or status 13 for a function), so that a sign-in says so within 10 s of
/// the tap. Live updates reconnect by themselves and then catch up.
/// </summary>
public sealed class HttpEndpoint : IBackendEndpoint
{
    /// <summary>
    /// Also bounds each start of the live connection, so changing it affects both channels.
    /// </summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(8);

    readonly HttpClient http;
    readonly LiveConnection live;

    /// <param name="trusted">A certificate that the server may present besides those the system trusts.</param>
    public HttpEndpoint(Uri server, Action<Exception> log, X509Certificate2? trusted = null)
    {
        // When this is null, no callback is set and the platform's own certificate validation
        // applies.
        var check = ServerTrust.Check(trusted);
        var handler = new SocketsHttpHandler();
        if (check is not null)
        {
            handler.SslOptions.RemoteCertificateValidationCallback = check;
        }

        // Routes are relative to BaseAddress. A server address with a sub-path must end in a
        // slash, or its last segment is dropped when routes are joined; the live address below
        // follows the same rule.
        http = new HttpClient(handler, disposeHandler: true) { BaseAddress = server, Timeout = Timeout };
        live = new LiveConnection(new Uri(server, "v1/live"), log, check);
    }

    public async Task<SessionGrant> SignInAsync(string email, string password) =>
        Wire.ReadGrant(await PostAsync("v1/auth/sign-in", null, Wire.Object(w =>
        {
            w.WriteString("email", email);
            w.WriteString("password", password);
        })).ConfigureAwait(false));

    public async Task<SessionGrant> CreateUserAsync(string email, string password) =>
        Wire.ReadGrant(await PostAsync("v1/auth/create", null, Wire.Object(w =>
        {
            w.WriteString("email", email);
            w.WriteString("password", password);
        })).ConfigureAwait(false));

    public async Task<SessionGrant> SignInWithTokenAsync(string token) =>
        Wire.ReadGrant(await PostAsync("v1/auth/token", null, Wire.Object(w => w.WriteString("token", token))).ConfigureAwait(false));

    /// <summary>
    /// A reply without "uid" means there is no user to resume, which gives null rather than an
    /// exception; refusals still throw from PostAsync.
    /// </summary>
    public async Task<BackendUser?> ResumeAsync(string session)
    {
        var body = await PostAsync("v1/auth/resume", session, "{}").ConfigureAwait(false);
        return body.TryGetProperty("uid", out _) ? new BackendUser(Wire.Text(body, "uid"), Wire.Text(body, "email")) : null;
    }

    public Task SignOutAsync(string session) => PostAsync("v1/auth/sign-out", session, "{}");

    public Task DeleteUserAsync(string session) => PostAsync("v1/auth/delete", session, "{}");

    public async Task<PasswordResetSent> SendPasswordResetAsync(string email)
    {
        var body = await PostAsync("v1/auth/reset", null, Wire.Object(w => w.WriteString("email", email))).ConfigureAwait(false);
        // Only a literal JSON true counts as mailed; a missing or different value reads as false.
        return new PasswordResetSent(body.TryGetProperty("mailed", out var mailed) && mailed.ValueKind == JsonValueKind.True);
    }

    /// <summary>The school's codes come as a link to its reset page, which redeems them; a client never does.</summary>
    public Task RedeemPasswordResetAsync(string code, string password) =>
        Task.FromException(new BackendException(BackendError.PermissionDenied, "the school server's reset page redeems its codes"));

    public async Task<string> GetIdTokenAsync(string session) =>
        Wire.Text(await PostAsync("v1/auth/id-token", session, "{}").ConfigureAwait(false), "token");

    public async Task<StoredDocument> GetAsync(string? session, string path) =>
        Wire.ReadDocument(await PostAsync("v1/docs/get", session, Wire.Object(w => w.WriteString("path", path))).ConfigureAwait(false));

    public async Task<IReadOnlyList<StoredDocument>> ListAsync(string? session, string collection) =>
        [.. (await PostAsync("v1/docs/list", session, Wire.Object(w => w.WriteString("collection", collection))).ConfigureAwait(false))
            .EnumerateArray().Select(Wire.ReadDocument)];

    public async Task<IReadOnlyList<WriteResult>> CommitAsync(string? session, CommitRequest request) =>
        Wire.ReadResults(await PostAsync("v1/docs/commit", session, Wire.Commit(request).WrittenMemory).ConfigureAwait(false));

    /// <summary>
    /// Only Unavailable is translated to a function status. A FunctionException that PostAsync
    /// builds from the server's answer passes through unchanged, as do other back-end errors, such
    /// as the refusal of an oversized body.
    /// </summary>
    public async Task<DocumentData> CallAsync(string? session, string name, DocumentData data)
    {
        try
        {
            var body = await PostAsync("v1/functions/" + Uri.EscapeDataString(name), session, Wire.Object(w => Wire.Data(w, "data", data))).ConfigureAwait(false);
            return Wire.MapOf(body.GetProperty("result"));
        }
        catch (BackendException e) when (e.Error == BackendError.Unavailable)
        {
            throw new FunctionException(FunctionStatus.Internal, "no connection to the school server", e);
        }
    }

    public async Task<TeacherTokenCheck> VerifyTeacherTokenAsync(string token)
    {
        // Escaping keeps a token that contains a slash or question mark within one path segment.
        using var response = await SendAsync(() => http.GetAsync("verifyTokenZP/" + Uri.EscapeDataString(token))).ConfigureAwait(false);
        using var body = JsonDocument.Parse(await response.Content.ReadAsStringAsync().ConfigureAwait(false));
        var root = body.RootElement;
        return new TeacherTokenCheck(root.GetProperty("respuesta").GetBoolean(), root.GetProperty("email").GetString() ?? "");
    }

    /// <summary>
    /// After a reconnect, the callback gets DocumentChange.Unknown instead of a real version, so it
    /// must be ready to read the document again. Disposing the result stops the callback.
    /// </summary>
    public Task<IAsyncDisposable> WatchAsync(string? session, string path, Action<long> changed) => live.WatchAsync(session, path, changed);

    public async ValueTask DisposeAsync()
    {
        await live.DisposeAsync().ConfigureAwait(false);
        http.Dispose();
    }

    Task<JsonElement> PostAsync(string route, string? session, string json) => PostAsync(route, session, Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Returns the parsed body of a successful reply and throws for any other. The bytes are sent
    /// from the caller's memory without a copy, so they must not change until the task completes.
    /// </summary>
    async Task<JsonElement> PostAsync(string route, string? session, ReadOnlyMemory<byte> json)
    {
        // The server cuts the connection on a body over its limit, often before it can answer,
        // which would read as a lost connection: such a request is refused here instead.
        if (json.Length > Wire.MaxBodyBytes)
        {
            throw new BackendException(BackendError.InvalidArgument, "the request is larger than the school server takes");
        }

        using var response = await SendAsync(async () =>
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, route)
            {
                Content = new ReadOnlyMemoryContent(json) { Headers = { ContentType = new MediaTypeHeaderValue("application/json") { CharSet = "utf-8" } } },
            };
            if (session is not null)
            {
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", session);
            }

            // This overload completes only once the whole body is buffered, so the timeout covers
            // the body as well, and the request can be disposed before the text is read.
            return await http.SendAsync(request).ConfigureAwait(false);
        }).ConfigureAwait(false);
        var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        JsonElement root;
        try
        {
            // An empty body is read as an empty object, so that the property lookups here and in
            // callers find nothing instead of failing to parse.
            using var body = JsonDocument.Parse(text.Length == 0 ? "{}" : text);
            // The clone outlives the JsonDocument, whose pooled memory is given back when it is
            // disposed.
            root = body.RootElement.Clone();
        }
        catch (JsonException unreadable)
        {
            // Not the school server's own answer (a proxy's page, say).
            throw new BackendException(BackendError.Internal, $"the server answered {(int)response.StatusCode} without JSON", unreadable);
        }

        if (response.IsSuccessStatusCode)
        {
            return root;
        }

        // A message that is present but null becomes empty; the HTTP reason phrase stands in only
        // when the property is missing.
        var message = root.TryGetProperty("message", out var m) ? m.GetString() ?? "" : response.ReasonPhrase ?? "";
        // A "status" property marks a function's failure and is looked at before "error". For
        // example, status 7 becomes a FunctionException with PermissionDenied, whatever the HTTP
        // code was.
        if (root.TryGetProperty("status", out var status))
        {
            throw new FunctionException((FunctionStatus)status.GetInt32(), message);
        }

        // A failure that names neither "status" nor "error" is reported as Internal.
        var code = root.TryGetProperty("error", out var e) ? (BackendError)e.GetInt32() : BackendError.Internal;
        throw new BackendException(code, message);
    }

    /// <summary>
    /// The caller owns the returned response and must dispose it. Other HTTP failures are returned
    /// too, since their bodies hold the error details that PostAsync reads.
    /// </summary>
    static async Task<HttpResponseMessage> SendAsync(Func<Task<HttpResponseMessage>> send)
    {
        try
        {
            var response = await send().ConfigureAwait(false);
            if (response.StatusCode is HttpStatusCode.BadGateway or HttpStatusCode.ServiceUnavailable or HttpStatusCode.GatewayTimeout)
            {
                // The caller never receives this response, so it has to be released here.
                response.Dispose();
                throw new BackendException(BackendError.Unavailable, "the school server is not reachable");
            }

            return response;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            // HttpClient reports its own timeout as TaskCanceledException, so a slow server and a
            // broken connection end in the same error.
            throw new BackendException(BackendError.Unavailable, "no connection to the school server", e);
        }
    }
}
