namespace Nuvaro.Engine.Tests.Drawing;

/// <summary>
/// Cards that turn on their vertical axis in perspective, as flip cards are dealt, turned over
/// and taken away, over a still map or in a window over it: every frame as drawn, kept image and
/// all, must be the whole window drawn anew, where a turning card was and where it is now.
/// Each card shows a drawing of its own: one drawing shown by several cards at sizes close to
/// one another may be made again at a new size in the middle of a frame, so that the cards
/// drawn before that come from the image before, and drawing the window again just after would
/// differ there by the resampling alone.
/// </summary>
public sealed class TurningTests
{
    const int Cards = 4, TurnFrames = 18;

    static Node Side(string name, SKColor colour) => new(name)
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        RotationY = 90,
        Components = { new Panel(colour, 18) { Shadow = new Shadow(new SKColor(0, 0, 0, 0x60)) } },
        Children =
        {
            new Node("Drawing") { Size = new(70, 70), Components = { new Picture(SvgImage.FromText(DrawingTests.Star)) } },
        },
    };

    static Node Scene(bool inWindow)
    {
        var row = new Node("Row") { Anchor = Anchor.Fill, Size = Vector2.Zero };
        for (var i = 0; i < Cards; i++)
        {
            row.Add(new Node($"Card{i}")
            {
                Position = new(-420 + i * 280, -120),
                Size = new(150, 200),
                Children = { Side("Back", SKColors.Orange), Side("Face", SKColors.White) },
            });
        }
        var scene = new Node("Test")
        {
            new Node("Back") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop() } },
            new Node("Hill") { Position = new(0, -260), Size = new(1400, 300), Components = { new Panel(SKColors.SeaGreen, 140) } },
            new Node("Sign") { Position = new(-300, 160), Size = new(220, 120), Components = { new Panel(SKColors.SteelBlue, 20) } },
        };
        if (!inWindow)
        {
            scene.Add(row);
            return scene;
        }
        scene.Add(new Node("Window")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Children =
            {
                new Node("Ground") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop { Top = SKColors.Teal, Bottom = SKColors.Navy } } },
                new Node("Board") { Anchor = Anchor.Fill, Size = Vector2.Zero, Children = { row } },
            },
        });
        return scene;
    }

    // Turns the sides named, of the cards given, from their angle to the other over some frames,
    // each frame drawn as the host draws it and compared with the whole window drawn anew.
    static void Turn(HeadlessGame game, string what, int[] cards, params (string Side, float To)[] sides)
    {
        var nodes = cards.Select(i => game.World.Find($"Card{i}")!).ToList();
        var from = nodes.Select(card => sides.Select(s => card.Find(s.Side)!.RotationY).ToArray()).ToList();
        for (var frame = 1; frame <= TurnFrames; frame++)
        {
            var t = frame / (float)TurnFrames;
            for (var c = 0; c < nodes.Count; c++)
            {
                for (var s = 0; s < sides.Length; s++)
                    nodes[c].Find(sides[s].Side)!.RotationY = from[c][s] + (sides[s].To - from[c][s]) * t;
            }
            Frame(game, $"{what}, frame {frame}");
        }
        // Still frames between turns, so that the whole window is kept before the next.
        for (var frame = 0; frame < 4; frame++)
            Frame(game, $"{what}, still frame {frame}");
    }

    static void Frame(HeadlessGame game, string what)
    {
        game.Step();
        using var shown = TestGames.Shown(game, TestGames.Window);
        TestGames.AssertWhole(game, shown, TestGames.Window, what);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cards_dealt_turned_over_one_by_one_and_together_and_taken_away_match_the_whole_window_drawn_anew(bool inWindow)
    {
        using var game = TestGames.With(() => Scene(inWindow));
        Frame(game, "the first frame");
        int[] all = [.. Enumerable.Range(0, Cards)];
        Turn(game, "backs dealt", all, ("Back", 0));
        // One card after another, back away and then the face in, as a child turns them.
        foreach (var card in new[] { 2, 0 })
        {
            Turn(game, $"card {card}'s back turning away", [card], ("Back", 90));
            Turn(game, $"card {card}'s face turning in", [card], ("Face", 0));
        }
        // The sides of a turn both move in one frame, the face in front of the back in the drawing.
        Turn(game, "cards 1 and 3 turned over at once", [1, 3], ("Back", 90), ("Face", 0));
        Turn(game, "every card turned face down", all, ("Face", 90), ("Back", 0));
        Turn(game, "every card taken away", all, ("Back", 90));
    }
}
