using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Themes;

/// <summary>
/// Makes the guide blink: its node's child "Parpadeo" (the figure with closed eyes, drawn over
/// the open one) shows for a moment every few seconds, on the game clock.
/// </summary>
public sealed class GuideBlink : Component
{
    /// <summary>How long the eyes stay closed, in seconds.</summary>
    public const float Closed = 0.14f;

    public float MinGap { get; init; } = 2.5f;

    public float MaxGap { get; init; } = 4.5f;

    public int Blinks { get; private set; }

    protected override void OnEnable() => StartRoutine(Blink(), "parpadeo");

    IEnumerable<Wait> Blink()
    {
        var lids = Node.Find("Parpadeo") ?? throw new InvalidOperationException($"'{Node.Path}' has no closed eyes to blink with.");
        while (true)
        {
            lids.Active = false;
            yield return Wait.Seconds(Game.Random.NextFloat(MinGap, MaxGap));
            lids.Active = true;
            Blinks++;
            yield return Wait.Seconds(Closed);
        }
    }
}
