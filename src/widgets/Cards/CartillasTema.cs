using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Cards;

/// <summary>Flip cards dressed by the theme.</summary>
public static class CartillasTema
{
    /// <summary>
    /// A card whose face holds <paramref name="cara"/> (a letter box, a picture) and whose back is
    /// a card of the theme's first target colour with the guide on it. Taps on the face go to the card. State its settings where the scene is built,
    /// e.g. <c>new Cartilla { CuantosClicksVoltear = 2 }</c>.
    /// </summary>
    public static Node Cartilla(this Theme theme, string name, Vector2 size, Cartilla cartilla, Node cara)
    {
        var back = theme.Palette.TargetBorders[0];
        cara.Anchor = Anchor.Fill;
        cara.Size = Vector2.Zero;
        // The card takes the taps, not what its face shows.
        foreach (var node in cara.Descendants())
            node.HitTarget = false;
        return new Node(name)
        {
            Size = size,
            Children =
            {
                new Node("Dorso")
                {
                    Anchor = Anchor.Fill,
                    Size = Vector2.Zero,
                    Components = { new CardFace(theme.Palette) { Face = back, Edge = Palette.Darker(back) } },
                    Children =
                    {
                        new Node("Guia")
                        {
                            Anchor = Anchor.Fill,
                            Size = new(-size.X / 3, -size.Y / 3),
                            Position = new(0, 4),
                            Components = { new Picture(), new KeyedPicture(theme.GuideKeys.Open) },
                        },
                    },
                },
                new Node("Cara") { Anchor = Anchor.Fill, Size = Vector2.Zero, HitTarget = true, Children = { cara } },
            },
            Components = { cartilla },
        };
    }
}
