using System.Numerics;

namespace Nuvaro.Framework.Tweens;

/// <summary>A three-axis key as a scene states it: a position, Euler angles in degrees, or a scale.</summary>
public readonly record struct Vec3Keyframe(Vector3 Value, float NTime)
{
    public Vec3Keyframe(float x, float y, float z, float nTime)
        : this(new Vector3(x, y, z), nTime)
    {
    }
}
