namespace Nuvaro.Engine.Assets;

/// <summary>
/// The self-contained SVG text that a picture key shows, or null when the key is no drawing of
/// this source. A composer that links shared pieces into our drawings plugs in here; without
/// one the store reads the key's ".svg" file as it stands.
/// </summary>
public delegate string? SvgTextOf(string key);
