namespace Nuvaro.Engine.Controls;

/// <summary>How a picture takes the node's rectangle.</summary>
public enum ImageFit
{
    /// <summary>Whole picture, shape kept, centred.</summary>
    Contain,

    /// <summary>Stretched to the rectangle.</summary>
    Fill,

    /// <summary>Covers the rectangle, shape kept, the overflow cut.</summary>
    Cover,
}
