using SkiaSharp;

namespace Nuvaro.Engine.Text;

/// <summary>Part of a line in one colour, at <paramref name="X"/> from the line's start.</summary>
public sealed record TextRun(string Text, SKColor? Color, float X, float Width);
