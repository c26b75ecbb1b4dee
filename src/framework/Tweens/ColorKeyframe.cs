using SkiaSharp;

namespace Nuvaro.Framework.Tweens;

/// <summary>A colour key as a scene states it; channels are floats and are not clamped while blending.</summary>
public readonly record struct ColorKeyframe(SKColorF Value, float NTime)
{
    public ColorKeyframe(SKColor value, float nTime)
        : this((SKColorF)value, nTime)
    {
    }
}
