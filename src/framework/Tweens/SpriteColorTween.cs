using SkiaSharp;

namespace Nuvaro.Framework.Tweens;

/// <summary>Loops the node's tint, the colour that all its pictures, shapes and texts are multiplied by.</summary>
public sealed class SpriteColorTween : ColorTween
{
    protected override string Property => "Tint";

    protected override void Apply(SKColor color) => Node.Tint = color;
}
