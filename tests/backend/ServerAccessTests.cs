/*
 * Runs the inherited access contract against the in-process school server.
 */
namespace Nuvaro.Backend.Tests;

public sealed class ServerAccessTests : AccessContractTests
{
    protected override IBackendForm CreateForm() => new ServerForm();
}
