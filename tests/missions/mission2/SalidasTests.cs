/*
 * Covers two ways out of a practice game, both driven through PartidaMision2. One runs the energy
 * low with a wrong answer and follows the order to recharge; the other presses exit during a round
 * and accepts. Both check where the child lands and that the learner's game and coins did not
 * move.
 */
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission2;

/// <summary>The ways out of a practice game: the order to recharge and the exit dialog, each taken once.</summary>
public sealed class SalidasTests
{
    static ModalCuadroDialogo Dialogo(PartidaMision2 partida, TipoDialogo tipo) =>
        partida.Game.World.Find(tipo.Nombre)!.Require<ModalCuadroDialogo>();

    [Theory]
    [InlineData(Juegos.Juego1)]
    [InlineData(Juegos.Juego3)]
    [InlineData(Juegos.Juego4)]
    [InlineData(Juegos.Juego5)]
    public void A_wrong_answer_at_energy_10_leaves_1_and_the_order_to_recharge_takes_the_child_there_once(Juegos juego)
    {
        using var partida = new PartidaMision2(Etapas.Etapa1, juego, energia: 10);
        // A mistake costs 9, so 10 leaves 1: too little to go on, but not zero.
        partida.Equivocarse();
        Assert.Equal(1, partida.Alumno.Energia);

        var orden = Dialogo(partida, DialogosJuego.ModalMandarACargar);
        partida.Juego.RunUntil(() => orden.EstaMostrado, 20, "the order to recharge");
        Assert.Contains(partida.Lineas, l => l.Contains(nameof(IdSonido.Voz_J_Necesitas_recargar_energia), StringComparison.Ordinal));
        var monedas = partida.Alumno.Monedas;
        // A right move is made while the order is up, to show that it neither earns coins nor
        // advances the learner on the way to the recharge.
        Assert.True(partida.Jugar(correcta: true));
        partida.Juego.Run(3);

        Assert.Equal("M2Juego0", partida.Escena);
        Assert.Equal(monedas, partida.Alumno.Monedas);
        Assert.Equal((int)juego, partida.Alumno.JuegoActual);
    }

    [Theory]
    [InlineData(Juegos.Juego1)]
    [InlineData(Juegos.Juego2)]
    [InlineData(Juegos.Juego3)]
    [InlineData(Juegos.Juego4)]
    [InlineData(Juegos.Juego5)]
    public void Leaving_by_the_exit_dialog_goes_back_and_never_opens_the_next_game(Juegos juego)
    {
        using var partida = new PartidaMision2(Etapas.Etapa1, juego);
        var controlador = partida.Controlador<JuegoPractica>()!;
        // The exit is pressed with a round under way, the moment at which a pending next step
        // could still fire after leaving.
        partida.Juego.RunUntil(() => controlador.SiguienteJugada(true) is not null, 20, "a round");
        partida.Juego.Tap(partida.Game.World.Find(EscenaJuego.NombreSalir)!);
        var salir = Dialogo(partida, DialogosJuego.ModalSalir);
        partida.Juego.RunUntil(() => salir.EstaMostrado, 5, "the exit dialog");
        partida.Juego.Tap(salir.BAceptar!.Node);
        // Three seconds leave time for a late change of scene to show itself.
        partida.Juego.Run(3);

        Assert.Equal("Inicio", partida.Escena);
        Assert.Equal((1, (int)juego, 0), (partida.Alumno.EtapaActual, partida.Alumno.JuegoActual, partida.Alumno.Monedas));
    }
}
