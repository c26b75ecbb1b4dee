namespace Nuvaro.Content;

/// <summary>The display colour of a mission-2 syllable, four 8-bit channels; all zero for other syllables.</summary>
public readonly record struct ColorSilaba(byte R, byte G, byte B, byte A);
