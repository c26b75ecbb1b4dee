using Nuvaro.Engine.Time;

namespace Nuvaro.Framework.Utilities;

/// <summary>The game's own generator seen as a <see cref="Random"/>, so every shuffle and tutor draws from one sequence.</summary>
internal sealed class GeneradorDelJuego(GameRandom juego) : Random
{
    public override int Next() => juego.Next(int.MaxValue);

    public override int Next(int maxValue) => juego.Next(maxValue);

    public override int Next(int minValue, int maxValue) => juego.Next(minValue, maxValue);

    public override double NextDouble() => juego.NextDouble();

    // Every other draw of the base class is made from this.
    protected override double Sample() => juego.NextDouble();
}
