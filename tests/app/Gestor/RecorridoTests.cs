using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Tutor;

namespace Nuvaro.App.Tests.Gestor;

/// <summary>A new learner's first games, played through the tutors as the games do, with no screens.</summary>
public sealed class RecorridoTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_learner_recharges_then_wins_mission_1_game_1_and_is_stored_with_its_coins_full_energy_and_game_2(bool n2)
    {
        using var juego = new JuegoGestor();
        var gestor = juego.Gestor;
        gestor.NuvaroV2 = n2;
        juego.Ir(NombresEscena.ConGeneracion(NombresEscena.MenuZK, n2), null);
        juego.Ir(null, NombresEscena.PageMenuSelecMision);
        juego.Mapa(Misiones.Mision1, Etapas.Ninguno, Juegos.Ninguno);
        if (!n2)
            juego.Ir(NombresEscena.MenuMision(Misiones.Mision1), null);
        juego.Mapa(Misiones.Mision1, Etapas.Etapa1, Juegos.Ninguno);
        juego.Mapa(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego1);

        // The game finds the energy below the minimum and the child accepts to recharge.
        Assert.True(juego.Alumno.Energia < gestor.EnergiaMinimaParaJugar);
        juego.Fin(OpcionFinJuego.IrARecargar);
        Assert.Equal(NombresEscena.ConGeneracion("M1Juego0", n2) + ":PageJuego", juego.Actual);
        Recargar(gestor);
        juego.Fin(OpcionFinJuego.TerminoJuego);
        Assert.Equal(NombresEscena.ConGeneracion("M1Juego1", n2) + ":PageJuego", juego.Actual);

        var cartas = ExplorarJuego1(gestor);
        juego.Fin(OpcionFinJuego.TerminoJuego);

        Assert.Equal(8, cartas);
        Assert.Equal(NombresEscena.ConGeneracion("MenuZKM1", n2) + ":PageMenuM1Etapa1", juego.Actual);
        Assert.Equal((24, 100, 1, 1, 2), juego.Nube.Guardados[^1]);
    }

    // The recharge teaches every letter of the stage its number of passes, then fills the energy.
    static void Recargar(GestorJuego gestor)
    {
        var tutor = (ATutorM1J0)gestor.AgenteTutor.ObtenerATutorJuego(Misiones.Mision1, gestor.EtapaActual, Juegos.Juego0)!;
        var pasadas = gestor.JuegosRecargaSettings[Misiones.Mision1][gestor.EtapaActual].CantidadRepeticionesLlenarEnergia;
        var letras = tutor.GenerarDatosMiniJuego();
        for (var i = 0; i < pasadas; i++)
        {
            foreach (var letra in letras)
                tutor.AgregarEstadisticaEnsenanza(letra);
        }

        tutor.AlumnoEnergia = gestor.EnergiaMaximaAlumno;
    }

    // Game 1 turns every card of a board, each worth the row's coins, until the round count is reached.
    static int ExplorarJuego1(GestorJuego gestor)
    {
        var fila = gestor.JuegosSettings[Misiones.Mision1][Juegos.Juego1];
        var tutor = (ATutorM1J1)gestor.AgenteTutor.ObtenerATutorJuego(Misiones.Mision1, gestor.EtapaActual, Juegos.Juego1)!;
        tutor.InicializarJuego(gestor.EtapaActual, Juegos.Juego1, fila.CantidadDeJugadas);
        var cartas = 0;
        while (tutor.HayMasMiniJuegos)
        {
            foreach (var letra in tutor.GenerarDatosMiniJuego())
            {
                tutor.AlumnoMonedas += fila.CantidadAgregarMonedas;
                tutor.AgregarEstadisticaEnsenanza(letra);
                cartas++;
            }
        }

        tutor.TerminoJuegoActual(Misiones.Mision1, gestor.EtapaActual, Juegos.Juego1);
        return cartas;
    }
}
