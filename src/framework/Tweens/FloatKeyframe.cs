namespace Nuvaro.Framework.Tweens;

/// <summary>A number key as a scene states it.</summary>
public readonly record struct FloatKeyframe(float Value, float NTime);
