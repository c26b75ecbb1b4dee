namespace Nuvaro.Engine.Controls;

/// <summary>How a picture shows only part of itself, by <see cref="Picture.FillAmount"/>.</summary>
public enum FillMethod
{
    /// <summary>From the left edge to the right.</summary>
    Horizontal,

    /// <summary>From the bottom edge up.</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock, as a clock hand sweeps.</summary>
    Radial,
}
