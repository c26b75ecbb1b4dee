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
        ["a sign-in link"] = new(TimeSpan.FromMinutes(15), t => Task.FromResult(t.Commands.SignInToken(t.NewStudent("ana@school.test"))), SignsIn),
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
        Clock.Now += kind.Lifetime - TimeSpan.FromMinutes(1);
        Assert.True(await kind.Accepted(Form.NewClient(), token));

        Clock.Now += TimeSpan.FromMinutes(2);
        Assert.False(await kind.Accepted(Form.NewClient(), token));
    }

    static async Task<string> CardToken(ExpiryContractTests test)
    {
        test.NewStudent("ana@school.test");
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
