using System.Numerics;

namespace Nuvaro.Framework.Tweens;

/// <summary>Loops a three-axis value through keys; the axes blend as plain numbers.</summary>
public abstract class Vector3Tween : KeyframeTween<Vector3>
{
    public Vec3Keyframe[] Keys { get; set; } = [];

    public override Keyframe<Vector3>[] GenericKeys() => [.. Keys.Select(k => new Keyframe<Vector3>(k.Value, k.NTime))];

    protected override void OnMoveValue(Vector3 current, Vector3 target, float nTime) =>
        OnSetValue(current + (target - current) * Clamped(nTime));
}
