using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>One mission's tutors: the recharge game's, one per game 1 to 5 (games may share one object) and the final game's.</summary>
internal sealed class TutoresMision<T>(T recarga, T[] juegos, T final)
{
    /// <summary>The final game's tutor for stage 5 and any game but the recharge game; else the game's own.</summary>
    public T Obtener(Etapas etapa, Juegos juego) => juego switch
    {
        Juegos.Juego0 => recarga,
        _ when etapa == Etapas.Etapa5 => final,
        >= Juegos.Juego1 and <= Juegos.Juego5 => juegos[(int)juego - 1],
        _ => throw new ArgumentOutOfRangeException(nameof(juego), juego, "The mission has no such game."),
    };
}
