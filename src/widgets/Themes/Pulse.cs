using System.Numerics;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Themes;

/// <summary>
/// Makes its node beat gently, growing and shrinking on the game clock, to show a child what to
/// touch next (the speaker, the play button, the current step). Switched off, the node is back
/// at its own size.
/// </summary>
public sealed class Pulse : Component
{
    /// <summary>How much the node grows at the top of a beat.</summary>
    public float Growth { get; init; } = 0.08f;

    /// <summary>The length of one beat, in seconds.</summary>
    public float Period { get; init; } = 1.2f;

    Vector2 rest;

    protected override void OnEnable()
    {
        rest = Node.Scale;
        StartRoutine(Beat(), "latido");
    }

    protected override void OnDisable()
    {
        Node.StopTweens();
        Node.Scale = rest;
    }

    IEnumerable<Wait> Beat()
    {
        while (true)
        {
            yield return Node.ScaleTo(rest * (1 + Growth), Period / 2).SetEase(Ease.InOutCubic);
            yield return Node.ScaleTo(rest, Period / 2).SetEase(Ease.InOutCubic);
        }
    }
}
