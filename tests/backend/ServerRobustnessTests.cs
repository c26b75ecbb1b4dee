using System.Net;
using System.Net.Sockets;
using System.Text;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Functions;

namespace Nuvaro.Backend.Tests;

public sealed class ServerRobustnessTests : IAsyncLifetime
{
    readonly ServerForm server = new();
    readonly HttpClient http = new();

    static CancellationToken Cancel => TestContext.Current.CancellationToken;

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        await server.DisposeAsync();
    }

    public static TheoryData<string, string> BadBodies => new()
    {
        { "v1/docs/get", "{not json" },
        { "v1/docs/get", "[1,2]" },
        { "v1/docs/get", "{\"path\":42}" },
        { "v1/docs/commit", "{\"writes\":[{\"kind\":\"Explode\",\"path\":\"Parents/x\",\"data\":{}}],\"reads\":[]}" },
        { "v1/docs/commit", "{\"writes\":[{\"kind\":\"Set\",\"path\":\"Parents/x\",\"data\":{\"a\":{\"$ts\":[1,2,3]}}}],\"reads\":[]}" },
        { "v1/auth/sign-in", "{\"email\":\"a@b.c\"}" },
        { "v1/functions/Desencriptar", "{\"data\":7}" },
        { "v1/docs/commit", "{\"writes\":[{\"kind\":\"Set\",\"path\":\"Parents/x\",\"data\":{\"big\":\"" + new string('x', (1 << 20) + 10) + "\"}}],\"reads\":[]}" },
        { "v1/docs/get", "{\"path\":\"" + new string('x', 3 << 20) + "\"}" },
    };

    [Theory]
    [MemberData(nameof(BadBodies))]
    public async Task A_malformed_or_oversized_body_gets_a_4xx_and_the_server_goes_on(string route, string body)
    {
        using var response = await http.PostAsync(new Uri(server.Address, route), new StringContent(body, Encoding.UTF8, "application/json"), Cancel);
        Assert.InRange((int)response.StatusCode, 400, 499);
        using var check = await http.GetAsync(new Uri(server.Address, "verifyTokenZP/x"), Cancel);
        Assert.Equal(HttpStatusCode.OK, check.StatusCode);
    }

    [Fact]
    public async Task A_refused_write_answers_403_with_the_field_and_the_rule()
    {
        var uid = server.Commands.NewStudent();
        var session = server.Commands.Service.Accounts.SignIn("ana@school.test", TestBackend.Password).Session;
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Address, "v1/docs/commit"))
        {
            Content = new StringContent(
                $"{{\"writes\":[{{\"kind\":\"Update\",\"path\":\"Students/{uid}\",\"data\":{{\"MisionPredefinida\":7}}}}],\"reads\":[]}}",
                Encoding.UTF8,
                "application/json"),
        };
        request.Headers.Authorization = new("Bearer", session);
        using var response = await http.SendAsync(request, Cancel);
        Assert.Equal(HttpStatusCode.Forbidden, response.StatusCode);
        using var body = System.Text.Json.JsonDocument.Parse(await response.Content.ReadAsStringAsync(Cancel));
        Assert.Contains("MisionPredefinida is the teacher's; the student may only clear it to 0", body.RootElement.GetProperty("message").GetString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_forged_session_reads_nothing()
    {
        var uid = server.Commands.NewStudent();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Address, "v1/docs/get"))
        {
            Content = new StringContent($"{{\"path\":\"Students/{uid}\"}}", Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new("Bearer", "inventado");
        using var response = await http.SendAsync(request, Cancel);
        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
    }

    [Fact]
    public async Task The_token_check_is_a_get_with_the_token_percent_encoded_in_the_path()
    {
        server.Commands.CreateStaff("profe@school.test", TestBackend.Password);
        var token = server.Commands.TeacherToken("profe@school.test");
        var body = await http.GetStringAsync(new Uri(server.Address, "verifyTokenZP/" + Uri.EscapeDataString(token)), Cancel);
        Assert.Equal("{\"respuesta\":true,\"email\":\"profe@school.test\"}", body);
    }

    [Fact]
    public async Task Repeated_wrong_passwords_are_slowed_for_that_email_only()
    {
        foreach (var email in new[] { "ana@school.test", "beto@school.test" })
        {
            server.Commands.NewStudent(email);
        }

        var client = server.NewClient();
        for (var attempt = 0; attempt < 10; attempt++)
        {
            var wrong = await Assert.ThrowsAsync<BackendException>(() => client.SignInWithEmailAsync("ana@school.test", "equivocada"));
            Assert.Equal(BackendError.WrongPassword, wrong.Error);
        }

        var blocked = await Assert.ThrowsAsync<BackendException>(() => client.SignInWithEmailAsync("ana@school.test", TestBackend.Password));
        Assert.Equal(BackendError.TooManyRequests, blocked.Error);
        await client.SignInWithEmailAsync("beto@school.test", TestBackend.Password);
    }

    /// <summary>Ana's reset form, filled in: the token of the message she asked for, and her new password.</summary>
    async Task<Dictionary<string, string>> AnasResetForm()
    {
        server.Commands.NewStudent();
        await server.NewClient().SendPasswordResetAsync("ana@school.test");
        await server.ResetMessagesSent;
        var message = await File.ReadAllTextAsync(Assert.Single(Directory.GetFiles(server.Commands.Service.Options.Outbox)), Cancel);
        return new Dictionary<string, string> { ["token"] = message.TrimEnd().Split(' ')[^1], ["password"] = "clave-nueva" };
    }

    [Fact]
    public async Task The_reset_page_redeems_a_token_once()
    {
        var form = await AnasResetForm();
        var token = form["token"];

        var page = await http.GetStringAsync(new Uri(server.Address, "reset?token=" + Uri.EscapeDataString(token)), Cancel);
        Assert.Contains("type=\"password\"", page, StringComparison.Ordinal);
        using var first = await http.PostAsync(new Uri(server.Address, "reset"), new FormUrlEncodedContent(form), Cancel);
        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        using var second = await http.PostAsync(new Uri(server.Address, "reset"), new FormUrlEncodedContent(form), Cancel);
        Assert.Equal(HttpStatusCode.BadRequest, second.StatusCode);
        Assert.Contains("ya se usó", WebUtility.HtmlDecode(await second.Content.ReadAsStringAsync(Cancel)), StringComparison.Ordinal);
        await server.NewClient().SignInWithEmailAsync("ana@school.test", "clave-nueva");
    }

    /// <summary>
    /// A new password that the data file cannot take (its disk full) leaves the link as it was:
    /// the page says it could not change it, and the same link changes it once there is room.
    /// </summary>
    [Fact]
    public async Task A_reset_link_whose_password_could_not_be_stored_still_works_afterwards()
    {
        var form = await AnasResetForm();
        using (FullDisk.Refusing(server.Commands.Service.Database, "UPDATE ON users"))
        {
            using var full = await http.PostAsync(new Uri(server.Address, "reset"), new FormUrlEncodedContent(form), Cancel);
            Assert.Equal(HttpStatusCode.InternalServerError, full.StatusCode);
            Assert.Contains("Inténtalo de nuevo", WebUtility.HtmlDecode(await full.Content.ReadAsStringAsync(Cancel)), StringComparison.Ordinal);
        }

        await server.NewClient().SignInWithEmailAsync("ana@school.test", TestBackend.Password);
        using var again = await http.PostAsync(new Uri(server.Address, "reset"), new FormUrlEncodedContent(form), Cancel);
        Assert.True(again.StatusCode == HttpStatusCode.OK, WebUtility.HtmlDecode(await again.Content.ReadAsStringAsync(Cancel)));
        await server.NewClient().SignInWithEmailAsync("ana@school.test", "clave-nueva");
    }

    /// <summary>
    /// A sign-in link whose session the data file could not store (its disk full) is not spent:
    /// the sign-in fails, and the same link opens the session once there is room, still only once.
    /// </summary>
    [Fact]
    public async Task A_sign_in_link_whose_session_could_not_be_stored_still_opens_one()
    {
        var uid = server.Commands.NewStudent();
        var link = server.Commands.SignInToken("ana@school.test");
        using (FullDisk.Refusing(server.Commands.Service.Database, "INSERT ON sessions"))
        {
            await Assert.ThrowsAnyAsync<Exception>(() => server.NewClient().SignInWithCustomTokenAsync(link));
        }

        Assert.Equal(uid, (await server.NewClient().SignInWithCustomTokenAsync(link)).Uid);
        var again = await Assert.ThrowsAsync<BackendException>(() => server.NewClient().SignInWithCustomTokenAsync(link));
        Assert.Equal(BackendError.InvalidToken, again.Error);
    }

    /// <summary>
    /// A family's sign-up whose session the data file could not store (its disk full) makes no
    /// account either: the same e-mail signs up once there is room, rather than being in use by
    /// an account nobody was given.
    /// </summary>
    [Fact]
    public async Task A_sign_up_whose_session_could_not_be_stored_leaves_the_e_mail_free()
    {
        using (FullDisk.Refusing(server.Commands.Service.Database, "INSERT ON sessions"))
        {
            await Assert.ThrowsAnyAsync<Exception>(() => server.NewClient().CreateUserAsync("papa@home.test", TestBackend.Password));
        }

        var family = await server.NewClient().CreateUserAsync("papa@home.test", TestBackend.Password);
        Assert.Equal(family.Uid, server.Commands.Service.Accounts.FindByEmail("papa@home.test")?.Uid);
    }

    /// <summary>A family signed up on a game of its own, with one child of the nickname.</summary>
    async Task<(BackendClient Client, string Uid)> FamilyWithAChild(string email, string nickname)
    {
        var client = server.NewClient();
        var uid = (await client.CreateUserAsync(email, TestBackend.Password)).Uid;
        await client.CallFunctionAsync(FunctionHandlers.SetCustomClaimsParent, new DocumentData { ["useruid"] = uid });
        await client.SetAsync("Parents/" + uid + "/Kids/0", new DocumentData { ["Nickname"] = nickname });
        return (client, uid);
    }

    /// <summary>
    /// A family's deletion that the data file cannot take (its disk full as the account's own row
    /// goes, the last of it) is answered as failed and leaves the family whole and signed in: its
    /// child is still there, and the same deletion removes it all once there is room.
    /// </summary>
    [Fact]
    public async Task A_family_deletion_that_could_not_be_stored_leaves_the_family_whole()
    {
        var (client, uid) = await FamilyWithAChild("papa@home.test", "Leo");
        DocumentData? Kid() => server.Commands.Service.Documents.Get(Rules.Caller.Commands, "Parents/" + uid + "/Kids/0").Data;

        using (FullDisk.Refusing(server.Commands.Service.Database, "DELETE ON users"))
        {
            await Assert.ThrowsAnyAsync<Exception>(client.DeleteCurrentUserAsync);
        }

        Assert.Equal("Leo", Kid()?["Nickname"]);
        Assert.Equal(uid, client.CurrentUser?.Uid);
        await client.DeleteCurrentUserAsync();
        Assert.Null(Kid());
        Assert.Null(server.Commands.Service.Accounts.FindByEmail("papa@home.test"));
    }

    /// <summary>
    /// A family's deletion that is stored, but whose data file then fails to empty its log (which
    /// is best effort), is answered as done, and the fault is logged; the family's old rows leave
    /// the log with the checkpoint after the next write.
    /// </summary>
    [Fact]
    public async Task A_family_deletion_whose_log_could_not_be_emptied_is_answered_as_done_and_leaves_the_log_later()
    {
        var (client, _) = await FamilyWithAChild("rigoberta@home.test", "Ixchel Menchaca");
        var database = server.Commands.Service.Database;

        using (FailingFile.NoCheckpoint(database))
        {
            await client.DeleteCurrentUserAsync();
        }

        Assert.Null(server.Commands.Service.Accounts.FindByEmail("rigoberta@home.test"));
        Assert.Contains(server.Warnings, w => w.Contains("log", StringComparison.Ordinal));

        database.Settle();
        await server.NewClient().CreateUserAsync("papa@home.test", TestBackend.Password);
        database.Settle();
        var raw = string.Concat(new[] { database.File, database.File + "-wal" }.Where(File.Exists).Select(f => Encoding.Latin1.GetString(File.ReadAllBytes(f))));
        Assert.DoesNotContain("rigoberta@home.test", raw, StringComparison.Ordinal);
        Assert.DoesNotContain("Menchaca", raw, StringComparison.Ordinal);
    }

    /// <summary>A stranger's post to the reset page that is not its form is turned away as such, in the page's words.</summary>
    [Theory]
    [InlineData("application/json", "{\"token\":\"x\",\"password\":\"clave-nueva\"}")]
    [InlineData("text/plain", "token=x&password=clave-nueva")]
    [InlineData(null, "")]
    [InlineData("multipart/form-data", "token=x")]
    [InlineData("application/x-www-form-urlencoded; charset=utf-7", "token=x&password=clave-nueva")]
    public async Task A_post_to_the_reset_page_that_is_not_its_form_is_refused_plainly(string? type, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8);
        content.Headers.ContentType = null;
        if (type is not null)
        {
            // As sent, parameters and all: a charset the server does not read is the stranger's, not ours.
            content.Headers.TryAddWithoutValidation("Content-Type", type);
        }

        using var posted = await http.PostAsync(new Uri(server.Address, "reset"), content, Cancel);
        var page = await posted.Content.ReadAsStringAsync(Cancel);

        Assert.Equal((HttpStatusCode.BadRequest, "text/html"), (posted.StatusCode, posted.Content.Headers.ContentType?.MediaType));
        Assert.Contains("formulario", WebUtility.HtmlDecode(page), StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", page, StringComparison.Ordinal);
    }

    [Fact]
    public async Task With_no_server_every_call_fails_as_no_connection()
    {
        // Bound but never listening: the port stays ours, so no server started by another test can take it.
        using var closed = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        closed.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)closed.LocalEndPoint!).Port;
        var folder = server.NewProfile();
        await using var client = Backends.Connect(new Uri($"http://127.0.0.1:{port}/"), folder, new ClientOptions { Context = null });

        var signIn = await Assert.ThrowsAsync<BackendException>(() => client.SignInWithEmailAsync("ana@school.test", TestBackend.Password));
        Assert.Equal(1, signIn.Code);
        var read = await Assert.ThrowsAsync<BackendException>(() => client.GetAsync("Students/x"));
        Assert.Equal(BackendError.Unavailable, read.Error);
        var call = await Assert.ThrowsAsync<FunctionException>(() => client.CallFunctionAsync(FunctionHandlers.Desencriptar, new DocumentData { ["codigo"] = "X" }));
        Assert.Equal(FunctionStatus.Internal, call.Status);
    }
}
