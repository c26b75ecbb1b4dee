/*
 * Runs the shared document checks against the in-process back end.
 */
namespace Nuvaro.Backend.Tests;

public sealed class EmbeddedDocumentTests : DocumentContractTests
{
    protected override IBackendForm CreateForm() => new EmbeddedForm();
}
