/*
 * Changes a controller's score through one guarded property, so using it with no controller
 * assigned throws an error that names the node's path.
 */
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Debug;

/// <summary>Drives a <see cref="DataController"/> from scene buttons.</summary>
public sealed class TestData : Component
{
    public DataController? data { get; set; }

    public void TestAddScore(int delta) => Datos.Score += delta;

    public void TestResetScore() => Datos.Score = 0;

    DataController Datos => data ?? throw new InvalidOperationException("TestData on " + Node.Path + " has no DataController.");
}
