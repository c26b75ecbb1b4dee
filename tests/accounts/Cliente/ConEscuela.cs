namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>A test class with a back end of its own for each test.</summary>
public abstract class ConEscuela : IAsyncLifetime
{
    private protected ConEscuela(bool conServidor = false) => escuela = new Escuela(conServidor);

    private protected Escuela escuela { get; }

    public virtual ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public ValueTask DisposeAsync()
    {
        GC.SuppressFinalize(this);
        return escuela.DisposeAsync();
    }
}
