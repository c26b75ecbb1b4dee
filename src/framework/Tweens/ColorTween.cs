using SkiaSharp;

namespace Nuvaro.Framework.Tweens;

/// <summary>Loops a colour through keys. It may wait for <see cref="StartTween"/> instead of starting when enabled.</summary>
public abstract class ColorTween : KeyframeTween<SKColorF>
{
    public ColorKeyframe[] Keys { get; set; } = [];

    public bool RunOnEnable { get; set; } = true;

    protected override bool RunsOnEnable => RunOnEnable;

    public override Keyframe<SKColorF>[] GenericKeys() => [.. Keys.Select(k => new Keyframe<SKColorF>(k.Value, k.NTime))];

    /// <summary>For a button or an animation event: starts the loop over.</summary>
    public void StartTween() => Init();

    public void StopTween() => Dispose();

    protected override void OnSetValue(SKColorF value) => Apply(ToColor(value));

    protected override void OnMoveValue(SKColorF current, SKColorF target, float nTime)
    {
        var n = Clamped(nTime);
        Apply(ToColor(new SKColorF(
            current.Red + (target.Red - current.Red) * n,
            current.Green + (target.Green - current.Green) * n,
            current.Blue + (target.Blue - current.Blue) * n,
            current.Alpha + (target.Alpha - current.Alpha) * n)));
    }

    /// <summary>Puts the colour on the driven component.</summary>
    protected abstract void Apply(SKColor color);

    // The blend is not clamped; only the colour that is drawn must fit its bytes.
    static SKColor ToColor(SKColorF c) => new(Byte(c.Red), Byte(c.Green), Byte(c.Blue), Byte(c.Alpha));

    static byte Byte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0f, 1f) * 255);
}
