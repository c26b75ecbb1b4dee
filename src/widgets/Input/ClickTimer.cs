namespace Nuvaro.Widgets.Input;

/// <summary>
/// Single and double taps on the game's fixed-step time, shared by every tappable box and card.
/// The first tap is always a single one; a second tap less than <see cref="Interval"/> seconds
/// after it is one double tap, and the window stays measured from the single tap, so a third tap
/// inside it counts for nothing.
/// </summary>
public sealed class ClickTimer
{
    /// <summary>The double-tap window, in seconds.</summary>
    public float Interval { get; set; } = 1.5f;

    /// <summary>When the last single tap was, or null before the first.</summary>
    public double? LastClick { get; private set; }

    /// <summary>Set by a double tap until the next single one.</summary>
    public bool Locked { get; private set; }

    public ClickKind Classify(double fixedTime)
    {
        // A window counted from "no tap yet" would make the game's first tap a double one.
        if (LastClick is { } last && fixedTime < last + Interval)
        {
            if (Locked)
                return ClickKind.Ignored;
            Locked = true;
            return ClickKind.Double;
        }
        Locked = false;
        LastClick = fixedTime;
        return ClickKind.Single;
    }
}
