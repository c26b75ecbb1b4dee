namespace Nuvaro.Backend.Tests;

public sealed class EmbeddedAuthTests : AuthContractTests
{
    protected override IBackendForm CreateForm() => new EmbeddedForm();
}
