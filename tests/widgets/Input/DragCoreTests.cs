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
        game.Arrastrar(tile, new Vector2(-200, 0), new Vector2(10, 0));
        game.Soltar();
        Assert.Equal(taken, dropped);
        Assert.Null(drag.Target);
    }
}
