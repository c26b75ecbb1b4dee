using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Effects;

/// <summary>
/// The canvas-wide layer that flying coins cross, above every page and window. Coins live here
/// rather than in the window that earned them, so closing that window does not stop them.
/// </summary>
public static class CoinLayer
{
    public const string Name = "CapaMonedas";

    /// <summary>The layer of the running scene, made on first use and lifted above what opened since.</summary>
    public static Node Of(Game game)
    {
        var layer = game.World.ChildrenNamed(Name) ?? Make(game);
        layer.SetSiblingIndex(game.World.Children.Count - 1);
        return layer;
    }

    static Node Make(Game game)
    {
        var layer = new Node(Name) { Anchor = Anchor.Fill, Size = default, HitTarget = false };
        game.World.Add(layer);
        return layer;
    }

    static Node? ChildrenNamed(this Node node, string name) => node.Children.FirstOrDefault(c => c.Name == name && !c.IsDestroyed);
}
