namespace Nuvaro.Accounts.Tests.QR;

/// <summary>
/// How a card is held up to a camera whose pictures are <see cref="AnchoFoto"/> by
/// <see cref="AltoFoto"/>: the part of the width it takes, its offset from the centre in pixels,
/// its turn in degrees, the blur's sigma, the light (1 full, lower dimmer) and whether the camera
/// flips its pictures left to right.
/// </summary>
internal sealed record Toma(int AnchoFoto, int AltoFoto, float Parte, float Dx, float Dy, float Grados, float Desenfoque, float Luz, bool Espejo);
