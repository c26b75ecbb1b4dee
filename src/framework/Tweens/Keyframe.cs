namespace Nuvaro.Framework.Tweens;

/// <summary>
/// A working key: a value and its place on the tween's time line as a share of its duration.
/// Only the distance between two keys' places counts, so keys need not be sorted.
/// </summary>
public readonly record struct Keyframe<T>(T Value, float NTime);
