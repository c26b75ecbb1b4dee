using System.Numerics;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Widgets.Themes;

/// <summary>
/// A face standing on a darker lip: it rises under the pointer and sinks onto the lip while
/// pressed, carrying the node's children (its text or picture) with it.
/// </summary>
public abstract class LiftedLook : Component, IHoverHandler, IPressHandler
{
    /// <summary>How far the face rises under the pointer, in canvas units.</summary>
    public const float Rise = 4;

    bool hovered;
    bool pressed;
    float carried;

    /// <summary>The height of the lip under the face, in canvas units.</summary>
    public float Depth { get; init; } = 8;

    public Lift Lift => !Node.InteractableInHierarchy ? Lift.Rest : pressed ? Lift.Pressed : hovered ? Lift.Raised : Lift.Rest;

    /// <summary>How far the face stands above its resting place (negative when sunk), in canvas units.</summary>
    public float FaceOffset => Lift switch
    {
        Lift.Raised => Rise,
        Lift.Pressed => -(Depth - 2),
        _ => 0,
    };

    public void OnPointerEnter(PointerEvent e) => Set(() => hovered = true);

    public void OnPointerExit(PointerEvent e) => Set(() => hovered = false);

    public void OnPress(PointerEvent e) => Set(() => pressed = true);

    public void OnRelease(PointerEvent e) => Set(() => pressed = false);

    protected override void OnDisable() => Set(() => hovered = pressed = false);

    // A node made non-interactable while raised must settle too, though no pointer event comes.
    protected override void OnUpdate(FrameTime time) => Carry();

    protected override double IdleFor() => FaceOffset == carried ? Idle.UntilWoken : Idle.Busy;

    void Set(Action change)
    {
        change();
        Carry();
        Invalidate();
    }

    void Carry()
    {
        var offset = FaceOffset;
        if (offset == carried)
            return;
        // The node's own y is up, as the face's offset is.
        foreach (var child in Node.Children)
            child.Position += new Vector2(0, offset - carried);
        carried = offset;
        Invalidate();
    }
}
