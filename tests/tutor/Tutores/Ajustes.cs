using Nuvaro.Content;

namespace Nuvaro.Tutor.Tests;

/// <summary>
/// The game manager's round counts (right answers that end a game), the larger of the two
/// content generations, and the recharge games' repetitions; the tutors are run with these.
/// </summary>
internal static class Ajustes
{
    private static readonly int[,] Jugadas =
    {
        { 5, 12, 12, 12, 6 },
        { 12, 12, 12, 18, 6 },
        { 18, 18, 18, 12, 18 },
        { 18, 18, 18, 12, 18 },
        { 12, 12, 12, 12, 12 },
        { 12, 12, 12, 12, 12 },
        { 6, 6, 6, 4, 4 },
    };

    private static readonly int[,] Recargas =
    {
        { 9, 4, 3, 2, 2 },
        { 7, 7, 7, 7, 7 },
        { 12, 12, 12, 12, 12 },
        { 24, 24, 24, 24, 24 },
        { 11, 11, 11, 11, 11 },
        { 10, 10, 10, 10, 10 },
        { 17, 17, 17, 7, 12 },
    };

    public static readonly Etapas[] EtapasDePractica = [Etapas.Etapa1, Etapas.Etapa2, Etapas.Etapa3, Etapas.Etapa4];

    public static int CantidadDeJugadas(Misiones mision, Juegos juego) => Jugadas[(int)mision - 1, (int)juego - 1];

    public static int Repeticiones(Misiones mision, Etapas etapa) => Recargas[(int)mision - 1, (int)etapa - 1];

    /// <summary>Two hundred seeds for the runs over many draws.</summary>
    public static TheoryData<int> Semillas() => [.. Enumerable.Range(0, 200).Select(i => (i * 7919) + 1)];
}
