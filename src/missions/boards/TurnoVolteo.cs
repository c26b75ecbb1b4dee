using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// The turn of a flip-card game: the double tap that starts turning a card kills the exit and
/// energy buttons (the board locks itself), and the end of the turn brings them back just before
/// the turned card answers the round. Only a turn begun in an open round counts: outside one the
/// round loop owns the locks. A game creates one for its row of cards and follows it while its
/// events are on; a game whose single tap also means something hands that in too.
/// </summary>
public sealed class TurnoVolteo(JuegoPractica juego, TableroCartas cartas, Action<int> responder, Action<int>? tocada = null)
{
    public void Seguir(bool seguir)
    {
        cartas.EmpezoVolteo -= Empezo;
        cartas.Volteada -= Termino;
        if (tocada is not null)
            cartas.Tocada -= tocada;
        if (!seguir)
            return;
        cartas.EmpezoVolteo += Empezo;
        cartas.Volteada += Termino;
        if (tocada is not null)
            cartas.Tocada += tocada;
    }

    void Empezo(int indice)
    {
        if (juego.isJugando)
            juego.HabilitarEventosJuego(false);
    }

    void Termino(int indice)
    {
        if (!juego.isJugando)
            return;
        juego.HabilitarEventosJuego(true);
        responder(indice);
    }
}
