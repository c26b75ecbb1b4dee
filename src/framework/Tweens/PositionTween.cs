using System.Numerics;

namespace Nuvaro.Framework.Tweens;

/// <summary>Loops the node's position; the canvas is flat, so z is not used.</summary>
public sealed class PositionTween : Vector3Tween
{
    protected override string Property => "Position";

    protected override void OnSetValue(Vector3 value) => Node.Position = new Vector2(value.X, value.Y);
}
