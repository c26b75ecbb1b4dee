using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Animation;

/// <summary>A tween of any value that can be read, written and blended.</summary>
sealed class ValueTween<T>(Node target, string property, float seconds, Func<T> get, Action<T> set, T to, Func<T, T, float, T> blend)
    : Tween(target, property, seconds)
{
    T from = default!;

    private protected override void Begin() => from = get();

    private protected override void Apply(float eased) => set(blend(from, to, eased));

    private protected override void ApplyEnd() => set(to);
}
