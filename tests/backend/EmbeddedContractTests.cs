namespace Nuvaro.Backend.Tests;

public sealed class EmbeddedContractTests : DocumentContractTests
{
    protected override IBackendForm CreateForm() => new EmbeddedForm();
}
