/*
 * Checks the mission map: which positions are done, current or locked, what choosing one does to
 * the learner's energy, and which scene it opens. The tests set the learner's newest game, or turn
 * on the demo flag to unlock later missions, then choose a position through Mapa and compare the
 * page shown. The first theory only asks the manager for the state of a position, without moving.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Content;

namespace Nuvaro.App.Tests.Gestor;

public sealed class MapaTests
{
    // The learner's newest game is mission 2, stage 3, game 2 (6 stands for "Ninguno").
    [Theory]
    [InlineData(2, 3, 1, BotonMenuMisionesEstado.Habilitado)]
    [InlineData(2, 3, 2, BotonMenuMisionesEstado.Resaltado)]
    [InlineData(2, 3, 3, BotonMenuMisionesEstado.Deshabilitado)]
    [InlineData(2, 3, 0, BotonMenuMisionesEstado.Habilitado)]
    [InlineData(2, 3, 6, BotonMenuMisionesEstado.Resaltado)]
    [InlineData(2, 4, 6, BotonMenuMisionesEstado.Deshabilitado)]
    [InlineData(2, 2, 5, BotonMenuMisionesEstado.Habilitado)]
    [InlineData(2, 0, 4, BotonMenuMisionesEstado.Resaltado)]
    [InlineData(1, 5, 6, BotonMenuMisionesEstado.Habilitado)]
    [InlineData(3, 0, 6, BotonMenuMisionesEstado.Deshabilitado)]
    public void A_map_position_is_done_current_or_locked_against_the_newest_game(int m, int e, int j, BotonMenuMisionesEstado estado)
    {
        using var juego = new JuegoGestor();
        juego.Alumno.SetJuegoActual(2, 3, 2);
        // Mission is compared first, then stage, then game. (2, 2, 5) is done because stage 2
        // comes before 3, whatever the game; (2, 0, 4) is current because without a stage only the
        // mission counts; game 0 of the current stage comes before game 2, so it is open too.
        Assert.Equal(estado, juego.Gestor.EsPosibleIrMisionEtapaJuego((Misiones)m, (Etapas)e, (Juegos)j));
    }

    [Theory]
    [InlineData(false, "MenuZK:PageMenuIntroMision2", "M2Juego3")]
    [InlineData(true, "N2MenuZKM2:PageMenuMision2", "N2M2Juego3")]
    public void Entering_a_mission_and_then_a_stage_each_restart_energy_but_a_game_of_the_same_stage_does_not(bool n2, string mision, string escenaJuego)
    {
        using var juego = new JuegoGestor();
        juego.Gestor.NuvaroV2 = n2;
        // Puts the newest game in stage 3, so that stage 2 and its game 3 are open below.
        juego.Alumno.SetJuegoActual(2, 3, 4);
        juego.Ir(NombresEscena.ConGeneracion(NombresEscena.MenuZK, n2), null);

        // Energy is raised to 80 before each step, so a restart shows as 5 and its absence as 80.
        juego.Alumno.Energia = 80;
        juego.Mapa(Misiones.Mision2, Etapas.Ninguno, Juegos.Ninguno);
        Assert.Equal((5, mision), (juego.Alumno.Energia, juego.Actual));
        // The first generation stops at the mission's intro page, so the move on to the mission
        // menu is made by hand.
        if (!n2)
            juego.Ir(NombresEscena.MenuMision(Misiones.Mision2), null);

        juego.Alumno.Energia = 80;
        juego.Mapa(Misiones.Mision2, Etapas.Etapa2, Juegos.Ninguno);
        Assert.Equal((5, NombresEscena.ConGeneracion("MenuZKM2", n2) + ":PageMenuM2Etapa2"), (juego.Alumno.Energia, juego.Actual));

        juego.Alumno.Energia = 80;
        juego.Mapa(Misiones.Mision2, Etapas.Etapa2, Juegos.Juego3);
        Assert.Equal((80, escenaJuego + ":PageJuego"), (juego.Alumno.Energia, juego.Actual));
        // The manager's position is the game just opened, while the learner's newest game was set
        // to 2, 3, 4.
        Assert.Equal((Misiones.Mision2, Etapas.Etapa2, Juegos.Juego3), (juego.Gestor.MisionActual, juego.Gestor.EtapaActual, juego.Gestor.JuegoActual));
    }

    [Theory]
    [InlineData(4, 5, 6, "M4JuegoFinal")]
    [InlineData(7, 5, 6, "M7JuegoFinal")]
    [InlineData(7, 4, 0, "M7E4Juego0")]
    [InlineData(7, 2, 3, "M7E2Juego3")]
    [InlineData(7, 3, 1, "M7E23Juego1")]
    [InlineData(7, 1, 5, "M7E1234Juego5")]
    [InlineData(7, 5, 0, "M7E123Juego0")]
    [InlineData(3, 2, 0, "M3Juego0")]
    public void A_game_or_final_opens_the_scene_of_its_name(int m, int e, int j, string escena)
    {
        using var juego = new JuegoGestor();
        // Without the demo flag a new learner would find these positions locked.
        juego.Gestor.TrucoActivado = true;
        juego.Mapa((Misiones)m, (Etapas)e, (Juegos)j);
        Assert.Equal(escena + ":PageJuego", juego.Actual);
    }

    [Fact]
    public void A_mission_7_game_with_no_scene_for_its_stage_goes_nowhere()
    {
        using var juego = new JuegoGestor();
        // Unlocks the position, so that what stops the move is the missing scene and not the lock.
        juego.Gestor.TrucoActivado = true;
        var antes = juego.Actual;
        juego.Mapa(Misiones.Mision7, Etapas.Etapa5, Juegos.Juego1);
        Assert.Equal(antes, juego.Actual);
        Assert.Null(NombresEscena.Juego(Misiones.Mision7, Etapas.Etapa5, Juegos.Juego3));
    }

    [Fact]
    public void A_locked_position_warns_and_neither_moves_nor_restarts_energy()
    {
        using var juego = new JuegoGestor();
        // Differs from the starting value of 5, so a restart would show.
        juego.Alumno.Energia = 70;
        var antes = juego.Actual;

        // A new learner is still in mission 1, so mission 3 is locked.
        juego.Mapa(Misiones.Mision3, Etapas.Etapa1, Juegos.Juego1);

        Assert.Equal((70, antes), (juego.Alumno.Energia, juego.Actual));
        Assert.Contains("No es posible ir a mision:Mision3 etapa: Etapa1 Juego:Juego1", juego.Lineas);
        Assert.Equal(Misiones.Mision1, juego.Gestor.MisionActual);
    }
}
