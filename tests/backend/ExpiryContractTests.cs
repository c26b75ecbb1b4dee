using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Functions;

namespace Nuvaro.Backend.Tests;

/// <summary>Every token a teacher or a card hands out ends after its lifetime, on every form.</summary>
public abstract class ExpiryContractTests : ContractTests
{
    protected ManualClock Clock { get; } = new(DateTimeOffset.UtcNow);

    protected abstract IBackendForm CreateForm(TimeProvider clock);

    protected override IBackendForm CreateForm() => CreateForm(Clock);

    sealed record Kind(TimeSpan Lifetime, Func<ExpiryContractTests, Task<string>> Issue, Func<BackendClient, string, Task<bool>> Accepted);

    static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["a sign-in link"] = new(TimeSpan.FromMinutes(15), t => Task.FromResult(t.Commands.SignInToken(t.Ana())), SignsIn),
        ["a card's sign-in token"] = new(TimeSpan.FromMinutes(5), CardToken, SignsIn),
        ["a teacher link"] = new(
            TimeSpan.FromHours(12),
            t => Task.FromResult(t.TeacherToken("profe@school.test")),
            async (client, token) => (await client.VerifyTeacherTokenAsync(token)).Respuesta),
    };

    public static TheoryData<string> KindNames => [.. Kinds.Keys];

    [Theory]
    [MemberData(nameof(KindNames))]
    public async Task A_token_is_accepted_within_its_lifetime_and_refused_after_it(string name)
    {
        var kind = Kinds[name];
        var token = await kind.Issue(this);
        // A sign-in token opens one session, so the one tried late has not been used before.
        var late = await kind.Issue(this);
        Clock.Now += kind.Lifetime - TimeSpan.FromMinutes(1);
        Assert.True(await kind.Accepted(Form.NewClient(), token));

        Clock.Now += TimeSpan.FromMinutes(2);
        Assert.False(await kind.Accepted(Form.NewClient(), late));
    }

    [Theory]
    [InlineData("a sign-in link")]
    [InlineData("a card's sign-in token")]
    public async Task A_sign_in_token_opens_one_session_and_is_refused_the_second_time(string name)
    {
        var token = await Kinds[name].Issue(this);
        var again = await Kinds[name].Issue(this);
        Assert.True(await SignsIn(Form.NewClient(), token));
        Clock.Now += TimeSpan.FromMinutes(1);
        Assert.False(await SignsIn(Form.NewClient(), token));
        // Another made for the same student in the same second is a token of its own.
        Assert.True(await SignsIn(Form.NewClient(), again));
    }

    /// <summary>
    /// The hours between the sign-in and each use of the session: every use but the last is
    /// answered; the last is answered or told that the session has ended, as the case says.
    /// </summary>
    public static TheoryData<string, double[], bool> SessionUses => new()
    {
        { "used again before its idle time, twice", [11.9, 11.9], true },
        { "idle for its idle time", [12], false },
        { "idle for its idle time after a use", [3, 12], false },
        { "used every few hours until its lifetime", [6, 6, 6, 5.9, 0.1], false },
        { "used every few hours within its lifetime", [6, 6, 6, 5.9], true },
    };

    [Theory]
    [MemberData(nameof(SessionUses))]
    public async Task A_session_ends_once_it_went_unused_or_lasted_too_long(string name, double[] hours, bool lastAnswered)
    {
        _ = name;
        var (client, uid) = await SignedInStudent();
        for (var i = 0; i < hours.Length; i++)
        {
            Clock.Now += TimeSpan.FromHours(hours[i]);
            if (i < hours.Length - 1 || lastAnswered)
            {
                Assert.NotNull((await client.GetAsync("Students/" + uid)).Data);
                continue;
            }

            var ended = await Assert.ThrowsAsync<BackendException>(() => client.GetAsync("Students/" + uid));
            Assert.Equal(BackendError.Unauthenticated, ended.Error);
            Assert.Contains("session has ended", ended.Message, StringComparison.Ordinal);
            Assert.Null(client.CurrentUser);
        }

        // A new sign-in opens a new session, which starts its own lifetime.
        await client.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
        Assert.NotNull((await client.GetAsync("Students/" + uid)).Data);
    }

    /// <summary>Ana's user id; she is made the first time.</summary>
    string Ana() => Commands.Service.Accounts.Find("ana@school.test")?.Uid ?? NewStudent("ana@school.test");

    static async Task<string> CardToken(ExpiryContractTests test)
    {
        test.Ana();
        var code = test.Commands.IssueStudentCode("ana@school.test");
        var reply = await test.Form.NewClient().CallFunctionAsync(FunctionHandlers.Desencriptar, new DocumentData { ["codigo"] = code });
        return (string)reply["token"]!;
    }

    static async Task<bool> SignsIn(BackendClient client, string token)
    {
        try
        {
            await client.SignInWithCustomTokenAsync(token);
            return true;
        }
        catch (BackendException e) when (e.Error == BackendError.InvalidToken)
        {
            return false;
        }
    }
}
