using System.Numerics;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Input;

/// <summary>A pointer event in canvas units (y up, origin at the centre).</summary>
public sealed record PointerEvent(
    long PointerId,
    Vector2 Position,
    Vector2 PressPosition,
    Vector2 Delta,
    Node? Hit,
    int ClickCount = 1,
    bool Cancelled = false)
{
}
