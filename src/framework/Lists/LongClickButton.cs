using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Framework.Lists;

/// <summary>
/// A button that repeats while held: <see cref="OnLongClick"/> fires in the first frame of a
/// press and then every <see cref="RequiredHoldTime"/> seconds; the release raises
/// <see cref="OnPointerUpClick"/>.
/// </summary>
public sealed class LongClickButton : Component, IPressHandler
{
    public bool PointerDown { get; private set; }

    public float PointerDownTimer { get; private set; }

    public float RequiredHoldTime { get; set; } = 0.2f;

    public Signal<LongClickButton> OnLongClick { get; } = new();

    public Signal<LongClickButton> OnPointerUpClick { get; } = new();

    public void OnPress(PointerEvent e)
    {
        PointerDown = true;
        PointerDownTimer = RequiredHoldTime;
    }

    public void OnRelease(PointerEvent e)
    {
        OnPointerUpClick.Raise(this);
        Reset();
    }

    /// <summary>Ends the repeat without raising anything, though the finger may still be down.</summary>
    public void Reset()
    {
        PointerDown = false;
        PointerDownTimer = 0;
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (!PointerDown)
            return;
        PointerDownTimer += time.Delta;
        if (PointerDownTimer < RequiredHoldTime)
            return;
        OnLongClick.Raise(this);
        PointerDownTimer = 0;
    }
}
