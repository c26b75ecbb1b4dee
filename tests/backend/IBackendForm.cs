using Nuvaro.Backend.Client;
using Nuvaro.School;

namespace Nuvaro.Backend.Tests;

/// <summary>One way of reaching the back end; the contract tests run against each.</summary>
public interface IBackendForm : IAsyncDisposable
{
    TeacherCommands Commands { get; }

    /// <summary>
    /// A client with a profile folder of its own, or the given one (to see a restart); it delivers
    /// on <paramref name="context"/>, or at once on the calling thread.
    /// </summary>
    BackendClient NewClient(string? profile = null, SynchronizationContext? context = null);

    string NewProfile();
}
