namespace Nuvaro.Widgets.Themes;

/// <summary>How a stop of the mission trail looks: locked, done, or the one to play now.</summary>
public enum StopState
{
    Locked,
    Done,
    Current,
}
