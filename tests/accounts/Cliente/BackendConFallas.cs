using Nuvaro.Backend;
using Nuvaro.Backend.Auth;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Functions;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>
/// A real client that fails the operations a test names, as a lost connection would: each call
/// is named ("get", "update", "set", "delete", "transaction", "listen", "function", "token", "delete-user") and
/// fails when <see cref="Falla"/> says so for that name and its path or function.
/// </summary>
internal sealed class BackendConFallas(IBackendClient real) : IBackendClient
{
    public Func<string, string, bool> Falla { get; set; } = (_, _) => false;

    /// <summary>Operations that are carried out but whose answer is lost on the way back, so the caller sees a failure.</summary>
    public Func<string, string, bool> PierdeRespuesta { get; set; } = (_, _) => false;

    /// <summary>Operations whose answer is held until the task given for them ends, as on a slow network.</summary>
    public Func<string, string, Task?> Retener { get; set; } = (_, _) => null;

    /// <summary>Holds the reads of the document at <paramref name="ruta"/> until <paramref name="hasta"/> ends; the result tells whether one was asked for.</summary>
    public Func<bool> RetenerLecturas(string ruta, Task hasta)
    {
        var leida = 0;
        Retener = (op, en) =>
        {
            if (op != "get" || en != ruta)
                return null;
            Interlocked.Exchange(ref leida, 1);
            return hasta;
        };
        return () => Volatile.Read(ref leida) == 1;
    }

    /// <summary>
    /// Writes held before they reach the back end until the task given for them ends: a set, an
    /// update or a delete before it is sent, a transaction on each try once its function has read
    /// and staged, before its commit. So another computer can write in between.
    /// </summary>
    public Func<string, string, Task?> Demorar { get; set; } = (_, _) => null;

    public BackendUser? CurrentUser => real.CurrentUser;

    public event EventHandler AuthStateChanged
    {
        add => real.AuthStateChanged += value;
        remove => real.AuthStateChanged -= value;
    }

    public Task<BackendUser> SignInWithEmailAsync(string email, string password) => real.SignInWithEmailAsync(email, password);

    public Task<BackendUser> SignInWithCustomTokenAsync(string token) => Probar("token", "", () => real.SignInWithCustomTokenAsync(token));

    public Task<BackendUser> CreateUserAsync(string email, string password) => real.CreateUserAsync(email, password);

    public void SignOut() => real.SignOut();

    public Task DeleteCurrentUserAsync() => Probar("delete-user", "", real.DeleteCurrentUserAsync);

    /// <summary>Answers a queued reset as mailed, as a back end with a mail server would.</summary>
    public bool ConCorreo { get; set; }

    public async Task<PasswordResetSent> SendPasswordResetAsync(string email)
    {
        var envio = await real.SendPasswordResetAsync(email).ConfigureAwait(false);
        return ConCorreo ? new PasswordResetSent(true) : envio;
    }

    public Task RedeemPasswordResetAsync(string code, string password) => real.RedeemPasswordResetAsync(code, password);

    public Task<string> GetIdTokenAsync(bool forceRefresh) => real.GetIdTokenAsync(forceRefresh);

    public Task EnableNetworkAsync() => real.EnableNetworkAsync();

    public Task<DocumentSnapshot> GetAsync(string path) => Probar("get", path, () => real.GetAsync(path));

    public Task<IReadOnlyList<DocumentSnapshot>> ListAsync(string collection) => real.ListAsync(collection);

    public Task SetAsync(string path, IEnumerable<KeyValuePair<string, object?>> data) => Probar("set", path, Tras("set", path, () => real.SetAsync(path, data)));

    public Task UpdateAsync(string path, IEnumerable<KeyValuePair<string, object?>> fields) => Probar("update", path, Tras("update", path, () => real.UpdateAsync(path, fields)));

    public Task DeleteAsync(string path) => Probar("delete", path, Tras("delete", path, () => real.DeleteAsync(path)));

    public Task<T> RunTransactionAsync<T>(Func<ITransaction, Task<T>> function) => Probar("transaction", "", () => real.RunTransactionAsync(async t =>
    {
        var resultado = await function(t).ConfigureAwait(false);
        if (Demorar("transaction", "") is { } espera)
            await espera.ConfigureAwait(false);
        return resultado;
    }));

    /// <summary>A failing "listen" follows nothing: no snapshot ever comes.</summary>
    public IDisposable Listen(string path, Action<DocumentSnapshot> onSnapshot, Action<Exception>? onError = null) =>
        Falla("listen", path) ? new AsyncDisposer(() => { }) : real.Listen(path, onSnapshot, onError);

    public Task<DocumentData> CallFunctionAsync(string name, IEnumerable<KeyValuePair<string, object?>> data) =>
        Falla("function", name)
            ? Task.FromException<DocumentData>(new FunctionException(FunctionStatus.PermissionDenied, "refused by the test"))
            : real.CallFunctionAsync(name, data);

    public Task<TeacherTokenCheck> VerifyTeacherTokenAsync(string token) => real.VerifyTeacherTokenAsync(token);

    public ValueTask DisposeAsync() => real.DisposeAsync();

    async Task<T> Probar<T>(string operacion, string ruta, Func<Task<T>> llamada)
    {
        Revisar(operacion, ruta);
        var resultado = await llamada();
        if (Retener(operacion, ruta) is { } espera)
            await espera;
        if (PierdeRespuesta(operacion, ruta))
            throw new BackendException(BackendError.Unavailable, "the answer was lost (made by the test)");
        return resultado;
    }

    async Task Probar(string operacion, string ruta, Func<Task> llamada) =>
        await Probar(operacion, ruta, async () =>
        {
            await llamada();
            return true;
        });

    /// <summary>The write, sent once <see cref="Demorar"/> lets it.</summary>
    Func<Task> Tras(string operacion, string ruta, Func<Task> escritura) => async () =>
    {
        if (Demorar(operacion, ruta) is { } espera)
            await espera.ConfigureAwait(false);
        await escritura().ConfigureAwait(false);
    };

    void Revisar(string operacion, string ruta)
    {
        if (Falla(operacion, ruta))
            throw new BackendException(BackendError.Unavailable, "no connection (made by the test)");
    }
}
