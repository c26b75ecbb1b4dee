namespace Nuvaro.Framework.Debug;

/// <summary>
/// Settings of the developer aids, which a host puts among the game's services from its
/// settings file; without them the defaults hold.
/// </summary>
public sealed record AjustesDepuracion
{
    public static readonly AjustesDepuracion PorDefecto = new();

    /// <summary>The button presses, by index, that open the log viewer: an access code, so it is kept out of the scenes.</summary>
    public IReadOnlyList<int> PatronTruco { get; init; } = [0, 1, 2, 3, 3, 2, 1, 0];
}
