namespace Nuvaro.Accounts.Tests.QR;

/// <summary>
/// How a card is held up to a camera whose pictures are <see cref="AnchoFoto"/> by
/// <see cref="AltoFoto"/>: the part of the width it takes, its offset from the centre in pixels,
/// its turn in degrees, how far it leans back (0 flat to the lens; 0.1 shows its left edge
/// a fifth longer than its right), the blur's sigma, the light (1 full, lower dimmer) and whether
/// the camera flips its pictures left to right.
/// </summary>
internal sealed record Toma(int AnchoFoto, int AltoFoto, float Parte, float Dx, float Dy, float Grados, float Inclinacion, float Desenfoque, float Luz, bool Espejo);
