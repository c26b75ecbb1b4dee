using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using SkiaSharp;

namespace Nuvaro.Widgets.Themes;

public sealed partial class Theme
{
    /// <summary>The side of a stop of the mission trail.</summary>
    public const float StopSize = 130;

    /// <summary>A stop of the mission trail: the mission's picture in a disc, its name on a tag below.</summary>
    public Node TrailStop(string name, StopState state, string pictureKey, string label)
    {
        var size = state == StopState.Current ? StopSize * 1.15f : StopSize;
        return new Node(name)
        {
            Size = new(size, size + 8),
            Components = { new TrailStopLook(Palette, state), new Button { PressedScale = 1 } },
            Children =
            {
                new Node("Figura")
                {
                    Size = new(size * 0.58f, size * 0.58f),
                    Position = new(0, 14),
                    Alpha = state == StopState.Locked ? 0.55f : 1,
                    Components = { new Picture(), new KeyedPicture(pictureKey) },
                },
                NameTag(label, new(size * 0.9f, 42), 28, new(0, -size / 2 + 4)),
            },
        };
    }

    /// <summary>The road between the stops, through canvas points of its parent, in the theme's road colour or <paramref name="road"/>.</summary>
    public Node Trail(IReadOnlyList<Vector2> points, SKColor? road = null) =>
        new("Camino") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new TrailLook(road ?? Palette.Road, points) } };
}
