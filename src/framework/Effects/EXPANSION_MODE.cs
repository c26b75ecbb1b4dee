namespace Nuvaro.Framework.Effects;

/// <summary>How a coin bursts out before it flies: upwards with a little drift, or every way.</summary>
public enum EXPANSION_MODE
{
    Going_Up = 0,
    Explosive = 1,
}
