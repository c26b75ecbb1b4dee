using Nuvaro.Engine.Controls;
using SkiaSharp;

namespace Nuvaro.Framework.Tweens;

/// <summary>Loops the colour of the node's picture.</summary>
public sealed class ImageColorTween : TargetColorTween<Picture>
{
    protected override string Property => "Picture.Color";

    protected override void Paint(Picture target, SKColor color) => target.Color = color;
}
