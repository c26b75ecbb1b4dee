using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>One mission's tutors: one per game (games may share one object) and the final game's.</summary>
internal sealed class TutoresMision<T>(IReadOnlyDictionary<Juegos, T> juegos, T final)
{
    /// <summary>The final game's tutor for stage 5 and any game but the recharge game; else the game's own.</summary>
    public T Obtener(Etapas etapa, Juegos juego) =>
        etapa == Etapas.Etapa5 && juego != Juegos.Juego0 ? final
        : juegos.TryGetValue(juego, out var tutor) ? tutor
        : throw new ArgumentOutOfRangeException(nameof(juego), juego, "The mission has no such game.");
}
