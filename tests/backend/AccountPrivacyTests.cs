/*
 * Posts JSON to a running school server over plain HTTP, with no client library and no session,
 * and compares what comes back for an unknown and a known e-mail. xUnit builds a new instance for
 * each test case, so InitializeAsync seeds a fresh ServerForm with one classroom and one student,
 * Ana, before each case. Post reduces a response to its status and body, and the tests compare
 * those pairs. Where the answers must not differ, the outbox folder shows what the server really
 * did.
 */
using System.Net;
using System.Text;

namespace Nuvaro.Backend.Tests;

/// <summary>
/// Nobody can find out from the school server who has an account: an unknown e-mail gets the
/// very answer a known one gets, byte for byte.
/// </summary>
public sealed class AccountPrivacyTests : IAsyncLifetime
{
    readonly ServerForm server = new();
    readonly HttpClient http = new();

    public ValueTask InitializeAsync()
    {
        server.Commands.CreateClassroom("c1", "Primero A", "1", "");
        // Ana is the only known address; the classroom must exist first because her record names
        // "c1".
        server.Commands.CreateStudent(new School.NewStudent("ana@school.test", "Ana", "Ruiz", "1", "E", "1", "c1", null), TestBackend.Password);
        return ValueTask.CompletedTask;
    }

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>Anyone, without a session: the route, the request for an unknown e-mail, and the same for Ana's.</summary>
    public static TheoryData<string, string, string> Requests => new()
    {
        { "v1/auth/sign-in", """{"email":"nadie@school.test","password":"secreto1"}""", """{"email":"ana@school.test","password":"equivocada"}""" },
        { "v1/auth/sign-in", """{"email":"NADIE@school.test ","password":""}""", """{"email":" Ana@School.test","password":""}""" },
        { "v1/auth/reset", """{"email":"nadie@school.test"}""", """{"email":"ana@school.test"}""" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task An_unknown_email_is_answered_as_a_known_one(string route, string unknown, string known)
    {
        var forUnknown = await Post(route, unknown);
        var forKnown = await Post(route, known);
        Assert.Equal(forKnown, forUnknown);
        Assert.DoesNotContain("no account", forUnknown.Body, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public async Task Only_the_known_email_gets_a_reset_message()
    {
        await Post("v1/auth/reset", """{"email":"nadie@school.test"}""");
        // The answer does not wait for the message, so the outbox is looked at only after this;
        // otherwise the absence check could pass too early.
        await server.ResetMessagesSent;
        Assert.False(Directory.Exists(server.Commands.Service.Options.Outbox));
        // Same answer as for an unknown address: "mailed" is false although a message is queued.
        Assert.Equal((HttpStatusCode.OK, """{"mailed":false}"""), await Post("v1/auth/reset", """{"email":"ana@school.test"}"""));
        await server.ResetMessagesSent;
        Assert.Contains("To: ana@school.test", File.ReadAllText(Assert.Single(Directory.GetFiles(server.Commands.Service.Options.Outbox))), StringComparison.Ordinal);
    }

    async Task<(HttpStatusCode Status, string Body)> Post(string route, string json)
    {
        using var response = await http.PostAsync(new Uri(server.Address, route), new StringContent(json, Encoding.UTF8, "application/json"));
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }
}
