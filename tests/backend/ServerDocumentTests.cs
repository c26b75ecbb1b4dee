/*
 * Runs the inherited document contract against the in-process school server.
 */
namespace Nuvaro.Backend.Tests;

public sealed class ServerDocumentTests : DocumentContractTests
{
    protected override IBackendForm CreateForm() => new ServerForm();
}
