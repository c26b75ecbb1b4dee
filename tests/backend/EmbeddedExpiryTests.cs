/*
 * Runs the shared expiry checks in-process, on the test's own clock.
 */
namespace Nuvaro.Backend.Tests;

public sealed class EmbeddedExpiryTests : ExpiryContractTests
{
    protected override IBackendForm CreateForm(TimeProvider clock) => new EmbeddedForm(clock, Auth.SessionLimits.School);
}
