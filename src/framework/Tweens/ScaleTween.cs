using System.Numerics;

namespace Nuvaro.Framework.Tweens;

/// <summary>Loops the node's scale; z is not used.</summary>
public sealed class ScaleTween : Vector3Tween
{
    protected override string Property => "Scale";

    /// <summary>A gentle beat for whatever must be touched next: up by <paramref name="amount"/> and back, once a second.</summary>
    public static ScaleTween Pulse(float amount = 0.08f, float seconds = 1f) => new()
    {
        Keys = [new(1, 1, 1, 0), new(1 + amount, 1 + amount, 1, 0.5f)],
        Duration = seconds,
        Wrap = true,
    };

    protected override void OnSetValue(Vector3 value) => Node.Scale = new Vector2(value.X, value.Y);
}
