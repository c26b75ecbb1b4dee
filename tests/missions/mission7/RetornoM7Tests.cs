using Nuvaro.Content;
using Nuvaro.Engine.Headless;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission7;
using Nuvaro.Testing;

namespace Nuvaro.Missions.Tests.Mission7;

/// <summary>The return after a long absence meets a mission-7 board whose drops are cheered side by side.</summary>
public sealed class RetornoM7Tests
{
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
        // A right drop by the pointer, with nothing run after its release.
        var soltar = () => mesa.Jugador.Hacer(Assert.IsType<Arrastre>(juego.SiguienteJugada(true)));

        soltar();
        mesa.VolverTrasUnaLargaAusencia(HeadlessGame.FrameSeconds);
        Assert.Equal((1, monedas + juego.agregarMonedas), (mesa.Nube.Guardados.Count, mesa.Alumno.Monedas));
        var mostradas = juego.cuadroPuntaje.numMonedas;
        soltar();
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
}
