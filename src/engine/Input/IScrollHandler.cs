namespace Nuvaro.Engine.Input;

/// <summary>Told of the wheel over the node; positive y scrolls up.</summary>
public interface IScrollHandler : IPointerTarget
{
    void OnScroll(System.Numerics.Vector2 delta);
}
