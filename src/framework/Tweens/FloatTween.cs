/*
 * Hands number keys to the base loop and sends each blend through OnSetValue.
 */
namespace Nuvaro.Framework.Tweens;

/// <summary>Loops a number through keys.</summary>
public abstract class FloatTween : KeyframeTween<float>
{
    public FloatKeyframe[] Keys { get; set; } = [];

    public override Keyframe<float>[] GenericKeys() => [.. Keys.Select(k => new Keyframe<float>(k.Value, k.NTime))];

    /// <summary>
    /// From 2 to 6, a share of 0.25 gives 3; past 1 it stays 6.
    /// </summary>
    protected override void OnMoveValue(float current, float target, float nTime) =>
        OnSetValue(current + (target - current) * Clamped(nTime));
}
