/*
 * Runs the shared sign-in, document and access checks in-process; each class only supplies the
 * form, and the tests are inherited.
 */
namespace Nuvaro.Backend.Tests;

public sealed class EmbeddedAuthTests : AuthContractTests
{
    protected override IBackendForm CreateForm() => new EmbeddedForm();
}

public sealed class EmbeddedDocumentTests : DocumentContractTests
{
    protected override IBackendForm CreateForm() => new EmbeddedForm();
}

public sealed class EmbeddedAccessTests : AccessContractTests
{
    protected override IBackendForm CreateForm() => new EmbeddedForm();
}
