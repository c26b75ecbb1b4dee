namespace Nuvaro.Engine.Video;

/// <summary>How a shot moves through its glide: evenly, slowing to its end, easing in and out, or overshooting a little and settling.</summary>
public static class FilmEase
{
    public const string Linear = "linear", Out = "out", InOut = "inOut", OutBack = "outBack";

    public static bool IsKnown(string? ease) => ease is null or Linear or Out or InOut or OutBack;

    /// <summary>The share of the glide done at <paramref name="t"/> (0 to 1) of the shot's time.</summary>
    public static float Apply(string? ease, float t) => ease switch
    {
        Out => 1 - ((1 - t) * (1 - t)),
        InOut => t < 0.5f ? 2 * t * t : 1 - (2 * (1 - t) * (1 - t)),
        OutBack => 1 + (2.70158f * MathF.Pow(t - 1, 3)) + (1.70158f * MathF.Pow(t - 1, 2)),
        _ => t,
    };
}
