using System.Globalization;
using Nuvaro.Content;
using Nuvaro.Engine.Headless;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission7;
using Nuvaro.Missions.Tests.Mission7;
using Nuvaro.Testing;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>The return after a long absence meets a practice game's answer, its reward or its loss still to come.</summary>
public sealed class RetornoTrasAusenciaTests
{
    /// <summary>
    /// The machine sleeps for more than ten minutes just after the last round's right answer: the
    /// return pays that answer and saves the game won, with the next game open, while the session
    /// reopens slowly; the feedback then ends the game as it would, with nothing paid again.
    /// </summary>
    [Theory]
    [InlineData(Misiones.Mision3, Juegos.Juego1)]
    [InlineData(Misiones.Mision3, Juegos.Juego2)]
    [InlineData(Misiones.Mision3, Juegos.Juego3)]
    [InlineData(Misiones.Mision3, Juegos.Juego5)]
    [InlineData(Misiones.Mision6, Juegos.Juego1)]
    [InlineData(Misiones.Mision6, Juegos.Juego2)]
    [InlineData(Misiones.Mision6, Juegos.Juego3)]
    [InlineData(Misiones.Mision6, Juegos.Juego4)]
    [InlineData(Misiones.Mision6, Juegos.Juego5)]
    public void A_last_answer_the_return_paid_still_ends_the_game_paid_once(Misiones mision, Juegos numero)
    {
        using var mesa = new Mesa();
        mesa.Abrir(mision, Etapas.Etapa2, numero);
        var juego = mesa.Juego<JuegoPractica>();
        var antesDeLaUltima = (mesa.Gestor.JuegosSettings[mision][numero].CantidadDeJugadas - 1) * juego.agregarMonedas;
        mesa.Jugador.ProbabilidadError = 0;
        // Move by move, frame by frame, up to the last round's answer: a wait for the next move would run through its reward.
        var enUltima = false;
        for (var paso = 0; ; paso++)
        {
            enUltima |= juego.isJugando && mesa.Alumno.Monedas == antesDeLaUltima;
            if (enUltima && !juego.isJugando)
                break;
            Assert.True(paso < 100_000, "the last round was never answered");
            if (juego.SiguienteJugada(true) is { } jugada)
                mesa.Jugador.Hacer(jugada);
            else
                mesa.Partida.Juego.Step(1);
        }
        Assert.True(juego.exitoJuego);
        Assert.Equal(antesDeLaUltima, mesa.Alumno.Monedas);

        mesa.VolverTrasUnaLargaAusencia(0.1);
        var guardado = mesa.Nube.Guardados[^1];
        var siguiente = numero == Juegos.Juego5 ? (3, 1) : (2, (int)numero + 1);
        Assert.Equal((1, antesDeLaUltima + juego.agregarMonedas), (mesa.Nube.Reinicios, guardado.Monedas));
        Assert.Equal(siguiente, (guardado.Etapa, guardado.Juego));

        mesa.Hasta(() => juego.Finalizado, 60, "the game's end");
        Assert.Equal(antesDeLaUltima + juego.agregarMonedas, mesa.Alumno.Monedas);
        Assert.Equal(siguiente, (mesa.Alumno.EtapaActual, mesa.Alumno.JuegoActual));
    }

    /// <summary>
    /// The return after a long absence pays a right answer whose reward was still to come, and the
    /// game stays up and playable while the session reopens: the score box shows those coins too, and
    /// a right answer made there lands on a box that counts what the learner has, nothing twice.
    /// </summary>
    [Theory]
    [InlineData(Misiones.Mision3, Etapas.Etapa2, Juegos.Juego1)]
    [InlineData(Misiones.Mision6, Etapas.Etapa2, Juegos.Juego1)]
    [InlineData(Misiones.Mision5, Etapas.Etapa2, Juegos.Juego4)]
    [InlineData(Misiones.Mision7, Etapas.Etapa1, Juegos.Juego2)]
    public void The_score_box_counts_the_coins_the_return_paid_while_the_child_plays_on(Misiones mision, Etapas etapa, Juegos numero)
    {
        using var mesa = new Mesa();
        mesa.Abrir(mision, etapa, numero);
        var juego = mesa.Juego<JuegoPractica>();
        var monedas = mesa.Alumno.Monedas;

        JugadaBuenaDelTablero(mesa, juego);
        mesa.VolverTrasUnaLargaAusencia(HeadlessGame.FrameSeconds);
        Assert.Equal((1, monedas + juego.agregarMonedas), (mesa.Nube.Reinicios, mesa.Alumno.Monedas));
        Assert.Equal(mesa.Alumno.Monedas, Mostradas(juego));

        JugadaBuenaDelTablero(mesa, juego);
        mesa.Hasta(() => mesa.Alumno.Monedas == monedas + (2 * juego.agregarMonedas), 30, "the second answer's coins");
        mesa.Correr(5);
        Assert.False(juego.Finalizado);
        Assert.Equal(monedas + (2 * juego.agregarMonedas), mesa.Alumno.Monedas);
        Assert.Equal(mesa.Alumno.Monedas, Mostradas(juego));
    }

    /// <summary>
    /// The machine sleeps just after a right drop, before its cheer pays: the return pays that drop,
    /// and the game stays up while the session reopens. A second right drop made then is cheered as
    /// its own: its cue and its coins come with its own cheer, once, and the first cheer, already
    /// paid, gives nothing. The learner keeps both drops, each paid once.
    /// </summary>
    [Theory]
    [InlineData(Etapas.Etapa1, Juegos.Juego2)]
    [InlineData(Etapas.Etapa2, Juegos.Juego2)]
    [InlineData(Etapas.Etapa1, Juegos.Juego3)]
    [InlineData(Etapas.Etapa2, Juegos.Juego1)]
    [InlineData(Etapas.Etapa2, Juegos.Juego3)]
    public void A_drop_made_after_the_return_paid_an_earlier_one_is_cheered_with_its_own_coins(Etapas etapa, Juegos numero)
    {
        using var mesa = MesaM7.Abrir(etapa, numero);
        var juego = mesa.Juego<JuegoTableroM7>();
        var reloj = mesa.Partida.Game.Clock;
        var oido = new Oido(mesa.Partida.Juego);
        oido.Voz(IdSonido.SFX_Logro, 0.2);
        var monedas = mesa.Alumno.Monedas;
        var practicas = mesa.Alumno.GetAprendizajeM7().NPracticasT;

        JugadaBuenaDelTablero(mesa, juego);
        mesa.VolverTrasUnaLargaAusencia(HeadlessGame.FrameSeconds);
        Assert.Equal((1, monedas + juego.agregarMonedas), (mesa.Nube.Guardados.Count, mesa.Alumno.Monedas));
        var mostradas = juego.cuadroPuntaje.numMonedas;
        JugadaBuenaDelTablero(mesa, juego);
        var segunda = reloj.Time;

        // Frame by frame through both cheers: when the cue starts and when the coins shown rise.
        var cues = new List<double>();
        double? llegada = null;
        var sonaba = false;
        for (var cuadro = 0; cuadro < 20 / HeadlessGame.FrameSeconds; cuadro++)
        {
            mesa.Partida.Juego.Step();
            var suena = oido.Suena(IdSonido.SFX_Logro);
            if (suena && !sonaba)
                cues.Add(reloj.Time - segunda);
            sonaba = suena;
            if (llegada is null && juego.cuadroPuntaje.numMonedas > mostradas)
                llegada = reloj.Time - segunda;
        }

        // The second cheer pays half a second after its drop at the earliest.
        var cue = Assert.Single(cues);
        Assert.True(cue >= 0.5 - HeadlessGame.FrameSeconds, $"the cue sounded {cue:0.00} s after the second drop");
        Assert.True(llegada >= cue, $"the coins reached the box {llegada:0.00} s after the second drop, the cue at {cue:0.00} s");
        Assert.Equal(mostradas + juego.agregarMonedas, juego.cuadroPuntaje.numMonedas);
        Assert.Equal((monedas + 2 * juego.agregarMonedas, practicas + 2), (mesa.Alumno.Monedas, mesa.Alumno.GetAprendizajeM7().NPracticasT));
    }

    /// <summary>
    /// The return after a long absence charges a wrong answer whose loss was still to come, and the
    /// game stays up and playable while the session reopens: the energy bar drops with it, once, so
    /// it shows what the learner has, and its low-energy hand shows by that energy, while the loss
    /// the game's own feedback then gives charges nothing more.
    /// </summary>
    [Theory]
    [InlineData(Misiones.Mision3, Etapas.Etapa2, Juegos.Juego1, 100)]
    [InlineData(Misiones.Mision3, Etapas.Etapa2, Juegos.Juego1, 21)]
    [InlineData(Misiones.Mision7, Etapas.Etapa4, Juegos.Juego4, 100)]
    [InlineData(Misiones.Mision7, Etapas.Etapa4, Juegos.Juego4, 30)]
    public void The_energy_bar_drops_by_the_wrong_answer_the_return_charged_while_the_child_plays_on(Misiones mision, Etapas etapa, Juegos numero, int energia)
    {
        using var mesa = new Mesa();
        mesa.Abrir(mision, etapa, numero, energia);
        var juego = mesa.Juego<JuegoEscena>();
        var barra = juego.cuadroPuntaje;

        // A lost sentence's loss is owed from its second wrong try until its correction shows.
        if (juego is M7E4Juego4Controlador oraciones)
            VictoriaAlSalirM7Tests.PerderOracion(mesa, oraciones);
        else
            JugadaDelTablero(mesa, juego, correcta: false);
        var antes = mesa.Alumno.Energia;
        mesa.VolverTrasUnaLargaAusencia(HeadlessGame.FrameSeconds);
        var cobrada = mesa.Alumno.Energia;
        Assert.Equal(1, mesa.Nube.Reinicios);
        Assert.True(cobrada < antes, "the return charged nothing");
        Assert.Equal(cobrada, barra.cantEnergia);
        Assert.Equal(cobrada < barra.energiaMinAdvertencia, barra.ManitoAyuda.Active);

        mesa.Correr(5);
        Assert.False(juego.Finalizado);
        Assert.Equal(cobrada, mesa.Alumno.Energia);
        Assert.Equal(cobrada, barra.cantEnergia);
        Assert.Equal(cobrada < barra.energiaMinAdvertencia, barra.ManitoAyuda.Active);
    }

    /// <summary>What the score box's counter reads.</summary>
    static int Mostradas(JuegoBase juego) => int.Parse(juego.cuadroPuntaje.VisualizadorMonedas!.Text, CultureInfo.InvariantCulture);

    /// <summary>Closes the tutor figure and any question in the way, then answers the board right once, with nothing run after the answer.</summary>
    static void JugadaBuenaDelTablero(Mesa mesa, JuegoPractica juego) =>
        JugadaDelTablero(mesa, juego, correcta: true, jugada => jugada is Arrastre || !juego.isJugando);

    /// <summary>
    /// Closes the tutor figure and any question in the way, then answers the board once the given
    /// way, with nothing run after the answer: answered, the game offers no move of the board until
    /// its feedback has run.
    /// </summary>
    static void JugadaDelTablero(Mesa mesa, JuegoEscena juego, bool correcta) =>
        JugadaDelTablero(mesa, juego, correcta, _ => juego.SiguienteJugada(correcta) is null);

    static void JugadaDelTablero(Mesa mesa, JuegoEscena juego, bool correcta, Func<Jugada, bool> respondida)
    {
        while (true)
        {
            Jugada? jugada = null;
            mesa.Hasta(() => (jugada = juego.SiguienteJugada(correcta)) is not null, 60, "a move");
            var enMedio = juego.Tutora is { VentanaTutora.isOn: true }
                || new[] { juego.ModalSalir, juego.ModalCargarEnergia, juego.ModalMandarACargar }.Any(d => d is { EstaMostrado: true });
            mesa.Jugador.Hacer(jugada!);
            // A tap that leaves the round open (the board's speaker) answers nothing yet.
            if (!enMedio && respondida(jugada!))
                return;
        }
    }
}
