namespace Nuvaro.Backend.Tests;

/// <summary>The access table against the school program's own server process.</summary>
public sealed class ServerProcessAccessTests : AccessContractTests
{
    protected override IBackendForm CreateForm() => new ServerProcessForm();
}
