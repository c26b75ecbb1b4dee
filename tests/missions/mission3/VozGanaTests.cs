/*
 * Plays one round of a practice game in mission 3 or 4 with right moves, then times what is heard
 * once the win dialog opens. An Oido is given a length for the win voice and for the answer's
 * voice, so the test knows how long the second must wait for the first. Both lengths have to be
 * set before the dialog shows, because listening starts there.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission3;
using Nuvaro.Missions.Mission4;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Testing;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission3;

/// <summary>The win dialog says the round's answer first and the win voice only once the answer has been said.</summary>
public sealed class VozGanaTests
{
    const double Respuesta = 1.5;

    [Theory]
    [InlineData(Misiones.Mision3, Juegos.Juego1, false)]
    [InlineData(Misiones.Mision3, Juegos.Juego5, true)]
    [InlineData(Misiones.Mision4, Juegos.Juego1, false)]
    [InlineData(Misiones.Mision4, Juegos.Juego3, true)]
    public void The_win_voice_waits_for_the_answers_own_voice(Misiones mision, Juegos juego, bool n2)
    {
        using var mesa = mision == Misiones.Mision3 ? MesaM3.Abrir(juego, n2) : new Mesa(n2);
        if (mision == Misiones.Mision4)
            mesa.Abrir(mision, Etapas.Etapa1, juego);
        var controlador = mesa.Juego<JuegoPractica>();
        mesa.Hasta(() => controlador.isJugando, 20, "the first round");
        var oido = new Oido(mesa.Partida.Juego);
        var ganaste = n2 ? IdSonido.N2_Voz_J_Ganaste : IdSonido.Voz_J_Ganaste;
        oido.Voz(ganaste, 0.5);
        while (controlador.isJugando)
        {
            mesa.Hasta(() => controlador.SiguienteJugada(true) is not null || !controlador.isJugando, 10, "a move");
            // The wait above also ends when the round does, and then there is no move left, so the
            // move is asked for again and may be null.
            if (controlador.SiguienteJugada(true) is { } jugada)
                mesa.Jugador.Hacer(jugada);
            mesa.Correr(0.3);
        }
        var respuesta = Unidad(controlador);
        oido.Voces(respuesta, Respuesta);

        mesa.Hasta(() => mesa.Dialogo(DialogosJuego.ModalGana).EstaMostrado, 15, "the win dialog");
        var abierto = mesa.Partida.Game.Clock.Time;
        var oidas = oido.Escuchar(() => !oido.Suena(ganaste), 10);

        // The elapsed time runs from the dialog opening to the win voice starting. With the answer
        // set to 1.5 it must fall between 1.4 and 2.0; voices starting together would give about 0
        // and fail.
        Assert.InRange(mesa.Partida.Game.Clock.Time - abierto, Respuesta - 0.1, Respuesta + 0.5);
        Assert.Equal([respuesta.Sonido.ToString(), ganaste.ToString()], oidas);
    }

    static UnidadEscritura Unidad(JuegoPractica juego) => juego switch
    {
        JuegoPracticaM3 m3 => m3.palabraPrincipal,
        JuegoComponerPalabra componer => componer.palabraPrincipal!,
        JuegoPizarraCartas pizarra => pizarra.silabaPrincipal,
        M4Juego3Controlador cartas => cartas.silabaPrincipal,
        _ => throw new ArgumentException(juego.GetType().Name),
    };
}
