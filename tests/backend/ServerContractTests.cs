/*
 * Runs the auth, document and access contracts on the in-process school server, each class giving
 * its base a new ServerForm.
 */
namespace Nuvaro.Backend.Tests;

public sealed class ServerAuthTests : AuthContractTests
{
    protected override IBackendForm CreateForm() => new ServerForm();
}

public sealed class ServerDocumentTests : DocumentContractTests
{
    protected override IBackendForm CreateForm() => new ServerForm();
}

public sealed class ServerAccessTests : AccessContractTests
{
    protected override IBackendForm CreateForm() => new ServerForm();
}
