/*
 * Checks how nodes get their place, size, alpha and hit area from the tree, and how rows and grids
 * arrange their children. Most tests mount nodes under a "Test" root through TestGames.With,
 * change them, then read the results with no Step in between, so a layout put off until the next
 * frame would fail here. Expected positions are centres in a space whose origin is the middle and
 * whose y points up.
 */
using Nuvaro.Engine.Layout;

namespace Nuvaro.Engine.Tests.Scene;

public sealed class TreeTests
{
    /// <summary>
    /// The expected values imply a parent of 1280 by 720. Anchor and pivot are equal, so the box
    /// touches the parent's edge from inside: at (0, 1) the anchor point is (-640, 360), and half
    /// of the 100 by 80 box brings the centre to (-590, 320).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, -640f + 50f, 360f - 40f)]
    [InlineData(1f, 0f, 640f - 50f, -360f + 40f)]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    public void Anchors_place_a_node_in_its_parent_with_y_up_and_the_origin_at_the_centre(float ax, float ay, float x, float y)
    {
        var node = new Node("Box") { Anchor = new Anchor(ax, ay), Pivot = new Vector2(ax, ay), Size = new Vector2(100, 80) };
        using var game = TestGames.With(() => new Node("Test") { node });

        Assert.Equal(new Vector2(x, y), node.WorldCentre);
    }

    [Fact]
    public void A_stretched_node_follows_its_parent_and_re_parenting_keeps_the_local_transform()
    {
        // With Anchor.Fill, Size is added to the parent's size instead of standing alone: 200 by
        // 100 with -20 on both axes gives 180 by 80.
        var inner = new Node("Inner") { Anchor = Anchor.Fill, Size = new Vector2(-20, -20) };
        var left = new Node("Left") { Size = new Vector2(200, 100), Position = new Vector2(-300, 0), Children = { inner } };
        var right = new Node("Right") { Size = new Vector2(400, 300), Position = new Vector2(300, 0) };
        using var game = TestGames.With(() => new Node("Test") { left, right });

        Assert.Equal(new Vector2(180, 80), inner.ActualSize);
        inner.SetParent(right);

        // The local Size of -20 is kept and applied to the new parent: 400 - 20 by 300 - 20. The
        // centre moves to that parent's, at x = 300.
        Assert.Equal(new Vector2(380, 280), inner.ActualSize);
        Assert.Equal(new Vector2(300, 0), inner.WorldCentre);
        Assert.Same(right, inner.Parent);
    }

    [Fact]
    public void Alpha_and_interactability_are_inherited_down_the_tree()
    {
        var leaf = new Node("Leaf") { Alpha = 0.5f };
        var middle = new Node("Middle") { Alpha = 0.5f, Children = { leaf } };
        var top = new Node("Top") { Children = { middle } };

        // Set after the tree is joined, so the leaf must see a change made two levels above it.
        // Its own flag stays true; only the inherited answer turns false. Alpha multiplies down
        // the same path: 1 * 0.5 * 0.5 = 0.25.
        top.Interactable = false;

        Assert.Equal(0.25f, leaf.AlphaInHierarchy);
        Assert.False(leaf.InteractableInHierarchy);
        Assert.True(leaf.Interactable);
    }

    [Fact]
    public void A_turn_about_y_narrows_the_node_and_at_ninety_degrees_it_is_edge_on()
    {
        var card = new Node("Card") { Size = new Vector2(200, 300) };
        using var game = TestGames.With(() => new Node("Test") { card });

        // The half width of 100 shrinks to about 100 * cos 60° = 50, so 45 lies inside and 55
        // outside. The five units of slack on both sides leave room for the shift that perspective
        // adds.
        card.RotationY = 60;
        Assert.True(card.Contains(new Vector2(45, 0)));
        Assert.False(card.Contains(new Vector2(55, 0)));
        // In perspective, as a card turns: one side edge stands nearer, and taller, than the other.
        var (left, right) = (card.WorldMatrix.MapPoint(-100, 150).Y, card.WorldMatrix.MapPoint(100, 150).Y);
        Assert.True(MathF.Abs(left - right) > 5, $"the edges' tops stand at {left} and {right}");

        card.RotationY = 90;
        Assert.True(card.IsEdgeOn);
        // Edge-on the card has no width left, so even its own centre is not a hit.
        Assert.False(card.Contains(Vector2.Zero));
    }

    [Fact]
    public void A_row_and_a_grid_lay_out_again_at_once_when_children_change()
    {
        var row = new Node("Row") { Components = { new Row(gap: 10) } };
        var grid = new Node("Grid") { Components = { new Grid { Columns = 2, Cell = new Vector2(100, 50), Gap = new Vector2(10, 10) } } };
        using var game = TestGames.With(() => new Node("Test") { row, grid });
        Node Card(string name) => new(name) { Size = new Vector2(100, 50) };

        row.Add(Card("a"));
        row.Add(Card("b"));
        // Two cards of 100 and a gap of 10 take 210, centred on the row: from -105 to 105, with
        // the centres at -55 and 55.
        Assert.Equal([-55f, 55f], row.Children.Select(c => c.Position.X));

        var hidden = Card("c");
        row.Add(hidden);
        hidden.Active = false;
        // An inactive child gives up its space but stays in Children, hence Take(2); were it
        // counted, the first two cards would shift left.
        Assert.Equal([-55f, 55f], row.Children.Take(2).Select(c => c.Position.X));

        foreach (var name in new[] { "1", "2", "3" })
            grid.Add(Card(name));
        // Two rows of 50 with a gap of 10 put the centres at y = 30 and -30. The third card is
        // alone in its row and is centred at x = 0, not set under the first column.
        Assert.Equal(
            [new Vector2(-55, 30), new Vector2(55, 30), new Vector2(0, -30)],
            grid.Children.Select(c => c.Position));
    }

    [Fact]
    public void A_row_and_a_grid_lay_out_again_when_a_child_moves_to_another_parent_or_leaves_the_tree()
    {
        var row = new Node("Row") { Components = { new Row(gap: 10) } };
        var grid = new Node("Grid") { Components = { new Grid { Columns = 2, Cell = new Vector2(100, 50), Gap = new Vector2(10, 10) } } };
        var tray = new Node("Tray");
        using var game = TestGames.With(() => new Node("Test") { row, grid, tray });
        Node Card(string name) => new(name) { Size = new Vector2(100, 50) };
        foreach (var name in new[] { "a", "b", "c" })
        {
            row.Add(Card(name));
            grid.Add(Card(name));
        }

        // A card lifted off the row onto the tray, and a tile taken out of the grid altogether.
        row.Children[2].SetParent(tray);
        // Index 2 is the last card, so the two that remain must close up around the centre. In the
        // grid the second row disappears, which brings the first from y = 30 down to 0.
        grid.Children[2].SetParent(null);

        Assert.Equal([-55f, 55f], row.Children.Select(c => c.Position.X));
        Assert.Equal([new Vector2(-55, 0), new Vector2(55, 0)], grid.Children.Select(c => c.Position));
    }
}
