using Nuvaro.Content;

namespace Nuvaro.Multiplayer.Autoridad;

/// <summary>
/// The numbers of the two card games: lives, pile, medal times, the drop lock-out, which missions
/// play the main unit by the speaker instead of showing it, and the voice that presents each game.
/// </summary>
public static class ReglasJuego
{
    public const int CantidadVidasParaJugar = 5;
    public const int CantidadVidasParaJugarTruco = 2;
    public const int CantidadCartillasParaJugar = 30;
    public const int CantidadCartillasParaJugarTruco = 4;

    /// <summary>Seconds after a judged drop in which every further drop counts as a drop on nothing.</summary>
    public const float TiempoLimiteDeshabilitadoDropAcierto = 2.5f;

    static readonly TiemposMedalla Juego1Mision1 = new(300, 400, 500, 600);
    static readonly TiemposMedalla Juego1 = new(380, 480, 580, 700);

    static readonly Dictionary<Misiones, TiemposMedalla> Juego2 = new()
    {
        [Misiones.Mision1] = new(500, 650, 800, 1000),
        [Misiones.Mision2] = new(420, 520, 620, 800),
        [Misiones.Mision3] = new(650, 750, 850, 1000),
        [Misiones.Mision4] = new(650, 750, 850, 1000),
        [Misiones.Mision5] = new(720, 820, 920, 1100),
        [Misiones.Mision6] = new(720, 820, 920, 1100),
        [Misiones.Mision7] = new(720, 820, 920, 1100),
    };

    // Game 2 composes a unit from its parts, and mission 1's letters have none.
    static readonly Dictionary<Juegos, Misiones[]> JuegosPorMision = new()
    {
        [Juegos.Juego1] = [Misiones.Mision1, Misiones.Mision2, Misiones.Mision3, Misiones.Mision4, Misiones.Mision5, Misiones.Mision6, Misiones.Mision7],
        [Juegos.Juego2] = [Misiones.Mision2, Misiones.Mision3, Misiones.Mision4, Misiones.Mision5, Misiones.Mision6, Misiones.Mision7],
    };

    static readonly Misiones[] ParlanteJuego1 = [Misiones.Mision2, Misiones.Mision4, Misiones.Mision7];
    static readonly Misiones[] ParlanteJuego2 = [Misiones.Mision2, Misiones.Mision4];

    static readonly Dictionary<Misiones, IdSonido> Presentacion = new()
    {
        [Misiones.Mision1] = IdSonido.Voz_M1J2_Presentacion,
        [Misiones.Mision2] = IdSonido.Voz_M2J1_Presentacion,
        [Misiones.Mision3] = IdSonido.Voz_M3J4_Presentacion,
        [Misiones.Mision4] = IdSonido.Voz_M2J1_Presentacion,
        [Misiones.Mision5] = IdSonido.Voz_M3J4_Presentacion,
        [Misiones.Mision6] = IdSonido.Voz_M3J4_Presentacion,
        [Misiones.Mision7] = IdSonido.Voz_M7E4_Selecciona_oracion_corresponde,
    };

    /// <summary>Whether the card game exists in the mission.</summary>
    public static bool SeJuega(Juegos juego, Misiones mision) => JuegosPorMision.TryGetValue(juego, out var misiones) && misiones.Contains(mision);

    /// <summary>Lives shared by all players; demo mode plays short matches.</summary>
    public static int Vidas(bool truco) => truco ? CantidadVidasParaJugarTruco : CantidadVidasParaJugar;

    /// <summary>Cards in the pile, the number of hits that win; game 2 keeps mission 7's thirty sentences in demo mode.</summary>
    public static int Cartillas(Juegos juego, Misiones mision, bool truco) =>
        truco && !(juego == Juegos.Juego2 && mision == Misiones.Mision7) ? CantidadCartillasParaJugarTruco : CantidadCartillasParaJugar;

    public static TiemposMedalla Tiempos(Juegos juego, Misiones mision) => juego switch
    {
        Juegos.Juego1 => mision == Misiones.Mision1 ? Juego1Mision1 : Juego1,
        Juegos.Juego2 => Juego2.TryGetValue(mision, out var tiempos)
            ? tiempos
            : throw new ArgumentOutOfRangeException(nameof(mision), mision, "Game 2 is played in missions 1 to 7."),
        _ => throw new ArgumentOutOfRangeException(nameof(juego), juego, "Only games 1 and 2 are card games."),
    };

    /// <summary>
    /// Whether the main card shows its back and is heard on a tap instead of read. Game 1 hides
    /// mission 1's letter only in the second generation.
    /// </summary>
    public static bool UsaParlante(Juegos juego, Misiones mision, bool nuvaroV2) => juego switch
    {
        Juegos.Juego1 => mision == Misiones.Mision1 ? nuvaroV2 : ParlanteJuego1.Contains(mision),
        Juegos.Juego2 => ParlanteJuego2.Contains(mision),
        _ => false,
    };

    /// <summary>The voice played when the game page is shown; none outside missions 1 to 7.</summary>
    public static IdSonido? VozPresentacion(Juegos juego, Misiones mision) =>
        juego == Juegos.Juego2 && mision == Misiones.Mision7
            ? IdSonido.Voz_M7J4_Arrastra_palabras_forma_oracion_correctamente
            : Presentacion.TryGetValue(mision, out var voz) ? voz : null;
}
