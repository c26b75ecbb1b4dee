using Nuvaro.Content;
using Nuvaro.Missions.Mission7;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Testing;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission7;

/// <summary>
/// Mission 7's rounds are celebrated or corrected for seconds after their deciding answer, with the
/// exit and energy buttons live: a child who leaves at once after the answer that wins the game, by
/// either button or by closing the program, keeps the game won and the next one open, and one who
/// leaves after a sentence that loses its round is charged for it.
/// </summary>
public sealed class VictoriaAlSalirM7Tests
{
    public enum Salida { Salir, Recargar, Cerrar }

    /// <param name="porRonda">Right answers that win a round: a board's four drops, the memory board's nine pairs, one sentence.</param>
    /// <param name="jugadas">Moves an answer takes: a pair is two taps; 0, as many as building the sentence takes.</param>
    [Theory]
    [InlineData(Etapas.Etapa1, Juegos.Juego1, 4, 1, Salida.Cerrar)]
    [InlineData(Etapas.Etapa1, Juegos.Juego2, 4, 1, Salida.Cerrar)]
    [InlineData(Etapas.Etapa1, Juegos.Juego2, 4, 1, Salida.Salir)]
    [InlineData(Etapas.Etapa1, Juegos.Juego3, 4, 1, Salida.Cerrar)]
    [InlineData(Etapas.Etapa1, Juegos.Juego4, 9, 2, Salida.Cerrar)]
    [InlineData(Etapas.Etapa1, Juegos.Juego4, 9, 2, Salida.Salir)]
    [InlineData(Etapas.Etapa1, Juegos.Juego4, 9, 2, Salida.Recargar)]
    [InlineData(Etapas.Etapa2, Juegos.Juego1, 4, 1, Salida.Cerrar)]
    [InlineData(Etapas.Etapa2, Juegos.Juego3, 4, 1, Salida.Cerrar)]
    [InlineData(Etapas.Etapa3, Juegos.Juego3, 4, 1, Salida.Cerrar)]
    [InlineData(Etapas.Etapa4, Juegos.Juego1, 1, 1, Salida.Cerrar)]
    [InlineData(Etapas.Etapa4, Juegos.Juego2, 1, 1, Salida.Cerrar)]
    [InlineData(Etapas.Etapa4, Juegos.Juego2, 1, 1, Salida.Salir)]
    [InlineData(Etapas.Etapa4, Juegos.Juego2, 1, 1, Salida.Recargar)]
    [InlineData(Etapas.Etapa4, Juegos.Juego3, 1, 1, Salida.Cerrar)]
    [InlineData(Etapas.Etapa4, Juegos.Juego4, 1, 0, Salida.Cerrar)]
    public void Leaving_while_the_answer_that_wins_the_game_is_celebrated_keeps_the_win(Etapas etapa, Juegos numero, int porRonda, int jugadas, Salida salida)
    {
        using var mesa = MesaM7.Abrir(etapa, numero);
        var juego = mesa.Juego<JuegoPracticaM7>();
        var objetivo = mesa.Gestor.JuegosSettings[Misiones.Mision7][numero].CantidadDeJugadas;
        var respuestas = (objetivo + porRonda - 1) / porRonda * porRonda;
        for (var respuesta = 0; respuesta < respuestas; respuesta++)
        {
            Assert.False(juego.Finalizado, $"the game ended after {respuesta} of {respuestas} right answers");
            if (jugadas == 0)
                do
                    mesa.Jugar(correcta: true);
                while (!juego.RondaDecidida);
            else
                for (var jugada = 0; jugada < jugadas; jugada++)
                    mesa.Jugar(correcta: true);
        }
        // Half a second on, a pair's second card has turned and the answer is judged, while its celebration goes on.
        mesa.Correr(0.5);
        Assert.True(juego.isJugando, "the winning answer's celebration had already ended");

        var siguiente = (int)numero + 1;
        if (salida == Salida.Cerrar)
        {
            Assert.True(mesa.Gestor.CerrarPrograma(), "closing the program saved nothing");
            Assert.Equal(siguiente, mesa.Nube.Guardados[^1].Juego);
            return;
        }
        var (boton, pregunta) = salida == Salida.Salir
            ? (juego.BSalirdelJuego!.Node, DialogosJuego.ModalSalir)
            : (juego.Node.Find("BotonEnergia")!, DialogosJuego.ModalCargarEnergia);
        mesa.Tocar(boton);
        mesa.HastaDialogo(pregunta, 5);
        mesa.Aceptar(pregunta);
        mesa.Correr(3);

        Assert.True(juego.Finalizado);
        Assert.Equal(((int)etapa, siguiente), (mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
    }

    /// <summary>
    /// A right answer is recorded as it is judged; left while it is still celebrated, by the exit
    /// or by closing the program, the save that counts it holds its coins too, paid once, and the
    /// celebration pays nothing more after the way out.
    /// </summary>
    [Theory]
    [InlineData(Etapas.Etapa1, Juegos.Juego2, 1, Salida.Cerrar)]
    [InlineData(Etapas.Etapa1, Juegos.Juego2, 1, Salida.Salir)]
    [InlineData(Etapas.Etapa4, Juegos.Juego1, 1, Salida.Cerrar)]
    [InlineData(Etapas.Etapa1, Juegos.Juego4, 2, Salida.Cerrar)]
    [InlineData(Etapas.Etapa1, Juegos.Juego4, 2, Salida.Salir)]
    public void Leaving_while_a_right_answer_is_celebrated_keeps_its_coins_with_its_statistic(Etapas etapa, Juegos numero, int jugadas, Salida salida)
    {
        using var mesa = MesaM7.Abrir(etapa, numero);
        var juego = mesa.Juego<JuegoPracticaM7>();
        var tutor = (Tutor.ATutorM7Base)juego.aTutor;
        var monedas = mesa.Alumno.Monedas;
        for (var jugada = 0; jugada < jugadas; jugada++)
            mesa.Jugar(correcta: true);
        mesa.Correr(0.3);
        Assert.Equal(1, tutor.NAciertos);

        if (salida == Salida.Cerrar)
            Assert.True(mesa.Gestor.CerrarPrograma());
        else
        {
            mesa.Tocar(juego.BSalirdelJuego!.Node);
            mesa.HastaDialogo(DialogosJuego.ModalSalir, 5);
            mesa.Aceptar(DialogosJuego.ModalSalir);
        }
        mesa.Correr(5);

        Assert.Equal(1, tutor.NAciertos);
        Assert.Equal(monedas + juego.agregarMonedas, mesa.Nube.Guardados[^1].Monedas);
        Assert.Equal(monedas + juego.agregarMonedas, mesa.Alumno.Monedas);
    }

    /// <summary>
    /// Two quick flicks, a right word then a wrong one: the right drop's coins are owed for the half
    /// second of its cheer, the wrong one takes the energy below the minimum at once and the order
    /// to recharge comes up over the cheer. Answered either way before the cheer pays, the coins of
    /// the right drop are kept, once: in the learner the recharge game takes over, or in the save
    /// of the way back to the map.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Answering_the_order_to_recharge_during_a_right_drop_s_cheer_keeps_its_coins(bool aceptar)
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa2, Juegos.Juego2, energia: 15);
        var juego = mesa.Juego<JuegoPracticaM7>();
        var monedas = mesa.Alumno.Monedas;
        foreach (var correcta in new[] { true, false })
        {
            var arrastre = Assert.IsType<Missions.Common.Arrastre>(juego.SiguienteJugada(correcta));
            mesa.Partida.Juego.Drag(arrastre.Desde.WorldCentre, arrastre.Hasta.WorldCentre, steps: 6);
        }
        mesa.HastaDialogo(DialogosJuego.ModalMandarACargar, 1);
        Assert.Equal((monedas, 15 - juego.quitarEnergia), (mesa.Alumno.Monedas, mesa.Alumno.Energia));

        if (aceptar)
            mesa.Aceptar(DialogosJuego.ModalMandarACargar);
        else
            mesa.Cancelar(DialogosJuego.ModalMandarACargar);
        mesa.Correr(3);

        Assert.Equal(aceptar ? "M7E123Juego0:PageJuego" : MesaM7.Menu(false, Etapas.Etapa2), mesa.Actual);
        Assert.Equal(monedas + juego.agregarMonedas, mesa.Alumno.Monedas);
        if (!aceptar)
            Assert.Equal(monedas + juego.agregarMonedas, Assert.Single(mesa.Nube.Guardados).Monedas);
    }

    /// <summary>
    /// The memory game judges a pair as its label card faces up, and pays or charges it only once the
    /// label's voice has ended: a child who closes the program while that voice is still heard keeps
    /// the pair whole in the save, a right one's coins or a wrong one's energy with its statistic,
    /// charged once, and the game scores nothing more of it after.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_program_while_a_judged_pair_s_label_is_said_keeps_the_pair(bool correcta)
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa1, Juegos.Juego4);
        var juego = mesa.Juego<M7E123Juego4Controlador>();
        var oido = new Oido(mesa.Partida.Juego);
        var voces = juego.palabrasPrincipales.Select(ClasesPalabra.Voz).OfType<IdSonido>().Distinct().ToList();
        foreach (var voz in voces)
            oido.Voz(voz, 4);
        var (monedas, energia) = (mesa.Alumno.Monedas, mesa.Alumno.Energia);
        var practicas = mesa.Alumno.GetAprendizajeM7().NPracticasT;
        var juzgadas = mesa.Lineas.Count(l => l is "acerto" or "error");

        mesa.Jugar(correcta);
        mesa.Jugar(correcta);
        mesa.Hasta(() => mesa.Lineas.Count(l => l is "acerto" or "error") > juzgadas, 5, "the pair judged");
        Assert.Contains(voces, oido.Suena);
        Assert.Equal((monedas, energia), (mesa.Alumno.Monedas, mesa.Alumno.Energia));

        int? practicasGuardadas = null;
        mesa.Nube.AlGuardar = () => practicasGuardadas = mesa.Alumno.GetAprendizajeM7().NPracticasT;
        Assert.True(mesa.Gestor.CerrarPrograma(), "closing the program saved nothing");
        var esperado = correcta ? (monedas + juego.agregarMonedas, energia) : (monedas, energia - juego.quitarEnergia);
        Assert.Equal(esperado, (mesa.Nube.Guardados[^1].Monedas, mesa.Nube.Guardados[^1].Energia));
        Assert.Equal(practicas + 1, practicasGuardadas);

        mesa.Correr(8);
        Assert.Equal(esperado, (mesa.Alumno.Monedas, mesa.Alumno.Energia));
        Assert.Equal(practicas + 1, mesa.Alumno.GetAprendizajeM7().NPracticasT);
    }

    /// <summary>
    /// The second wrong sentence of stage 4's building game loses its round as it is judged, and its
    /// correction shows the loss 3 s later: a child who leaves in between, by either button or by
    /// closing the program, is charged that sentence's energy and failure, once.
    /// </summary>
    [Theory]
    [InlineData(Salida.Salir)]
    [InlineData(Salida.Recargar)]
    [InlineData(Salida.Cerrar)]
    public void Leaving_while_a_lost_sentence_is_corrected_keeps_its_loss(Salida salida)
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa4, Juegos.Juego4);
        var juego = mesa.Juego<M7E4Juego4Controlador>();
        var perdida = juego.quitarEnergia;
        var practicas = mesa.Alumno.GetAprendizajeM7().NPracticasT;
        PerderOracion(mesa, juego);
        Assert.True(juego.RondaDecidida);

        int? guardada = null;
        if (salida == Salida.Cerrar)
        {
            Assert.Equal(100 - perdida, juego.cuadroPuntaje.cantEnergia);
            Assert.True(mesa.Gestor.CerrarPrograma());
            guardada = mesa.Nube.Guardados[^1].Energia;
        }
        else
        {
            var (boton, pregunta) = salida == Salida.Salir
                ? (juego.BSalirdelJuego!.Node, DialogosJuego.ModalSalir)
                : (juego.Node.Find("BotonEnergia")!, DialogosJuego.ModalCargarEnergia);
            mesa.Tocar(boton);
            mesa.HastaDialogo(pregunta, 5);
            Assert.Equal(100 - perdida, juego.cuadroPuntaje.cantEnergia);
            mesa.Aceptar(pregunta);
            if (salida == Salida.Salir)
            {
                mesa.Hasta(() => mesa.Nube.Guardados.Count > 0, 5, "the exit's save");
                guardada = mesa.Nube.Guardados[^1].Energia;
            }
        }
        mesa.Correr(5);

        Assert.Equal((100 - 2 * perdida, practicas + 2), (mesa.Alumno.Energia, mesa.Alumno.GetAprendizajeM7().NPracticasT));
        if (guardada is { } energia)
            Assert.Equal(100 - 2 * perdida, energia);
    }

    /// <summary>
    /// A lost sentence's loss comes with its correction, 3 s after the sentence, and so does the order
    /// to recharge when the loss leaves too little energy, not before.
    /// </summary>
    [Fact]
    public void A_lost_sentence_that_leaves_too_little_energy_orders_a_recharge_as_its_correction_shows_the_loss()
    {
        using var mesa = MesaM7.Abrir(Etapas.Etapa4, Juegos.Juego4, energia: 27);
        var juego = mesa.Juego<M7E4Juego4Controlador>();
        Assert.Equal((10, 9), (juego.energiaMinimaParaJugar, juego.quitarEnergia));
        PerderOracion(mesa, juego);

        var recargar = mesa.Dialogo(DialogosJuego.ModalMandarACargar);
        mesa.Correr(2.5);
        Assert.False(recargar.EstaMostrado);
        Assert.Equal(18, juego.cuadroPuntaje.cantEnergia);
        mesa.HastaDialogo(DialogosJuego.ModalMandarACargar, 2);
        Assert.True(juego.RolloOracionCorrecta.Active);
        Assert.Equal((9, 9), (mesa.Alumno.Energia, juego.cuadroPuntaje.cantEnergia));
    }

    /// <summary>A wrong sentence, its retry once the board is reset, and a second wrong one, which loses the round.</summary>
    internal static void PerderOracion(Mesa mesa, M7E4Juego4Controlador juego)
    {
        var respuestas = new List<bool>();
        juego.ConstructorOracion.OnSendOracion += respuestas.Add;
        while (respuestas.Count == 0)
            mesa.Jugar(correcta: false);
        mesa.Correr(3.5);
        while (respuestas.Count == 1)
            mesa.Jugar(correcta: false);
    }
}
