using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Themes;

/// <summary>The sign of energy drawn large, as a dialog about energy shows it.</summary>
public sealed class BoltLook : Component
{
    protected override void Draw(DrawContext context) => ScorePillLook.DrawBolt(context, context.Rect);
}
