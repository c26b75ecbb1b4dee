/*
 * Plays a seeded stream of taps, drags, wheel turns and pauses against one crowded screen, then
 * checks that it came through without a logged error. Screen builds the tree when the game asks
 * for its scene and fills the list passed in, which is how the test can still reach the cards at
 * the end. One seed feeds both the game and the gesture generator, so a failing case can be run
 * again with the same number.
 */
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Layout;

namespace Nuvaro.Engine.Tests.Input;

public sealed class RandomInputTests
{
    /// <summary>A card that follows the finger and is thrown away when dropped on the right half.</summary>
    sealed class Throwaway : Component, IDragHandler
    {
        public void OnDragStart(PointerEvent e)
        {
        }

        public void OnDrag(PointerEvent e) => Node.Position += e.Delta;

        public void OnDragEnd(PointerEvent e)
        {
            // Canvas X is zero in the middle, so a positive X at release means the right half.
            if (e.Position.X > 0)
                Node.Destroy();
        }
    }

    static Node Screen(List<Node> cards)
    {
        // Ten items of 100 and nine gaps of 10 take 1090 of the 1200 here, while the scroll node
        // shows 600, so there is content to scroll.
        var list = new Node("List") { Size = new Vector2(300, 1200), Components = { new Row { Gap = 10, Vertical = true } } };
        for (var i = 0; i < 10; i++)
            list.Add(new Node($"Item{i}") { Size = new Vector2(280, 100), Components = { new Panel(SKColors.Wheat, 12), new Button() } });
        var scroll = new ScrollView { Content = list };
        var root = new Node("Screen")
        {
            new Node("Back") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop() } },
            new Node("Scroll") { Position = new Vector2(-450, 0), Size = new Vector2(300, 600), Components = { scroll }, Children = { list } },
            new Node("Volume") { Position = new Vector2(0, 300), Size = new Vector2(400, 40), Components = { new Slider() } },
            new Node("Name") { Position = new Vector2(0, 200), Size = new Vector2(400, 70), Components = { new TextField() } },
        };
        for (var i = 0; i < 6; i++)
        {
            // Cards are 120 wide but only 60 apart, from X -100 to 200, so neighbours overlap and
            // a press often lands on two of them.
            var card = new Node($"Card{i}") { Size = new Vector2(120, 160), Position = new Vector2(-100 + i * 60, -150), Components = { new Panel(SKColors.White, 16), new Throwaway() } };
            cards.Add(card);
            root.Add(card);
        }
        var opener = new Node("Open") { Position = new Vector2(450, 250), Size = new Vector2(200, 80), Components = { new Panel(SKColors.SkyBlue, 20), new Label("Abrir") } };
        opener.Add(new Button(() => ModalWindow.Open(root, "Hola", "¿Seguimos?", "Sí", "No")));
        root.Add(opener);
        return root;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Taps_double_taps_drags_and_wheel_turns_at_random_never_break_the_screen(int seed)
    {
        var cards = new List<Node>();
        using var game = TestGames.With(() => Screen(cards), seed);
        var random = new Random(seed);
        // Random.Next leaves out its upper bound, so points run from -640 to 639 and from -360 to
        // 359.
        Vector2 Anywhere() => new(random.Next(-640, 640), random.Next(-360, 360));

        for (var i = 0; i < 150; i++)
        {
            switch (random.Next(5))
            {
                case 0: game.Tap(Anywhere()); break;
                case 1: game.DoubleTap(Anywhere()); break;
                case 2: game.Drag(Anywhere(), Anywhere(), steps: random.Next(1, 8)); break;
                case 3: game.Wheel(Anywhere(), random.Next(-3, 4)); break;
                default: game.Run(random.NextDouble()); break;
            }
            // Draws at i = 0, 25, 50, 75, 100 and 125, so that drawing is also tried on states the
            // gestures left behind.
            if (i % 25 == 0)
                using (game.Screenshot()) { }
        }

        Assert.Equal(0, game.Game.Log.ErrorCount);
        Assert.False(game.Game.Pointer.IsPressed);
        // Thrown cards are destroyed and skipped; a survivor must still belong to this game.
        Assert.All(cards.Where(c => !c.IsDestroyed), c => Assert.Same(game.Game, c.Game));
    }
}
