using Nuvaro.Content;
using Nuvaro.Missions.Tests.Common;

namespace Nuvaro.Missions.Tests.Mission4;

/// <summary>
/// Leaving a practice game of missions 3 and 4 in mid-round: the game window closes before the
/// game leaves, except in the two games whose exit leaves at once (mission 3's word board and
/// mission 4's answer tablets); nothing is scored.
/// </summary>
public sealed class SalidaM34Tests
{
    [Theory]
    [InlineData(Misiones.Mision3, Juegos.Juego1, false)]
    [InlineData(Misiones.Mision3, Juegos.Juego2, true)]
    [InlineData(Misiones.Mision3, Juegos.Juego3, false)]
    [InlineData(Misiones.Mision3, Juegos.Juego4, false)]
    [InlineData(Misiones.Mision3, Juegos.Juego5, false)]
    [InlineData(Misiones.Mision4, Juegos.Juego1, false)]
    [InlineData(Misiones.Mision4, Juegos.Juego2, true)]
    [InlineData(Misiones.Mision4, Juegos.Juego3, false)]
    [InlineData(Misiones.Mision4, Juegos.Juego4, false)]
    [InlineData(Misiones.Mision4, Juegos.Juego5, false)]
    public void An_accepted_exit_closes_the_game_window_first_unless_the_game_leaves_at_once(Misiones mision, Juegos numero, bool alaVez) =>
        SalidaDePractica.AceptarEnMedioDeRonda(mision, numero, alaVez);
}
