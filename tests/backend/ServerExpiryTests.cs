/*
 * Runs the expiry contract with the test's clock and School session limits.
 */
namespace Nuvaro.Backend.Tests;

public sealed class ServerExpiryTests : ExpiryContractTests
{
    protected override IBackendForm CreateForm(TimeProvider clock) => new ServerForm(clock, Auth.SessionLimits.School);
}
