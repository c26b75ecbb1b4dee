using System.Numerics;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Effects;

/// <summary>Where a node's pivot is on the canvas (y up, centre origin), whatever layers lie between.</summary>
public static class WorldPlacement
{
    public static Vector2 WorldPosition(this Node node) => node.LocalToWorld(Vector2.Zero);

    /// <summary>Moves the node so that its pivot lands on <paramref name="world"/>, keeping its anchor.</summary>
    public static void SetWorldPosition(this Node node, Vector2 world)
    {
        if (node.Parent?.WorldToLocal(world) is not { } local)
        {
            node.Position = world;
            return;
        }
        var matrix = node.LocalMatrix;
        var anchorOffset = new Vector2(matrix.TransX, matrix.TransY) - node.Position;
        node.Position = local - anchorOffset;
    }
}
