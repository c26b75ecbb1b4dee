/*
 * Builds, without throwing, the exception for a tween whose node lacks its component.
 */
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Tweens;

static class TweenTarget
{
    public static InvalidOperationException Missing(Component tween, string what) =>
        new($"{tween.GetType().Name} on '{tween.Node.Path}' needs a {what} on the same node.");
}
