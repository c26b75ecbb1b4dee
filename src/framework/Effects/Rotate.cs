using System.Numerics;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Framework.Effects;

/// <summary>A spinner: turns its node about the vertical axis at 100 degrees a second, keeping its turn in the plane.</summary>
public sealed class Rotate : Component
{
    const float DegreesPerSecond = 100;

    /// <summary>The node's turn in degrees: y about the vertical axis, z in the screen's plane.</summary>
    public Vector3 Angle { get; private set; }

    protected override void OnStart() => Angle = new Vector3(0, Node.RotationY, Node.Rotation);

    protected override void OnUpdate(FrameTime time)
    {
        Angle = Angle with { Y = (Angle.Y + DegreesPerSecond * time.Delta) % 360 };
        Node.RotationY = Angle.Y;
        Node.Rotation = Angle.Z;
    }
}
