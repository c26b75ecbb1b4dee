using Nuvaro.Content;
using Nuvaro.Missions.Mission7;
using Nuvaro.Missions.Tests.Common;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Mission7;

/// <summary>
/// Mission 7's rounds are celebrated for seconds after their deciding answer, with the exit and
/// energy buttons live: a child who leaves at once after the answer that wins the game, by either
/// button or by closing the program, keeps the game won and the next one open.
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
}
