using Nuvaro.Engine.Scene;
using SkiaSharp;

namespace Nuvaro.Framework.Tweens;

/// <summary>A colour tween of a component that it takes from its own node when it starts.</summary>
public abstract class TargetColorTween<TTarget> : ColorTween
    where TTarget : Component
{
    TTarget? target;

    protected override void FindTarget() => target = Node.Get<TTarget>();

    protected override void Apply(SKColor color) => Paint(target ?? throw TweenTarget.Missing(this, typeof(TTarget).Name), color);

    protected abstract void Paint(TTarget target, SKColor color);
}
