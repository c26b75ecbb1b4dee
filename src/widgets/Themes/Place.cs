namespace Nuvaro.Widgets.Themes;

/// <summary>Where in a mission a screen stands, which picks its backdrop.</summary>
public enum Place
{
    /// <summary>The mission's menu, with its trail of stages.</summary>
    Menu,

    /// <summary>The pages of a stage's games.</summary>
    Stages,

    /// <summary>A recharge or practice game.</summary>
    Game,

    /// <summary>The final map game and its mini-games.</summary>
    FinalMap,
}
