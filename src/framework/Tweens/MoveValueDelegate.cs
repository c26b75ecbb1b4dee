namespace Nuvaro.Framework.Tweens;

/// <summary>Puts the driven property between two keys; <paramref name="nTime"/> is the share of the segment run, unclamped.</summary>
public delegate void MoveValueDelegate<in T>(T current, T target, float nTime);
