/*
 * Gives each test a fresh back end and ways to fill it with people, leaving the kind of back end
 * to the subclass through CreateForm. xUnit awaits InitializeAsync before a test and DisposeAsync
 * after it, so Form and Commands may be used only between the two. The helpers seed staff and
 * students through Commands, while the client helpers sign in through a client that the same Form
 * made, so both work on one back end.
 */
using System.Text;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Functions;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>A fresh back end of one form for each test, and the school's people in it.</summary>
public abstract class ContractTests : IAsyncLifetime
{
    protected IBackendForm Form { get; private set; } = null!;

    protected TeacherCommands Commands => Form.Commands;

    protected abstract IBackendForm CreateForm();

    public ValueTask InitializeAsync()
    {
        Form = CreateForm();
        return ValueTask.CompletedTask;
    }

    public async ValueTask DisposeAsync()
    {
        await Form.DisposeAsync();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The classroom is made only when its document is absent, so several students can join one
    /// class within a test; a null classroom skips that step and is passed on as it is.
    /// </summary>
    protected string NewStudent(string email, string? classroom = "c1")
    {
        if (classroom is not null && Commands.Service.Documents.Get(Rules.Caller.Commands, "Classrooms/" + classroom).Data is null)
        {
            Commands.CreateClassroom(classroom, "Primero A", "1", "abc");
        }

        return Commands.CreateStudent(new NewStudent(email, "Ana", "Ruiz", "S-1", "Escuela 1", "1", classroom, "g1"), TestBackend.Password);
    }

    /// <summary>A classroom-edition token of a teacher's account, made when missing.</summary>
    protected string TeacherToken(string email)
    {
        if (Commands.Service.Accounts.Find(email) is null)
        {
            Commands.CreateStaff(email, TestBackend.Password);
        }

        return Commands.TeacherToken(email);
    }

    protected async Task<(BackendClient Client, string Uid)> SignedInStudent(string email = "ana@school.test")
    {
        var uid = NewStudent(email);
        var client = Form.NewClient();
        await client.SignInWithEmailAsync(email, TestBackend.Password);
        return (client, uid);
    }

    protected async Task<(BackendClient Client, string Uid)> SignedInParent(string email = "papa@home.test")
    {
        var client = Form.NewClient();
        var user = await client.CreateUserAsync(email, TestBackend.Password);
        await client.CallFunctionAsync(FunctionHandlers.SetCustomClaimsParent, new DocumentData { ["useruid"] = user.Uid });
        await client.SetAsync("Parents/" + user.Uid, new DocumentData { ["UserUID"] = user.Uid, ["KidItems"] = new DocumentData() });
        return (client, user.Uid);
    }

    protected static string Payload(string jwt)
    {
        // A token's payload is base64url without padding, which Convert refuses, so its alphabet
        // is swapped and '=' added up to a multiple of four. Length 10 gets (4 - 2) % 4 = 2;
        // length 12 gets 0, thanks to the outer remainder.
        var part = jwt.Split('.')[1].Replace('-', '+').Replace('_', '/');
        return Encoding.ASCII.GetString(Convert.FromBase64String(part.PadRight(part.Length + ((4 - (part.Length % 4)) % 4), '=')));
    }
}
