using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Themes;

public sealed partial class Theme
{
    /// <summary>A card: a pale face with depth, holding <paramref name="content"/>.</summary>
    public Node Card(string name, Vector2 size, params Node[] content) => WithFace(name, size, new CardFace(Palette), content);

    /// <summary>A card with a tail out of its left side: the speech bubble of the guide standing there.</summary>
    public Node SpeechBubble(string name, Vector2 size, params Node[] content) =>
        WithFace(name, size, new CardFace(Palette) { TailLeft = 48 }, content);

    static Node WithFace(string name, Vector2 size, CardFace face, Node[] content)
    {
        var card = new Node(name) { Size = size, Components = { face } };
        foreach (var node in content)
            card.Add(node);
        return card;
    }

    /// <summary>
    /// Stands a card's face on a node of its own, "Fondo", under its content, so that a carried
    /// tile can fade its face alone and the place under it shows through; returns that node.
    /// </summary>
    public Node FaceApart(Node card)
    {
        card.Get<CardFace>()!.Enabled = false;
        var fondo = new Node("Fondo") { Anchor = Anchor.Fill, Size = Vector2.Zero, HitTarget = false, Components = { new CardFace(Palette) } };
        card.Add(fondo);
        fondo.SetSiblingIndex(0);
        return fondo;
    }

    /// <summary>
    /// A card showing text in the ink colour at <paramref name="fontSize"/>, shrinking only
    /// when the text would not fit (down to two thirds of it).
    /// </summary>
    public Node TextCard(string text, Vector2 size, float fontSize = WordSize, string name = "Carta") =>
        Card(name, size, new Node("Texto")
        {
            Anchor = Anchor.Fill,
            Size = new(-24, -8 - CardFaceDepth),
            Position = new(0, CardFaceDepth / 2),
            Components = { new Label(text) { FontSize = fontSize, Color = Palette.Ink, AutoFit = true, MinFontSize = fontSize * 2 / 3 } },
        });

    /// <summary>A card showing the picture of <paramref name="key"/>.</summary>
    public Node PictureCard(string key, Vector2 size, string name = "Carta") =>
        Card(name, size, new Node("Figura")
        {
            Anchor = Anchor.Fill,
            Size = new(-28, -28 - CardFaceDepth),
            Position = new(0, CardFaceDepth / 2),
            Components = { new Picture(), new KeyedPicture(key) },
        });

    /// <summary>The lip under a card's face, which its content stands clear of.</summary>
    const float CardFaceDepth = 8;

    /// <summary>A round button of the theme: its colour and its sign, with a tap handler.</summary>
    public Node RoundButton(string name, SKColor color, Symbol symbol, Action? onClick = null)
    {
        var button = onClick is null ? new Button { PressedScale = 1 } : new Button(onClick) { PressedScale = 1 };
        return new Node(name)
        {
            Size = new(ButtonSize, ButtonSize + 6),
            Components = { new RoundButtonLook(color, symbol) { Depth = 6 }, button },
        };
    }

    /// <summary>Leaves the game: red, with a white cross, at the top left.</summary>
    public Node ExitButton(Action? onClick = null) => Corner(RoundButton("BotonSalir", Palette.Red, Symbol.Cross, onClick));

    /// <summary>Back one page: orange, with a white chevron, at the top left.</summary>
    public Node BackButton(Action? onClick = null) => Corner(RoundButton("BotonAtras", Palette.Orange, Symbol.Chevron, onClick));

    /// <summary>Plays the prompt again: blue, with a speaker.</summary>
    public Node SpeakerButton(Action? onClick = null) => RoundButton("BotonSonido", Palette.Blue, Symbol.Speaker, onClick);

    /// <summary>Yes: green, with a tick.</summary>
    public Node AcceptButton(Action? onClick = null) => RoundButton("BotonAceptar", Palette.Green, Symbol.Tick, onClick);

    /// <summary>No: red, with a cross.</summary>
    public Node RefuseButton(Action? onClick = null) => RoundButton("BotonCancelar", Palette.Red, Symbol.Cross, onClick);

    /// <summary>Starts what comes next: green, with a triangle.</summary>
    public Node PlayButton(Action? onClick = null) => RoundButton("BotonPlay", Palette.Green, Symbol.Play, onClick);

    static Node Corner(Node button)
    {
        button.Anchor = Anchor.TopLeft;
        button.Position = new(24 + ButtonSize / 2, -20 - (ButtonSize + 6) / 2);
        return button;
    }

    /// <summary>
    /// The score box's look at the top right: coins, the energy bar (0 to 1) and the avatar.
    /// Its behaviour (coins that land, energy that charges) belongs to the score box widget.
    /// </summary>
    public Node ScoreBox(int monedas, float energia, string? avatarKey)
    {
        const float width = 420, height = 88;
        var pill = new ScorePillLook(Palette) { Energy = energia };
        var box = new Node("CuadroPuntaje")
        {
            Anchor = Anchor.TopRight,
            Size = new(width, height),
            Position = new(-24 - width / 2, -20 - height / 2),
            Components = { pill },
            Children =
            {
                new Node("Monedas")
                {
                    Anchor = Anchor.Left,
                    Size = new(ScorePillLook.CountWidth, 60),
                    Position = new(ScorePillLook.CountLeft + ScorePillLook.CountWidth / 2, 2.5f),
                    Components = { new Label(monedas.ToString(System.Globalization.CultureInfo.InvariantCulture)) { FontSize = 40, Color = Palette.Ink, AutoFit = true, Wrap = false, Align = TextAlign.Start } },
                },
            },
        };
        if (avatarKey is not null)
        {
            box.Add(new Node("Avatar")
            {
                Anchor = Anchor.Right,
                Size = new(ScorePillLook.AvatarSize - 12, ScorePillLook.AvatarSize - 12),
                Position = new(-6 - ScorePillLook.AvatarSize / 2, 2.5f),
                Components = { new Picture(), new KeyedPicture(avatarKey) },
            });
        }
        return box;
    }

    /// <summary>An empty place to drop a tile on; <paramref name="index"/> picks its border colour.</summary>
    public Node DropTarget(int index, Vector2 size) => new("Destino" + index.ToString(System.Globalization.CultureInfo.InvariantCulture))
    {
        Size = size,
        Components = { new DropTargetLook(Palette.TargetBorders[index % Palette.TargetBorders.Count], Palette.TargetFill) },
    };

    /// <summary>A veil over the whole screen that dims what is under a dialog and takes its taps.</summary>
    public Node Veil() => new("Velo") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Panel(Palette.Veil) { CoversWindow = true } } };

    /// <summary>
    /// A name on a pale pill under a card or a stop. The text shrinks to fit inside the pill's
    /// round ends, so a long name never runs to its edges.
    /// </summary>
    public Node NameTag(string text, Vector2 size, float fontSize, Vector2 at) => new("Nombre")
    {
        Size = size,
        Position = at,
        Components = { new Panel(Palette.CardFace, size.Y / 2) { Shadow = new(Palette.Shadow, 0, 2, 4) } },
        Children =
        {
            new Node("Texto")
            {
                Anchor = Anchor.Fill,
                Size = new(-size.Y * 0.6f, 0),
                Components = { new Label(text) { FontSize = fontSize, Color = Palette.Ink, AutoFit = true, Wrap = false } },
            },
        },
    };
}
