/*
 * Checks sign-in, sessions, tokens, callable functions, password resets and account deletion
 * through the client, once for each form of backend that a derived class supplies as Form.
 * Form.NewClient gives independent clients on the same backend, while Commands acts on that
 * backend as the teacher would, so a test can change an account behind a signed-in client's back.
 * Helpers such as NewStudent, SignedInStudent, TeacherToken and Payload come from the base class.
 * Tests ask Form for its kind only where an embedded backend and a server are meant to answer
 * differently.
 */
using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Functions;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>Accounts, sessions, tokens and functions, for every form.</summary>
public abstract class AuthContractTests : ContractTests
{
    /// <summary>
    /// The first two rows must give the same code, so a caller cannot tell an unknown address from
    /// a wrong password. The third has no "@" and is refused for its form, even with a good
    /// password.
    /// </summary>
    [Theory]
    [InlineData("nadie@school.test", TestBackend.Password, BackendError.WrongPassword)]
    [InlineData("ana@school.test", "equivocada", BackendError.WrongPassword)]
    [InlineData("no-es-correo", TestBackend.Password, BackendError.InvalidEmail)]
    public async Task A_refused_sign_in_reports_its_code(string email, string password, BackendError expected)
    {
        NewStudent("ana@school.test");
        var client = Form.NewClient();
        var error = await Assert.ThrowsAsync<BackendException>(() => client.SignInWithEmailAsync(email, password));
        Assert.Equal(expected, error.Error);
        Assert.Null(client.CurrentUser);
    }

    [Fact]
    public async Task The_state_event_comes_on_subscribing_and_before_a_sign_in_completes()
    {
        var uid = NewStudent("ana@school.test");
        var client = Form.NewClient();
        var seen = new List<string?>();
        client.AuthStateChanged += (_, _) => seen.Add(client.CurrentUser?.Uid);
        // The handler has already run once here, before any sign-in, so a late subscriber learns
        // the present state without asking for it.
        Assert.Equal([null], seen);

        await client.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
        Assert.Equal([null, uid], seen);

        client.SignOut();
        // SignOut is not awaited, so the event must have been raised by the time it returns.
        Assert.Equal([null, uid, null], seen);
        Assert.Null(client.CurrentUser);
    }

    /// <summary>
    /// The test's switch knows the first two labels by name and takes any other for a new account,
    /// so a label added here needs its own arm there.
    /// </summary>
    public static TheoryData<string> OpeningWays => ["e-mail", "sign-in link", "new account"];

    /// <summary>
    /// On the game's own thread, as the loader needs: each way of opening a session raises the
    /// event, with the new user in place, before the task that opened it completes.
    /// </summary>
    [Theory]
    [MemberData(nameof(OpeningWays))]
    public async Task On_the_readers_thread_the_state_event_runs_before_the_opening_task_completes(string way)
    {
        NewStudent("ana@school.test");
        var calls = new PostedCalls();
        var client = Form.NewClient(context: calls);
        // From here posted calls wait for RunNext. That lets the test assign the opening task
        // before the sign-in event runs; a handler running earlier would find null and record
        // false whatever the real order was.
        calls.Hold();
        Task<BackendUser>? opening = null;
        var seen = new List<(string? Uid, bool OpeningDone)>();
        // Records who is signed in and whether the opening task is already done at that moment;
        // before any opening has started, the null task counts as not done.
        client.AuthStateChanged += (_, _) => seen.Add((client.CurrentUser?.Uid, opening?.IsCompleted ?? false));
        // Runs the event that subscribing posted, which gives the first entry, (null, false).
        Assert.True(calls.RunNext());

        opening = way switch
        {
            "e-mail" => client.SignInWithEmailAsync("ana@school.test", TestBackend.Password),
            "sign-in link" => client.SignInWithCustomTokenAsync(Commands.SignInToken("ana@school.test")),
            _ => client.CreateUserAsync("nueva@home.test", TestBackend.Password),
        };
        // Runs the event of the sign-in itself. Had the task completed first, the second entry
        // would be (uid, true) and the last assertion would fail.
        Assert.True(calls.RunNext());
        var user = await opening.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.Equal([(null, false), (user.Uid, false)], seen);
    }

    [Fact]
    public async Task A_second_account_with_the_same_email_is_refused_with_code_8()
    {
        var client = Form.NewClient();
        var user = await client.CreateUserAsync("mama@home.test", TestBackend.Password);
        Assert.Equal(user, client.CurrentUser);
        // Only the case of the address differs, and the password is another one, so the refusal
        // shows that addresses are compared without regard to case.
        var error = await Assert.ThrowsAsync<BackendException>(() => Form.NewClient().CreateUserAsync("MAMA@home.test", "otraclave"));
        Assert.Equal(8, error.Code);
    }

    [Fact]
    public async Task A_familys_password_may_hold_blanks_and_a_students_printed_one_may_not()
    {
        await Form.NewClient().CreateUserAsync("mama@home.test", "mi clave segura");
        await Form.NewClient().SignInWithEmailAsync("mama@home.test", "mi clave segura");
        // The command accepts a blank for a family's account; the same command refuses one for a
        // student below, so the rule depends on the account and not on who sets the password.
        Commands.SetPassword("mama@home.test", "otra clave");

        NewStudent("ana@school.test");
        Assert.Contains("no blanks", Assert.Throws<CommandException>(() => Commands.SetPassword("ana@school.test", "con blanco")).Message, StringComparison.Ordinal);
        // The refused change must leave the earlier password in force.
        await Form.NewClient().SignInWithEmailAsync("ana@school.test", TestBackend.Password);
    }

    [Fact]
    public async Task The_user_survives_a_restart_until_signed_out_or_revoked()
    {
        NewStudent("ana@school.test");
        var profile = Form.NewProfile();
        var first = Form.NewClient(profile);
        var user = await first.SignInWithEmailAsync("ana@school.test", TestBackend.Password);
        // Assert.Single also holds the client to one session file in a profile folder, and a
        // restarted client finds its user through that file.
        var kept = File.ReadAllText(Assert.Single(Directory.GetFiles(profile, "session*.json")));
        Assert.DoesNotContain(TestBackend.Password, kept, StringComparison.Ordinal);
        var session = System.Text.Json.JsonDocument.Parse(kept).RootElement.GetProperty("Session").GetString()!;
        var data = Commands.Service.Database.File;
        // The write-ahead log is read too, as fresh commits may not have reached the main file
        // yet. Latin-1 turns each byte into one character, so text can be searched for in binary
        // data without decoding errors.
        var stored = string.Concat(new[] { data, data + "-wal" }.Where(File.Exists).Select(f => System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(f))));
        // The session in the client's file must not appear as it is in the server's data, so
        // reading the data file does not yield a usable session.
        Assert.DoesNotContain(session, stored, StringComparison.Ordinal);

        var restarted = Form.NewClient(profile);
        Assert.Equal(user, restarted.CurrentUser);
        // CurrentUser could come from the kept file alone; a read of her own document shows that
        // the backend still accepts the session.
        Assert.Equal(user.Uid, (await restarted.GetAsync("Students/" + user.Uid)).Id);

        restarted.SignOut();
        Assert.Null(Form.NewClient(profile).CurrentUser);
        // SignOut returns without waiting for the backend, so the revocation is polled for up to
        // ten seconds, whereas the profile must have forgotten the user at once.
        Assert.True(SpinWait.SpinUntil(() => Commands.Service.Accounts.BySession(session) is null, TimeSpan.FromSeconds(10)), "the kept session was not revoked");
    }

    [Fact]
    public async Task A_listener_on_an_ended_session_is_told_so_not_that_it_has_no_access()
    {
        var (client, uid) = await SignedInStudent();
        Commands.SetPassword("ana@school.test", "nueva-clave");

        // Continuations run asynchronously so that the rest of the test does not run inside the
        // client's own callback.
        var failed = new TaskCompletionSource<Exception>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Whichever comes first decides: an error becomes the awaited result, while a snapshot
        // makes the await throw and fails the test with its own message.
        using var listening = client.Listen("Students/" + uid, _ => failed.TrySetException(new InvalidOperationException("a snapshot came")), e => failed.TrySetResult(e));
        var error = Assert.IsType<BackendException>(await failed.Task.WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken));
        Assert.Equal(BackendError.Unauthenticated, error.Error);
    }

    [Fact]
    public async Task A_changed_password_ends_the_running_session_and_the_next_call_signs_it_out()
    {
        var (client, uid) = await SignedInStudent();
        var signedIn = new List<bool>();
        // Subscribing records true at once, since the student is already signed in; the false must
        // come from the failing call below.
        client.AuthStateChanged += (_, _) => signedIn.Add(client.CurrentUser is not null);
        Commands.SetPassword("ana@school.test", "nueva-clave");

        // Nothing tells the client beforehand that its session has ended; it finds out from this
        // refusal, and then clears its user and raises the event before the exception reaches the
        // caller.
        var error = await Assert.ThrowsAsync<BackendException>(() => client.GetAsync("Students/" + uid));
        Assert.Equal(BackendError.Unauthenticated, error.Error);
        Assert.Null(client.CurrentUser);
        Assert.Equal([true, false], signedIn);
        await Assert.ThrowsAsync<BackendException>(() => client.GetIdTokenAsync(forceRefresh: true));

        // The same client object stays usable: signing in with the new password restores access to
        // the same uid.
        await client.SignInWithEmailAsync("ana@school.test", "nueva-clave");
        Assert.Equal(uid, (await client.GetAsync("Students/" + uid)).Id);
    }

    [Fact]
    public async Task The_id_token_is_a_signed_jwt_that_names_the_role()
    {
        var (student, _) = await SignedInStudent();
        var token = await student.GetIdTokenAsync(forceRefresh: true);
        // A signed JWT has three parts joined by dots: header, payload and signature.
        Assert.Equal(3, token.Split('.').Length);
        Assert.Contains("\"role\":\"student\"", Payload(token), StringComparison.Ordinal);

        var parent = Form.NewClient();
        var user = await parent.CreateUserAsync("papa@home.test", TestBackend.Password);
        // A new family account starts with no role. The function call grants it, and the client
        // sees it only in a token issued afterwards, so both reads force a refresh.
        Assert.DoesNotContain("parent", Payload(await parent.GetIdTokenAsync(true)), StringComparison.Ordinal);
        await parent.CallFunctionAsync(FunctionHandlers.SetCustomClaimsParent, new DocumentData { ["useruid"] = user.Uid });
        Assert.Contains("\"role\":\"parent\"", Payload(await parent.GetIdTokenAsync(true)), StringComparison.Ordinal);

        Commands.CreateStaff("maestra@school.test", TestBackend.Password);
        var staff = Form.NewClient();
        await staff.SignInWithEmailAsync("maestra@school.test", TestBackend.Password);
        using var claims = System.Text.Json.JsonDocument.Parse(Payload(await staff.GetIdTokenAsync(true)));
        Assert.Equal("teacher", claims.RootElement.GetProperty("role").GetString());
        Assert.True(claims.RootElement.GetProperty("staff").GetBoolean());
        var lifetime = claims.RootElement.GetProperty("exp").GetInt64() - claims.RootElement.GetProperty("iat").GetInt64();
        // Both claims count seconds, so a token lives for one hour.
        Assert.Equal(3600, lifetime);
    }

    [Fact]
    public async Task An_account_may_mark_only_itself_as_parent_and_only_without_a_role()
    {
        var (student, studentUid) = await SignedInStudent();
        var other = await Form.NewClient().CreateUserAsync("otro@home.test", TestBackend.Password);
        // Each uid breaks one half of the rule: the first is the caller's own account but already
        // has the student role, the second has no role but belongs to somebody else.
        foreach (var uid in new[] { studentUid, other.Uid })
        {
            var error = await Assert.ThrowsAsync<FunctionException>(() =>
                student.CallFunctionAsync(FunctionHandlers.SetCustomClaimsParent, new DocumentData { ["useruid"] = uid }));
            Assert.Equal(FunctionStatus.PermissionDenied, error.Status);
        }
    }

    [Fact]
    public async Task A_sign_in_link_opens_the_students_account_and_a_forged_one_is_refused()
    {
        var uid = NewStudent("ana@school.test");
        var token = Commands.SignInToken("ana@school.test");
        var client = Form.NewClient();
        Assert.Equal(uid, (await client.SignInWithCustomTokenAsync(token)).Uid);

        // Swaps the last four characters, which belong to the signature, and keeps the length. The
        // condition picks "BBBB" when the token already ends in "AAAA", so the result differs from
        // the real token in either case.
        var forged = token[..^4] + (token[^4..] == "AAAA" ? "BBBB" : "AAAA");
        var teacherLink = TeacherToken("profe@school.test");
        // A damaged signature, a token made for the teacher check, an empty text and three
        // meaningless parts must end in the same code, so none of them may surface as another kind
        // of failure.
        foreach (var refused in new[] { forged, teacherLink, "", "a.b.c" })
        {
            var error = await Assert.ThrowsAsync<BackendException>(() => Form.NewClient().SignInWithCustomTokenAsync(refused));
            Assert.Equal(BackendError.InvalidToken, error.Error);
        }
    }

    [Fact]
    public async Task A_card_code_signs_in_and_stores_a_fresh_home_code()
    {
        var uid = NewStudent("ana@school.test");
        var code = Commands.IssueStudentCode("ana@school.test");
        Assert.DoesNotContain(' ', code);
        var client = Form.NewClient();

        // The caller has no session yet: the card code is the only credential, and the reply
        // brings a token that the next sign-in redeems.
        var reply = await client.CallFunctionAsync(FunctionHandlers.Desencriptar, new DocumentData { ["codigo"] = code });
        Assert.Equal(true, reply["resultado"]);
        var homeCode = Assert.IsType<string>(reply["codigo"]);
        Assert.NotEqual(code, homeCode);
        Assert.Equal(uid, (await client.SignInWithCustomTokenAsync((string)reply["token"]!)).Uid);
        // The home code in the reply must be the one stored in her document, or the code she takes
        // home would not match the record.
        Assert.Equal(homeCode, (await client.GetAsync("Students/" + uid)).Data!["StudentHomeCode"]);

        // Presents the same card code a second time, from a client that is not signed in; the
        // reply must not repeat the first home code.
        var again = await Form.NewClient().CallFunctionAsync(FunctionHandlers.Desencriptar, new DocumentData { ["codigo"] = code });
        Assert.NotEqual(homeCode, again["codigo"]);

        // An unknown code is an ordinary reply with "resultado" false and a message to show, not
        // an exception.
        var refused = await Form.NewClient().CallFunctionAsync(FunctionHandlers.Desencriptar, new DocumentData { ["codigo"] = "NOPE" });
        Assert.Equal(false, refused["resultado"]);
        Assert.IsType<string>(refused["mensaje"]);
    }

    /// <summary>
    /// The first name matches no function; the second exists but needs a signed-in caller, and the
    /// test's client has no session.
    /// </summary>
    public static TheoryData<string, FunctionStatus> FailingCalls => new()
    {
        { "noExiste", FunctionStatus.NotFound },
        { FunctionHandlers.SetCustomClaimsParent, FunctionStatus.Unauthenticated },
    };

    /// <summary>The game takes status 13 for a missing connection, so no other failure may report it.</summary>
    [Theory]
    [MemberData(nameof(FailingCalls))]
    public async Task A_call_that_fails_for_any_reason_but_the_connection_has_its_own_status(string name, FunctionStatus expected)
    {
        var error = await Assert.ThrowsAsync<FunctionException>(() => Form.NewClient().CallFunctionAsync(name, new DocumentData { ["useruid"] = "x" }));
        Assert.Equal(expected, error.Status);
    }

    /// <summary>
    /// The values arrive boxed, so the function receives a number and a null where it expects text,
    /// and must still reply with "resultado" false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(42)]
    [InlineData(null)]
    public async Task A_code_that_is_no_text_is_refused_as_an_answer_and_not_as_an_error(object? code)
    {
        var reply = await Form.NewClient().CallFunctionAsync(FunctionHandlers.Desencriptar, new DocumentData { ["codigo"] = code });
        Assert.Equal(false, reply["resultado"]);
    }

    [Fact]
    public async Task The_teacher_token_check_answers_respuesta_and_email()
    {
        var client = Form.NewClient();
        var granted = await client.VerifyTeacherTokenAsync(TeacherToken("profe@school.test"));
        Assert.Equal(new TeacherTokenCheck(true, "profe@school.test"), granted);
        // A student's sign-in token comes from the same backend but serves another purpose, so
        // being genuine is not enough to pass as a teacher's. SignInToken is given her uid here
        // and her e-mail elsewhere.
        Assert.False((await client.VerifyTeacherTokenAsync(Commands.SignInToken(NewStudent("ana@school.test")))).Respuesta);
        // A blank, a slash and a question mark have meanings of their own in a URL, so a form that
        // sends the token in one must escape it and still get a plain false.
        Assert.False((await client.VerifyTeacherTokenAsync("a b/c?d")).Respuesta);
        var forged = TeacherToken("profe@school.test").Split('.');
        // Rewrites the payload from "profe@" to "otra@" and encodes it again as JWTs require:
        // base64 without padding, "-" for "+" and "_" for "/". The header and the signature stay
        // as issued, so the payload is well formed and only the signature no longer fits it.
        var otherEmail = Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(Payload(string.Join('.', forged)).Replace("profe@", "otra@", StringComparison.Ordinal)))
            .TrimEnd('=').Replace('+', '-').Replace('/', '_');
        Assert.False((await client.VerifyTeacherTokenAsync(string.Join('.', forged[0], otherEmail, forged[2]))).Respuesta);
    }

    /// <summary>
    /// With no mail server the message is only queued, and the answer says so: at home it names
    /// the file, whose code the client redeems; a school server names none and its codes are
    /// redeemed on its own page or by command, never by a client. At home an unknown address is
    /// told as such; a school server answers it as a known one, queueing nothing.
    /// </summary>
    [Fact]
    public async Task A_password_reset_says_it_was_only_queued_is_one_use_and_tells_an_unknown_address_only_at_home()
    {
        NewStudent("ana@school.test");
        var client = Form.NewClient();
        if (Form is EmbeddedForm)
        {
            var unknown = await Assert.ThrowsAsync<BackendException>(() => client.SendPasswordResetAsync("nadie@school.test"));
            Assert.Equal(BackendError.UserNotFound, unknown.Error);
        }
        else
        {
            Assert.Equal(new PasswordResetSent(false), await client.SendPasswordResetAsync("nadie@school.test"));
            // A form that is not embedded is taken for a ServerForm here; a third kind would fail
            // on this cast.
            await ((ServerForm)Form).ResetMessagesSent;
            Assert.False(Directory.Exists(Commands.Service.Options.Outbox));
        }

        var sent = await client.SendPasswordResetAsync("ana@school.test");
        Assert.False(sent.Mailed);
        if (Form is ServerForm server)
        {
            await server.ResetMessagesSent;
        }

        // Exactly one file also confirms that the unknown address queued nothing.
        var file = Assert.Single(Directory.GetFiles(Commands.Service.Options.Outbox));
        var message = File.ReadAllText(file);
        Assert.Contains("To: ana@school.test", message, StringComparison.Ordinal);
        // The code is recognised by its length alone: the text is cut at blanks, line ends and
        // "=", which frees a value that follows a "name=", then unescaped, and the first piece of
        // 43 characters is taken. Another 43-character word earlier in the message would be picked
        // instead.
        var token = message.Split((char[])[' ', '\n', '='], StringSplitOptions.RemoveEmptyEntries)
            .Select(Uri.UnescapeDataString).First(w => w.Length == 43);

        // Dropping the first character and adding one keeps the length at 43, so the code is wrong
        // but not misshapen. It is tried before the right one, which must still work afterwards.
        var wrong = await Assert.ThrowsAsync<BackendException>(() => client.RedeemPasswordResetAsync(token[1..] + "x", "clave-nueva"));
        if (Form is EmbeddedForm)
        {
            Assert.Equal((file, BackendError.InvalidToken), (sent.QueuedFile, wrong.Error));
            await client.RedeemPasswordResetAsync(token, "clave-nueva");
        }
        else
        {
            Assert.Equal((null, BackendError.PermissionDenied), (sent.QueuedFile, wrong.Error));
            // On a server the client was refused for being a client, so the code is redeemed by
            // command; both branches leave the same new password for the checks below.
            Commands.RedeemReset(token, "clave-nueva");
        }

        // The second use must fail in both forms, and the sign-in that follows shows that the
        // first new password stands.
        Assert.Throws<CommandException>(() => Commands.RedeemReset(token, "otra-clave"));
        await client.SignInWithEmailAsync("ana@school.test", "clave-nueva");
    }

    [Fact]
    public async Task A_students_account_cannot_delete_itself()
    {
        var (student, _) = await SignedInStudent();
        var error = await Assert.ThrowsAsync<BackendException>(student.DeleteCurrentUserAsync);
        Assert.Equal(BackendError.PermissionDenied, error.Error);
        Assert.NotNull(student.CurrentUser);
        // A fresh sign-in shows that the account itself is still there; CurrentUser alone would
        // show only what this client remembers.
        await Form.NewClient().SignInWithEmailAsync("ana@school.test", TestBackend.Password);
    }

    [Fact]
    public async Task Deleting_the_user_signs_out_and_removes_the_account()
    {
        var (client, _) = await SignedInParent();
        var events = 0;
        client.AuthStateChanged += (_, _) => events++;
        await client.DeleteCurrentUserAsync();
        Assert.Null(client.CurrentUser);
        // One event comes on subscribing and one from the deletion, so deleting must not raise a
        // second sign-out event.
        Assert.Equal(2, events);
        var error = await Assert.ThrowsAsync<BackendException>(() => Form.NewClient().SignInWithEmailAsync("papa@home.test", TestBackend.Password));
        // A deleted account answers as an address that never had one.
        Assert.Equal(BackendError.WrongPassword, error.Error);
    }

    [Fact]
    public async Task A_familys_documents_go_with_its_account_and_no_other_familys()
    {
        var (client, uid) = await SignedInParent();
        var (other, otherUid) = await SignedInParent("mama@home.test");
        // Covers both subcollections, and Kids twice, so a deletion that stops after the first
        // document or the first collection is caught.
        string[] family = ["Parents/" + uid + "/Kids/0", "Parents/" + uid + "/Kids/1", "Parents/" + uid + "/Logs/a to b"];
        foreach (var path in family)
        {
            await client.SetAsync(path, path.Contains("/Logs/", StringComparison.Ordinal) ? new DocumentData { ["Logs"] = new DocumentData() } : new DocumentData { ["Nickname"] = "Leo" });
        }

        await other.SetAsync("Parents/" + otherUid + "/Kids/0", new DocumentData { ["Nickname"] = "Ana" });

        await client.DeleteCurrentUserAsync();

        // The documents are read as Caller.Commands because the family's own session has gone with
        // the account. A missing document comes back with null Data rather than as an error.
        Assert.All(family.Append("Parents/" + uid), path => Assert.Null(Commands.Service.Documents.Get(Rules.Caller.Commands, path).Data));
        Assert.NotNull(Commands.Service.Documents.Get(Rules.Caller.Commands, "Parents/" + otherUid).Data);
        Assert.Equal("Ana", Commands.Service.Documents.Get(Rules.Caller.Commands, "Parents/" + otherUid + "/Kids/0").Data!["Nickname"]);
    }
}
