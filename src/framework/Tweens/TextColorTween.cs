using Nuvaro.Engine.Controls;
using SkiaSharp;

namespace Nuvaro.Framework.Tweens;

/// <summary>Loops the colour of the node's text.</summary>
public sealed class TextColorTween : ColorTween
{
    Label? text;

    protected override string Property => "Label.Color";

    protected override void FindTarget() => text = Node.Get<Label>();

    protected override void Apply(SKColor color) => (text ?? throw TweenTarget.Missing(this, nameof(Label))).Color = color;
}
