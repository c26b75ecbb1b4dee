namespace Nuvaro.Engine.Animation;

/// <summary>
/// A value keyed over a state's pass, for poses: <c>new Curve((0, 0), (0.7f, 1.1f), (1, 1))[t]</c>.
/// Between two keys the value follows <see cref="Ease"/>; before the first and after the last it holds.
/// </summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] keys;

    public Curve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public Ease Ease { get; init; } = Ease.Linear;

    public float this[float time]
    {
        get
        {
            if (time <= keys[0].Time)
                return keys[0].Value;
            for (var i = 1; i < keys.Length; i++)
            {
                var (t1, v1) = keys[i];
                if (time > t1)
                    continue;
                var (t0, v0) = keys[i - 1];
                var progress = t1 > t0 ? (time - t0) / (t1 - t0) : 1;
                return progress >= 1 ? v1 : float.Lerp(v0, v1, Easing.Apply(Ease, progress));
            }
            return keys[^1].Value;
        }
    }
}
