/*
 * Runs the shared access checks against the in-process back end.
 */
namespace Nuvaro.Backend.Tests;

public sealed class EmbeddedAccessTests : AccessContractTests
{
    protected override IBackendForm CreateForm() => new EmbeddedForm();
}
