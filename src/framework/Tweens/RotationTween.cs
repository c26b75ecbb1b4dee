using System.Numerics;

namespace Nuvaro.Framework.Tweens;

/// <summary>
/// Loops the node's turn from Euler angles in degrees: z turns it in the screen's plane and y
/// about the vertical axis (a card turning); the canvas has no tilt about x. The angles blend
/// as plain numbers, so 350 to 10 goes the long way round.
/// </summary>
public sealed class RotationTween : Vector3Tween
{
    protected override string Property => "Rotation";

    protected override void OnSetValue(Vector3 value)
    {
        Node.RotationY = value.Y;
        Node.Rotation = value.Z;
    }
}
