using System.Numerics;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Framework.Effects;

/// <summary>
/// The flight of one coin, stepped on fixed steps: a burst that slows down, then a straight
/// flight onto the destination while the coin shrinks. The destination is read every step, so a
/// counter that moves is followed. With the defaults each phase lasts half a second.
/// </summary>
public sealed class CoinFlight
{
    public float MoveUpFactor { get; init; } = 8;

    public float MoveHorizontalFactor { get; init; } = 3;

    public float ScaleDiminutionFactor { get; init; } = 2;

    public float ExpansionDuration { get; init; } = 1;

    public float AnimationSpeed { get; init; } = 2;

    public IEnumerable<Wait> Fly(Node coin, Node destination, EXPANSION_MODE mode, GameRandom random)
    {
        var t = 0f;
        var speed = 1f;
        var dx = ((float)random.NextDouble() - 0.5f) * MoveHorizontalFactor;
        var dy = mode == EXPANSION_MODE.Going_Up ? MoveUpFactor : ((float)random.NextDouble() - 0.5f) * MoveUpFactor;
        while (t < ExpansionDuration)
        {
            t += FrameTime.FixedStep * AnimationSpeed;
            var drift = mode == EXPANSION_MODE.Explosive ? dx * speed : dx;
            coin.SetWorldPosition(coin.WorldPosition() + new Vector2(drift, dy * speed));
            speed = MathF.Exp(-4 * t / ExpansionDuration);
            yield return Wait.FixedStep;
        }
        t = 0;
        var start = coin.WorldPosition();
        var targetScale = coin.Scale / ScaleDiminutionFactor;
        while (t < 1)
        {
            t += FrameTime.FixedStep * AnimationSpeed;
            var u = Math.Clamp(t, 0f, 1f);
            coin.SetWorldPosition(start + (destination.WorldPosition() - start) * u);
            coin.Scale += (targetScale - coin.Scale) * u;
            yield return Wait.FixedStep;
        }
    }
}
