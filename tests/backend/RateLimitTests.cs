using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Functions;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>The school server slows repeated failures from one address without locking out the class behind it.</summary>
public sealed class RateLimitTests : IAsyncLifetime
{
    readonly ServerForm server = new();

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public ValueTask DisposeAsync() => server.DisposeAsync();

    Task<DocumentData> Scan(string code) =>
        server.NewClient().CallFunctionAsync(FunctionHandlers.Desencriptar, new DocumentData { ["codigo"] = code });

    string NewStudent(string email) =>
        server.Commands.NewStudent(email);

    [Fact]
    public async Task A_class_whose_old_cards_are_tried_again_and_again_still_signs_in_with_its_new_ones()
    {
        var emails = Enumerable.Range(0, 25).Select(i => $"alumno{i}@school.test").ToList();
        emails.ForEach(e => NewStudent(e));
        var old = emails.Select(server.Commands.IssueStudentCode).ToList();
        var fresh = emails.Select(server.Commands.IssueStudentCode).ToList();

        foreach (var code in old.SelectMany(c => Enumerable.Repeat(c, 3)))
        {
            Assert.Equal(false, (await Scan(code))["resultado"]);
        }

        foreach (var code in fresh)
        {
            var reply = await Scan(code);
            Assert.Equal(true, reply["resultado"]);
            await server.NewClient().SignInWithCustomTokenAsync((string)reply["token"]!);
        }
    }

    [Fact]
    public async Task One_wrong_card_tried_ten_times_is_slowed_and_another_card_is_not()
    {
        NewStudent("ana@school.test");
        var good = server.Commands.IssueStudentCode("ana@school.test");
        for (var attempt = 0; attempt < 10; attempt++)
        {
            Assert.Equal(false, (await Scan("NO-ES-UNA-TARJETA"))["resultado"]);
        }

        var slowed = await Assert.ThrowsAsync<FunctionException>(() => Scan("NO-ES-UNA-TARJETA"));
        Assert.Equal(FunctionStatus.ResourceExhausted, slowed.Status);
        Assert.Equal(true, (await Scan(good))["resultado"]);
    }

    [Fact]
    public async Task Wrong_passwords_count_together_however_the_email_is_spelt()
    {
        NewStudent("ana@school.test");
        var client = server.NewClient();
        for (var attempt = 0; attempt < 10; attempt++)
        {
            var spelt = new string(' ', attempt) + (attempt % 2 == 0 ? "ana@school.test" : "ANA@School.test") + new string(' ', attempt);
            var wrong = await Assert.ThrowsAsync<BackendException>(() => client.SignInWithEmailAsync(spelt, "equivocada"));
            Assert.Equal(BackendError.WrongPassword, wrong.Error);
        }

        var slowed = await Assert.ThrowsAsync<BackendException>(() => client.SignInWithEmailAsync(" ana@school.test", "otra-equivocada"));
        Assert.Equal(BackendError.TooManyRequests, slowed.Error);
    }

    [Fact]
    public async Task New_accounts_from_one_address_are_slowed_past_thirty_an_hour_made_or_refused()
    {
        var client = server.NewClient();
        for (var attempt = 0; attempt < 30; attempt++)
        {
            if (attempt % 3 == 0)
            {
                await Assert.ThrowsAsync<BackendException>(() => client.CreateUserAsync($"familia{attempt}@home.test", "corta"));
            }
            else
            {
                await client.CreateUserAsync($"familia{attempt}@home.test", TestBackend.Password);
            }
        }

        var slowed = await Assert.ThrowsAsync<BackendException>(() => client.CreateUserAsync("otra@home.test", TestBackend.Password));
        Assert.Equal(BackendError.TooManyRequests, slowed.Error);
        Assert.Null(server.Commands.Service.Accounts.Find("otra@home.test"));
    }

    /// <summary>Requests sent all at once from one address are held to the limit as one after another are.</summary>
    [Theory]
    [InlineData("v1/auth/create", """{"email":"familia{0}@home.test","password":"corta"}""", 30)]
    [InlineData("v1/auth/sign-in", """{"email":"ana@school.test","password":"equivocada{0}"}""", 10)]
    [InlineData("v1/auth/reset", """{"email":"ana@school.test","n":{0}}""", 5)]
    [InlineData("v1/auth/token", """{"token":"no-es-un-enlace","n":{0}}""", 10)]
    public async Task Attempts_sent_all_at_once_are_held_to_the_limit(string route, string body, int allowed)
    {
        NewStudent("ana@school.test");
        using var http = new HttpClient();
        using var start = new SemaphoreSlim(0);
        var sent = Enumerable.Range(0, 200).Select(async i =>
        {
            await start.WaitAsync(TestContext.Current.CancellationToken);
            using var content = new StringContent(body.Replace("{0}", $"{i}", StringComparison.Ordinal), System.Text.Encoding.UTF8, "application/json");
            using var response = await http.PostAsync(new Uri(server.Address, route), content, TestContext.Current.CancellationToken);
            return response.StatusCode;
        }).ToList();
        start.Release(sent.Count);

        var answers = await Task.WhenAll(sent);
        var seen = string.Join(", ", answers.GroupBy(a => a).Select(g => $"{g.Count()} × {g.Key}"));
        Assert.True(allowed == answers.Count(a => a != System.Net.HttpStatusCode.TooManyRequests), $"{route} answered {seen}");
    }

    /// <summary>
    /// Wrong sign-ins for a hundred thousand made-up e-mails from one address: the lockout of the
    /// e-mail that was the target holds for its whole window, and then lifts.
    /// </summary>
    [Fact]
    public void A_flood_of_made_up_keys_does_not_lift_a_lockout()
    {
        var clock = new ManualClock(DateTimeOffset.UnixEpoch);
        var limiter = new AttemptLimiter(10, TimeSpan.FromMinutes(15), clock);
        // A wrong sign-in as the server makes it: its place taken while it runs, then counted.
        void Wrong(string key)
        {
            Assert.True(limiter.TryBegin(key));
            limiter.End(key, counts: true);
        }

        for (var attempt = 0; attempt < 10; attempt++)
        {
            Wrong("192.0.2.1|ANA@SCHOOL.TEST");
        }

        for (var made = 0; made <= AttemptLimiter.KeysKept; made++)
        {
            Wrong($"192.0.2.1|ALUMNO{made}@SCHOOL.TEST");
        }

        Assert.False(limiter.TryBegin("192.0.2.1|ANA@SCHOOL.TEST"));
        clock.Now += TimeSpan.FromMinutes(16);
        Assert.True(limiter.TryBegin("192.0.2.1|ANA@SCHOOL.TEST"));
    }

    [Fact]
    public async Task Reset_messages_are_slowed_for_one_email_only()
    {
        NewStudent("ana@school.test");
        NewStudent("beto@school.test");
        var client = server.NewClient();
        for (var sent = 0; sent < 5; sent++)
        {
            await client.SendPasswordResetAsync("ana@school.test");
        }

        var slowed = await Assert.ThrowsAsync<BackendException>(() => client.SendPasswordResetAsync("ana@school.test"));
        Assert.Equal(BackendError.TooManyRequests, slowed.Error);
        await client.SendPasswordResetAsync("beto@school.test");
        await server.ResetMessagesSent;
        Assert.Equal(6, Directory.GetFiles(server.Commands.Service.Options.Outbox).Length);
    }

    /// <summary>
    /// A reset goes to the account an e-mail names, however it is spelt, and to no other: the
    /// account's user id, which its classmates' rooms show, is no e-mail, so it mails nothing and
    /// gives no tries beyond the e-mail's own five.
    /// </summary>
    [Fact]
    public async Task A_reset_asked_for_by_the_accounts_user_id_mails_nothing()
    {
        var uid = NewStudent("ana@school.test");
        var client = server.NewClient();
        for (var sent = 0; sent < 5; sent++)
        {
            await client.SendPasswordResetAsync(" ANA@school.test");
        }

        var answers = new List<string>();
        for (var asked = 0; asked < 5; asked++)
        {
            answers.Add(await Answer(() => client.SendPasswordResetAsync(uid)));
        }

        await server.ResetMessagesSent;
        Assert.Equal(Enumerable.Repeat("answered", 5), answers);
        Assert.Equal(5, Directory.GetFiles(server.Commands.Service.Options.Outbox).Length);
    }

    static async Task<string> Answer(Func<Task> request)
    {
        try
        {
            await request();
            return "answered";
        }
        catch (BackendException e)
        {
            return e.Error.ToString();
        }
    }
}

/// <summary>What a stranger's made-up e-mails leave in the server's memory.</summary>
public sealed class LimiterMemoryTests : IAsyncLifetime
{
    readonly ServerForm server = new();

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public ValueTask DisposeAsync() => server.DisposeAsync();

    /// <summary>
    /// Sign-ins and reset messages for e-mails of a megabyte each, from one address and signed in
    /// as nobody: each is counted against its e-mail, and the count holds for minutes, but what it
    /// keeps of the e-mail is a digest, not the megabyte. What a limiter holds beside its keys is a
    /// few times and counts per key, so its keys are what is measured: the process's memory also
    /// holds the server's buffers and whatever other threads have, which a busy machine varies
    /// by tens of megabytes.
    /// </summary>
    [Fact]
    public async Task Made_up_e_mails_of_a_megabyte_leave_only_their_digests_in_the_limiters()
    {
        const int Emails = 40;
        using var http = new HttpClient();
        var answers = new HashSet<System.Net.HttpStatusCode>();
        foreach (var route in new[] { "v1/auth/sign-in", "v1/auth/reset" })
        {
            for (var i = 0; i < Emails; i++)
            {
                var email = $"{i}{new string('a', 1_000_000)}@x.test";
                using var content = new StringContent($$"""{"email":"{{email}}","password":"x"}""", System.Text.Encoding.UTF8, "application/json");
                using var response = await http.PostAsync(new Uri(server.Address, route), content, TestContext.Current.CancellationToken);
                answers.Add(response.StatusCode);
            }
        }

        var keys = typeof(ServerLimits).GetProperties()
            .Where(p => p.PropertyType == typeof(AttemptLimiter))
            .ToDictionary(p => p.Name, p => ((AttemptLimiter)p.GetValue(server.Limits)!).Keys);

        Assert.DoesNotContain(System.Net.HttpStatusCode.TooManyRequests, answers);
        Assert.Equal(Emails, keys[nameof(ServerLimits.SignIn)].Count);
        Assert.Equal(Emails, keys[nameof(ServerLimits.ResetPerEmail)].Count);
        var longest = keys.SelectMany(l => l.Value.Select(k => (Limiter: l.Key, k.Length))).MaxBy(k => k.Length);
        Assert.True(longest.Length < 200, $"{2 * Emails} requests of a megabyte each, answered {string.Join(", ", answers)}, left a key of {longest.Length} characters in {longest.Limiter}");
    }
}
