using Nuvaro.Engine.Controls;
using SkiaSharp;

namespace Nuvaro.Framework.Tweens;

/// <summary>Loops the colour of the node's picture.</summary>
public sealed class ImageColorTween : ColorTween
{
    Picture? image;

    protected override string Property => "Picture.Color";

    protected override void FindTarget() => image = Node.Get<Picture>();

    protected override void Apply(SKColor color) => (image ?? throw TweenTarget.Missing(this, nameof(Picture))).Color = color;
}
