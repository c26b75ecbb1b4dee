namespace Nuvaro.Framework.Tweens;

/// <summary>Puts the driven property at a key's value.</summary>
public delegate void SetValueDelegate<in T>(T value);
