/*
 * Runs the inherited auth contract against the in-process school server.
 */
namespace Nuvaro.Backend.Tests;

public sealed class ServerAuthTests : AuthContractTests
{
    protected override IBackendForm CreateForm() => new ServerForm();
}
