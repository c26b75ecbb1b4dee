using Nuvaro.Engine.Running;
using Nuvaro.Engine.Time;

namespace Nuvaro.Framework.Effects;

/// <summary>
/// The random numbers of looping decoration, kept apart from the game's own sequence: how long a
/// butterfly flew over a menu must not change the rounds that a seeded game deals afterwards.
/// One per game, seeded from the game's seed.
/// </summary>
public sealed class DecorationRandom
{
    DecorationRandom(GameRandom random) => Random = random;

    public GameRandom Random { get; }

    public static GameRandom Of(Game game) =>
        game.Services.GetOrAdd(() => new DecorationRandom(new GameRandom(unchecked(game.Random.Seed * 7919 + 17)))).Random;
}
