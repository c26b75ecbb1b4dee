using Nuvaro.Multiplayer.Red;

namespace Nuvaro.Multiplayer.Tests;

/// <summary>The network settings of a device that a test steps beside others on one thread.</summary>
internal static class AjustesRedDePrueba
{
    // Any free port. The silence limit is the wall clock's, and here one thread builds every
    // device's scenes in turn on a machine that may be busy: a host that takes seconds to load a
    // card table is still there, so a longer limit keeps the test about the game, not the load.
    public static NetworkSettings Dispositivo() => new() { Port = 0, Timeout = TimeSpan.FromSeconds(30) };
}
