namespace Nuvaro.Engine.Hosting;

/// <summary>
/// Everything a game takes from the machine it runs on. Game code reaches time, randomness,
/// files and the platform only through these, never through process-wide statics.
/// </summary>
/// <param name="Platform">Window-system services.</param>
/// <param name="ProfileDirectory">Preferences, data and log of this player.</param>
/// <param name="WallClock">The date and time of day; the headless host gives a fixed, stepping one.</param>
/// <param name="Seed">Seed of the game's random generator; null draws one.</param>
/// <param name="VirtualTime">True when time only moves through <see cref="IHostedGame.Advance"/> with no real waiting, as in tests.</param>
public sealed record HostServices(
    IPlatform Platform,
    string ProfileDirectory,
    Func<DateTimeOffset> WallClock,
    int? Seed,
    bool VirtualTime);
