using Nuvaro.Engine.Video;

namespace Nuvaro.Media.Films;

/// <summary>
/// Where the face of the letter films stands. Its head, eyes and mouth are drawn on one 32-unit
/// grid, each piece in a view box of its own; placing a piece by the grid row of its centre keeps
/// them together, and each piece's sway swings it round the head's centre as the head nods.
/// </summary>
public static class Face
{
    const float X = 380, Y = 390, Width = 560, Units = Width / 32;
    const float Tilt = 3;

    /// <param name="row">The grid row of the piece's centre (the head's is 16).</param>
    /// <param name="units">The width of the piece's view box in grid units.</param>
    public static FilmPose Part(double row, double units) => FilmBuilder.At(X, Y + ((row - 16) * Units), units * Units);

    /// <summary>The nod of a piece whose centre is on <paramref name="row"/>: the head's tilt carries it sideways.</summary>
    public static FilmSway Nod(double row) =>
        new(X: (float)(-(row - 16) * Units * Tilt * Math.PI / 180), Y: 7, Rotation: Tilt, Period: 1.5);
}
