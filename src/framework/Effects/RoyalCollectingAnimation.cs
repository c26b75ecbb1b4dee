using System.Numerics;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Effects;

/// <summary>
/// One pooled coin. Its flight runs on the coin itself, under the layer it was given, so it
/// lands on its counter even when the window it started from has closed.
/// </summary>
public sealed class RoyalCollectingAnimation : Component
{
    Node? destination;
    RoyalItemDisplayer? itemDisplayer;
    RoyalCollectingController? controller;
    PLAY_SOUND_MODE playSoundMode;
    EXPANSION_MODE expansionMode;

    public CoinFlight Flight { get; init; } = new();

    public bool AnimationRunning { get; private set; }

    /// <summary>What shows the coin: the first other component on its node.</summary>
    Component? Image => Node.Components.FirstOrDefault(c => c != this);

    public void Initialize(
        Node destination, Node parent, Vector2 localPosition, Vector2 localScale,
        PLAY_SOUND_MODE playSoundMode, EXPANSION_MODE expansionMode, RoyalCollectingController controller)
    {
        this.destination = destination;
        itemDisplayer = destination.Get<RoyalItemDisplayer>();
        Node.SetParent(parent);
        Node.Position = localPosition;
        Node.Scale = localScale;
        this.controller = controller;
        this.playSoundMode = playSoundMode;
        this.expansionMode = expansionMode;
    }

    public void StartAnimation()
    {
        AnimationRunning = true;
        if (Image is { } image)
            image.Enabled = true;
        StartRoutine(CollectAnimation(), "CollectAnimation");
    }

    // A coin hidden or destroyed mid-flight has stopped flying, so the pool may take it back.
    protected override void OnDisable() => AnimationRunning = false;

    IEnumerable<Wait> CollectAnimation()
    {
        if (playSoundMode == PLAY_SOUND_MODE.Start_Beginning)
            controller?.PlayCollectingSound();
        foreach (var step in Flight.Fly(Node, destination!, expansionMode, Game.Random))
            yield return step;
        if (playSoundMode == PLAY_SOUND_MODE.End_The_Collect)
            controller?.PlayCollectingSound();
        if (itemDisplayer is { Node.IsDestroyed: false })
            itemDisplayer.AddItem();
        AnimationRunning = false;
        if (Image is { } image)
            image.Enabled = false;
        if (playSoundMode == PLAY_SOUND_MODE.End_The_Collect)
            Node.Destroy();
        yield return Wait.Frame;
    }
}
