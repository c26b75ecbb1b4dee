/*
 * Tests mission 2's final map at three levels: the whole map played to its end, the counting of
 * rounds within a step, and each mini-game alone. The first two go through the map, which draws
 * the mini-game and starts its round. The last goes round the draw: Empezar starts a chosen
 * mini-game through its contract and collects its reports. In all of them a round has two ends,
 * the choice, when estaJugando falls, and the later report, after which the map's counts can be
 * read.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission2;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission2;

/// <summary>The final map played with the pointer: five steps of three right rounds, its draw, and its end.</summary>
public sealed class FinalTests
{
    [Theory]
    [InlineData(false, "Inicio")]
    [InlineData(true, "N2AnimacionFinal")]
    public void Fifteen_right_rounds_win_the_map_and_move_the_learner_to_mission_3(bool nuvaroV2, string destino)
    {
        using var partida = new PartidaMision2(Etapas.Etapa5, Juegos.Juego1, nuvaroV2);
        var mapa = partida.Controlador<M2JuegoFControlador>()!;
        // Every round ends in one of the two dialogs, so each one records the mini-game it played,
        // also when a right round draws the next one in the same frame.
        var jugados = new List<int>();
        // Attached before the first move, so that the lost round below is recorded too.
        foreach (var dialogo in new[] { DialogosJuego.ModalGana, DialogosJuego.ModalPierde })
            partida.Game.World.Find(dialogo.Nombre)!.Require<ModalCuadroDialogo>().AlMostrar += () => jugados.Add(mapa.ultimoMiniJuegoJugado);

        // This first move opens the step; the round it brings is then lost on purpose.
        Assert.True(partida.Jugar(correcta: true));
        partida.Juego.RunUntil(() => mapa.RondaEnCurso, 10, "a round");
        partida.Equivocarse();
        partida.Juego.RunUntil(() => !mapa.RondaEnCurso, 10, "the lost round's report");
        // The lost round leaves the step and its count of wins at zero, so fifteen right rounds
        // are still needed.
        Assert.Equal((0, 0), (mapa.indicePasoActual, mapa.vecesGanadas));

        while (partida.Escena == "M2JuegoFinal" || partida.Escena == "N2M2JuegoFinal")
        {
            // No move within 12 s is normal while dialogs or films run, so time is moved on and
            // the loop tries again.
            if (!partida.Jugar(correcta: true, segundos: 12))
                partida.Juego.Run(1);
            // Ten minutes on the virtual clock end a map that never finishes, and the scene check
            // below then fails instead of the test hanging.
            if (partida.Game.Clock.Time > 600)
                break;
        }

        Assert.Equal(destino, partida.Escena);
        Assert.Equal(15 * 2, partida.Alumno.Monedas);
        // Only the lost round costs energy: 100 - 2.
        Assert.Equal(98, partida.Alumno.Energia);
        Assert.Equal((3, 1, 1), (partida.Alumno.MisionActual, partida.Alumno.EtapaActual, partida.Alumno.JuegoActual));
        // Fifteen right rounds and the lost one.
        Assert.Equal(16, jugados.Count);
        Assert.NotEqual(0, jugados[0]);
        // Pairs each round with the one after it: no mini-game is drawn twice running.
        Assert.All(jugados.Zip(jugados.Skip(1)), par => Assert.NotEqual(par.First, par.Second));
        // The second generation's draw leaves out index 4, although the mini-game can still be
        // started directly, as MiniJuegosTests does.
        if (nuvaroV2)
            Assert.DoesNotContain(4, jugados);
        // The closing film and its voices belong to the first generation; the second has the end animation.
        Assert.Equal(!nuvaroV2, partida.Lineas.Any(l => l.Contains("Voz_M2JF_Aprendiste_formar_silabas", StringComparison.Ordinal)));
    }
}

/// <summary>How the map counts the rounds of a step.</summary>
public sealed class PasosTests
{
    /// <summary>
    /// Three wins close a step. Right, wrong, right, right gives (0, 1), (0, 1), (0, 2), and the
    /// third win moves to step 1 with the count back at 0.
    /// </summary>
    [Fact]
    public void A_wrong_round_neither_closes_nor_resets_a_step_and_every_round_writes_its_syllable_first()
    {
        using var partida = new PartidaMision2(Etapas.Etapa5, Juegos.Juego1);
        var mapa = partida.Controlador<M2JuegoFControlador>()!;
        var muestra = partida.Game.World.Find(MuestraGanadora.Nombre)!.Require<MuestraGanadora>();
        var estados = new List<(int Paso, int Veces)>();

        foreach (var correcta in new[] { true, false, true, true })
        {
            partida.Juego.RunUntil(() => mapa.RondaEnCurso || mapa.SiguienteJugada(correcta) is not null, 15, "a round or a step");
            // A move is made on the map only if it waits for a step to be opened; after a round it
            // may have started the next by itself.
            if (!mapa.RondaEnCurso)
                Assert.True(partida.Jugar(correcta));
            partida.Juego.RunUntil(() => mapa.RondaEnCurso, 5, "the round");
            var mini = mapa.MiniJuegos[mapa.ultimoMiniJuegoJugado];
            var respuesta = ((MiniJuegoM2)mini).silabaRespuesta;
            // Read before any answer is given, so the syllable must be on show from the start of
            // the round.
            Assert.Equal(respuesta.Escritura, muestra.CajaLetraSilaba.Text);
            // A round can take several moves, such as dealing or placing letters, and estaJugando
            // stays true until the choice is made.
            do
                Assert.True(partida.Jugar(correcta, 10, mini));
            while (mini.estaJugando);
            // The counts change with the report, not with the choice, so reading them sooner would
            // give the previous round's values.
            partida.Juego.RunUntil(() => !mini.EnRonda, 10, "the report");
            estados.Add((mapa.indicePasoActual, mapa.vecesGanadas));
        }

        Assert.Equal([(0, 1), (0, 1), (0, 2), (1, 0)], estados);
    }
}

/// <summary>Each mini-game started by the map's contract, as the map starts it, and played or looked at mid-round.</summary>
public sealed class MiniJuegosTests
{
    public static TheoryData<int, bool> MiniJuegos
    {
        get
        {
            var datos = new TheoryData<int, bool>();
            foreach (var v2 in new[] { false, true })
            {
                for (var i = 0; i < 5; i++)
                    datos.Add(i, v2);
            }
            return datos;
        }
    }

    /// <summary>
    /// The caller owns the run that comes back and must dispose of it.
    /// </summary>
    static (PartidaMision2 Partida, M2JuegoFControlador Mapa, MiniJuegoBase Mini, List<bool> Reportes) Empezar(int indice, bool nuvaroV2)
    {
        var partida = new PartidaMision2(Etapas.Etapa5, Juegos.Juego1, nuvaroV2);
        var mapa = partida.Controlador<M2JuegoFControlador>()!;
        partida.Juego.RunUntil(() => mapa.SiguienteJugada(true) is not null, 10, "the map");
        var mini = mapa.MiniJuegos[indice];
        var contrato = (IM2JuegoFinalMiniJuego)mini;
        var reportes = new List<bool>();
        contrato.EventoFinJuego += reportes.Add;
        // Mini-games 2 and 3 build the syllable from letters; the others choose among syllables.
        // Just one of the two generators is called, so IniciarJuego gets its syllable from that
        // one and null for the list that does not apply.
        var construye = indice is 2 or 3;
        var (silaba, silabas) = construye ? (null, null) : mapa.aTutor.GenerarDatosMiniJuego();
        var (silabaLetras, letras) = construye ? mapa.aTutor.GenerarDatosMiniJuegoSilabaLetras() : (null, null);
        contrato.IniciarJuego((silaba ?? silabaLetras)!, silabas, letras);
        return (partida, mapa, mini, reportes);
    }

    /// <summary>The moves that bring a round to its board without choosing: dealing, or one letter placed.</summary>
    static readonly int[] Preparacion = [1, 0, 1, 1, 1];

    [Theory, MemberData(nameof(MiniJuegos))]
    public void A_round_waiting_for_the_choice_renders_whole(int indice, bool nuvaroV2)
    {
        var (partida, _, mini, _) = Empezar(indice, nuvaroV2);
        using var _p = partida;
        // Mini-game 1 needs no move to reach its choice; the others need one.
        for (var i = 0; i < Preparacion[indice]; i++)
            Assert.True(partida.Jugar(correcta: true, segundos: 8, mini));
        partida.Juego.RunUntil(() => mini.SiguienteJugada(true) is not null, 10, "the choice");
        partida.Juego.Run(0.5);
        Assert.True(mini.estaJugando);
        Capturas.Comprobar(partida, partida.Escena + "-MJ" + (indice + 1));
    }

    [Theory]
    [InlineData(0, true, 2, 0)]
    [InlineData(0, false, 0, 2)]
    [InlineData(1, true, 2, 0)]
    [InlineData(2, false, 0, 2)]
    [InlineData(3, true, 2, 0)]
    [InlineData(4, false, 0, 2)]
    public void The_first_choice_is_final_pays_2_or_takes_2_and_is_reported_after_the_message(int indice, bool correcta, int monedas, int energia)
    {
        var (partida, _, mini, reportes) = Empezar(indice, nuvaroV2: false);
        using var _p = partida;
        var jugadas = 0;
        // Stops at the choice or after six moves, so a round that never closes fails the check
        // below.
        do
            Assert.True(partida.Jugar(correcta, segundos: 8, mini));
        while (mini.estaJugando && ++jugadas < 6);
        Assert.False(mini.estaJugando);

        // A second choice during the feedback changes nothing.
        partida.Juego.Step(10);
        // Finding each card is required, so every mini-game must keep nodes with these three
        // names.
        foreach (var carta in new[] { "Carta0", "Carta1", "Carta2" })
            partida.Juego.Tap(mini.Node.Find(carta)!);
        Assert.Empty(reportes);
        partida.Juego.RunUntil(() => reportes.Count > 0, 10, "the report");

        // A single entry shows that the extra taps neither changed the answer nor reported it
        // again.
        Assert.Equal([correcta], reportes);
        Assert.Equal((monedas, 100 - energia), (partida.Alumno.Monedas, partida.Alumno.Energia));
    }

    [Fact]
    public void The_bubble_pays_as_it_bursts_a_second_after_the_choice()
    {
        var (partida, _, mini, reportes) = Empezar(4, nuvaroV2: false);
        using var _p = partida;
        do
            Assert.True(partida.Jugar(correcta: true, segundos: 8, mini));
        while (mini.estaJugando);

        // 0.9 s and then 1.1 s after the choice bracket the burst at one second: no coins before
        // it, both after.
        partida.Juego.Run(0.9);
        Assert.Equal(0, partida.Alumno.Monedas);
        partida.Juego.Run(0.2);
        Assert.Equal(2, partida.Alumno.Monedas);
        partida.Juego.RunUntil(() => reportes.Count > 0, 10, "the report");
        Assert.Equal([true], reportes);
    }
}
