/*
 * Plays 300 random steps for each seed on a headless game and checks the screen after every one. A
 * single Random first builds the scene and then picks the box, the kind of change and its amounts,
 * so a seed repeats its run only while the order and number of draws stay as they are. Each step
 * makes at most one change, steps the game, takes what it shows and has TestGames compare that
 * with the window drawn whole.
 */
namespace Nuvaro.Engine.Tests.Drawing;

/// <summary>
/// Layers of boxes under a window whose backdrop covers them, changed at random in every way a
/// game changes a screen: every frame as drawn, kept images and all, must be the whole window
/// drawn anew.
/// </summary>
public sealed class RandomChangesTests
{
    static readonly SKColor[] Colours = [SKColors.Gold, SKColors.SteelBlue, SKColors.OrangeRed, SKColors.SeaGreen, SKColors.Purple, SKColors.HotPink];

    /// <summary>
    /// Takes six numbers from random in the order written: x, y, width, height, colour and the
    /// Panel's second argument, 0 to 29. Adding, dropping or moving a draw gives the later boxes
    /// and changes of a seed other values.
    /// </summary>
    static Node Box(string name, Random random) => new(name)
    {
        Position = new(random.Next(-500, 500), random.Next(-300, 300)),
        Size = new(random.Next(40, 300), random.Next(40, 300)),
        Components = { new Panel(Colours[random.Next(Colours.Length)], random.Next(0, 30)) },
    };

    static Node Scene(Random random)
    {
        var scene = new Node("Test") { new Node("Back") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop() } } };
        for (var i = 0; i < 4; i++)
        {
            var layer = new Node($"Layer{i}") { Anchor = Anchor.Fill, Size = Vector2.Zero };
            for (var j = 0; j < 4; j++)
                layer.Add(Box($"Box{i}{j}", random));
            scene.Add(layer);
        }
        // Added after the layers so that its Ground lies over them, and inactive, so the layers
        // show until a change 7 opens it.
        scene.Add(new Node("Window")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Active = false,
            Children =
            {
                new Node("Ground") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop { Top = SKColors.Teal, Bottom = SKColors.Navy } } },
                Box("Inside", random),
            },
        });
        return scene;
    }

    // Seeds 5, 19, 34 and 46 each once met a map changed in the very frame its window's backdrop
    // came to cover it, which then showed as it was before once the window closed.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(19)]
    [InlineData(34)]
    [InlineData(46)]
    public void Every_frame_matches_the_whole_window_drawn_anew_under_random_changes(int seed)
    {
        var random = new Random(seed);
        using var game = TestGames.With(() => Scene(random));
        var size = TestGames.Window;
        var done = new List<string>();
        // Numbers the added boxes, so that no two of them share a name in a failure message.
        var added = 0;
        for (var step = 0; step < 300; step++)
        {
            // Gathered anew each step, since changes 5 and 6 destroy and add boxes. With none
            // left, box is null and the guarded cases are passed over.
            var boxes = game.World.Find("Test")!.Descendants().Where(n => n.Get<Panel>() is not null).ToList();
            var box = boxes.Count > 0 ? boxes[random.Next(boxes.Count)] : null;
            // Drawn even if the next draw makes the step idle, so a step uses up both numbers
            // either way.
            var change = random.Next(12);
            // One frame in four changes nothing, so that kept images form.
            if (random.Next(4) == 0)
                change = -1;
            var did = "nothing";
            switch (change)
            {
                case 0 when box is not null:
                    var by = new Vector2(random.Next(-40, 40), random.Next(-40, 40));
                    box.Position += by;
                    did = $"{box.Name} moved by {by}";
                    break;
                case 1 when box is not null:
                    box.Require<Panel>().Color = Colours[random.Next(Colours.Length)];
                    did = $"{box.Name} changed colour";
                    break;
                case 2 when box is not null:
                    box.Active = !box.Active;
                    did = $"{box.Name} active {box.Active}";
                    break;
                case 3 when box is not null:
                    box.Alpha = (float)random.NextDouble();
                    did = $"{box.Name} faded to {box.Alpha}";
                    break;
                case 4 when box?.Parent is { } parent:
                    // The box is itself among the children counted, so the index runs from 0 to
                    // Count - 1 and may be the place it already holds.
                    box.SetSiblingIndex(random.Next(parent.ChildList.Count));
                    did = $"{box.Name} moved among its siblings";
                    break;
                // Inside is spared because change 6 adds boxes only to the layers: once destroyed,
                // the window's own box would not be replaced.
                case 5 when box is not null && box.Name != "Inside":
                    // Described before Destroy, while the box still has its place in the tree and
                    // so its full path.
                    did = $"{box.Path} destroyed";
                    box.Destroy();
                    break;
                case 6:
                    var into = game.World.Find($"Layer{random.Next(4)}")!;
                    // One more than Count, as the new box is not yet a child: with 4 children the
                    // index is 0 to 4, where 4 puts it last, and an empty layer gives 0.
                    Box($"Added{added++}", random).SetParent(into, random.Next(into.ChildList.Count + 1));
                    did = $"a box added to {into.Name}";
                    break;
                case 7:
                    var window = game.World.Find("Window")!;
                    window.Active = !window.Active;
                    did = window.Active ? "the window opened" : "the window closed";
                    break;
                case 8:
                    var layer = game.World.Find($"Layer{random.Next(4)}")!;
                    // Half the draws give exactly 1, since NextDouble alone would hardly ever
                    // bring a layer back to full opacity.
                    layer.Alpha = random.Next(2) == 0 ? 1 : (float)random.NextDouble();
                    did = $"{layer.Name} faded to {layer.Alpha}";
                    break;
                case 9 when box is not null:
                    // Set outright, not multiplied, so the scale stays between 0.5 and 1.5 however
                    // often a box is chosen.
                    box.Scale = new Vector2(0.5f + (float)random.NextDouble());
                    did = $"{box.Name} scaled";
                    break;
                case 10:
                    var faded = game.World.Find("Window")!;
                    faded.Alpha = random.Next(2) == 0 ? 1 : (float)random.NextDouble();
                    did = $"the window faded to {faded.Alpha}";
                    break;
                case 11 when box is not null:
                    box.Tint = Colours[random.Next(Colours.Length)];
                    did = $"{box.Name} tinted";
                    break;
            }
            done.Add(did);
            game.Step();
            using var shown = TestGames.Shown(game, size);
            // The last twelve changes include this step's own: a failure at frame 20 lists those
            // of frames 9 to 20.
            TestGames.AssertWhole(game, shown, size, $"frame {step}, after {string.Join("; ", done.TakeLast(12))},");
        }
    }
}
