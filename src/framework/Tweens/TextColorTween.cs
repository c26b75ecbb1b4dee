using Nuvaro.Engine.Controls;
using SkiaSharp;

namespace Nuvaro.Framework.Tweens;

/// <summary>Loops the colour of the node's text.</summary>
public sealed class TextColorTween : TargetColorTween<Label>
{
    protected override string Property => "Label.Color";

    protected override void Paint(Label target, SKColor color) => target.Color = color;
}
