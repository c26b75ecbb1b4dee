namespace Nuvaro.Widgets.Themes;

/// <summary>The white sign on a round button; the font has none, so each is a path.</summary>
public enum Symbol
{
    Cross,
    Chevron,
    Speaker,
    Tick,
    Play,

    /// <summary>A round arrow: start again.</summary>
    Restart,
}
