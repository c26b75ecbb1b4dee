/*
 * Adds two scenes to a catalogue that share one builder and differ only in motion. Each builder
 * call makes a new node tree: a backdrop, then a grid with one card per word. In the moving scene
 * each card also carries a component that recomputes its scale, position and turn from the clock
 * on every update, with the card's index setting it apart from its neighbours.
 */
using System.Numerics;
using SkiaSharp;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Playtest;

/// <summary>The screen the benchmark draws: twelve cards with a shadow, a picture and a word, all moving.</summary>
internal static class BenchScene
{
    /// <summary>
    /// The "Bench" prefix matters: Capturas.EsMenu tells by it that a scene is no menu and leaves
    /// it out of the pictures.
    /// </summary>
    public const string Cards = "BenchCards";
    public const string Still = "BenchStill";

    const string Apple = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120" width="120" height="120">
          <defs><radialGradient id="g" cx="40%" cy="35%" r="70%"><stop offset="0" stop-color="#ff8a80"/><stop offset="1" stop-color="#d32f2f"/></radialGradient></defs>
          <path d="M60 34c-14-12-44-8-44 26 0 26 20 50 32 50 6 0 8-3 12-3s6 3 12 3c12 0 32-24 32-50 0-34-30-38-44-26z" fill="url(#g)"/>
          <path d="M60 34c0-10 4-18 12-24" stroke="#6d4c41" stroke-width="6" fill="none" stroke-linecap="round"/>
          <ellipse cx="80" cy="18" rx="14" ry="7" fill="#66bb6a" transform="rotate(-25 80 18)"/>
        </svg>
        """;

    /// <summary>
    /// The length sets both the number of cards and the cycle of turns in Bob; the grid's size fits
    /// two rows of six.
    /// </summary>
    static readonly string[] Words = ["oso", "mesa", "pato", "luna", "sapo", "casa", "dedo", "nube", "rana", "gato", "foca", "lupa"];

    public static SceneCatalog Register(SceneCatalog catalog) => catalog
        .Add(Cards, _ => Build(animated: true))
        .Add(Still, _ => Build(animated: false));

    static Node Build(bool animated)
    {
        // Parsed once per build and shared by all the cards' pictures.
        var apple = SvgImage.FromText(Apple);
        var grid = new Node("Cards") { Size = new Vector2(1200, 640), Components = { new Grid { Columns = 6, Cell = new Vector2(180, 280), Gap = new Vector2(20, 40) } } };
        for (var i = 0; i < Words.Length; i++)
        {
            var card = new Node(Words[i])
            {
                Size = new Vector2(170, 250),
                Components = { new Panel(SKColors.White, 24) { Shadow = new Shadow(new SKColor(0, 0, 0, 0x50), 0, 8, 14) } },
                Children =
                {
                    new Node("Picture") { Position = new Vector2(0, 30), Size = new Vector2(130, 130), Components = { new Picture(apple) } },
                    new Node("Word") { Anchor = Anchor.Bottom, Position = new Vector2(0, 40), Size = new Vector2(150, 60), Components = { new Label(Words[i]) { FontSize = 44 } } },
                },
            };
            if (animated)
                card.Add(new Bob(i));
            grid.Add(card);
        }
        return new Node()
        {
            new Node("Backdrop") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Backdrop() } },
            grid,
        };
    }

    /// <summary>
    /// Moves a card as the games do: every card beats and bobs, and the cards turn over one
    /// after another, a turn every half second.
    /// </summary>
    sealed class Bob(int index) : Component
    {
        Vector2 home;

        /// <summary>
        /// Kept as the fixed base for the bobbing; adding each offset to the current position would
        /// make the card drift.
        /// </summary>
        protected override void OnStart() => home = Node.Position;

        protected override void OnUpdate(FrameTime time)
        {
            var t = (float)time.Time;
            Node.Scale = new Vector2(1 + MathF.Sin(t * 4 + index) * 0.05f);
            Node.Position = home + new Vector2(0, MathF.Sin(t * 3 + index) * 8);
            // Card 3 turns from 1.5 s to 2 s, standing at 90 degrees at 1.75 s, and again every 6
            // s. Before its first turn the remainder is negative, so the card stays flat.
            var turn = (t * 2 - index) % Words.Length;
            Node.RotationY = turn is >= 0 and < 1 ? turn * 180 : 0;
        }
    }
}
