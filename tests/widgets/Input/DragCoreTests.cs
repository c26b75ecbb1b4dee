/*
 * Tests DragCore, the dragging logic itself, on bare nodes, with the targets, their centres and
 * the range passed in as settings. One test settles which target wins when two are in range, the
 * other what is left of a drag when the board that holds the tile is hidden under the finger.
 */
using System.Numerics;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Input;

namespace Nuvaro.Widgets.Tests.Input;

public class DragCoreTests
{
    [Theory]
    [InlineData(false, true, "A")]
    [InlineData(true, true, "B")]
    [InlineData(false, false, "B")]
    public void The_first_target_in_range_is_taken_or_the_nearest_and_hidden_ones_never(bool nearestWins, bool aShown, string taken)
    {
        var a = new Node("A") { Position = new(60, 0) };
        var b = new Node("B") { Position = new(20, 0) };
        var tile = new Node("Ficha") { Position = new(-400, 0) };
        var drag = tile.AddComponent(new DragCore<Node>
        {
            Targets = () => [a, b],
            CentreOf = t => t.WorldCentre,
            Takes = t => t.ActiveInHierarchy,
            Threshold = 64,
            NearestWins = nearestWins,
        });
        using var game = Mesa.Con(a, b, tile);
        a.Active = aShown;
        string? dropped = null;
        drag.Released += t => dropped = t?.Name;
        // At (10, 0) A is 50 away and B 10, both within 64. List order gives A and NearestWins
        // gives B; with A hidden, Takes refuses it, so B is taken although it comes second.
        game.Arrastrar(tile, new Vector2(-200, 0), new Vector2(10, 0));
        game.Soltar();
        Assert.Equal(taken, dropped);
        Assert.Null(drag.Target);
    }

    // The round ends while the finger still holds the tile: its board goes away, and the finger
    // lifts while the board is hidden or once it is back. The drag ends as the board goes.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tile_whose_board_is_hidden_mid_drag_is_home_again_with_its_target_dimmed_and_a_release_of_none(bool liftsWhileHidden)
    {
        var a = new Node("A") { Position = new(60, 0) };
        var tile = new Node("Ficha") { Size = new(80, 80), Position = new(-400, 0) };
        var board = new Node("Tablero") { Anchor = Anchor.Fill, Size = Vector2.Zero, Children = { a, tile } };
        var lit = new List<string>();
        var drag = tile.AddComponent(new DragCore<Node>
        {
            Targets = () => [a],
            CentreOf = t => t.WorldCentre,
            Highlight = (t, on) => lit.Add(t.Name + (on ? "+" : "-")),
            Threshold = 64,
        });
        var released = new List<string>();
        drag.Released += t => released.Add(t?.Name ?? "none");
        using var game = Mesa.Con(board);
        var home = tile.Position;

        game.Arrastrar(tile, new Vector2(-200, 0), a.WorldCentre);
        Assert.Equal(["A+"], lit);
        board.Active = false;
        game.Step();
        if (liftsWhileHidden)
            game.Soltar();
        board.Active = true;
        game.Step(2);
        if (!liftsWhileHidden)
            game.Soltar();
        // One "A-" and one "none" in both cases: the drag was ended when the board went, so a
        // finger that lifts later must not report a second release.
        Assert.Equal((home, EstadosDD.ninguno, null, "A+ A-", "none"), (tile.Position, drag.Estado, drag.Target, string.Join(' ', lit), string.Join(' ', released)));

        // A fresh drag that ends far from A shows that the cut one left nothing behind: it adds
        // its own "none" and the tile goes home again.
        game.Arrastrar(tile, new Vector2(-300, 200));
        game.Soltar();
        Assert.Equal((home, "none none"), (tile.Position, string.Join(' ', released)));
    }
}
