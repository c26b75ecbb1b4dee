using SkiaSharp;

namespace Nuvaro.Engine.Drawing;

/// <summary>A soft shadow under a shape, offset in content units (y down) and blurred by <paramref name="Blur"/> units.</summary>
public sealed record Shadow(SKColor Color, float OffsetX = 0, float OffsetY = 6, float Blur = 8);
