/*
 * Checks the rules the game manager hands to the games: the practice, recharge and final game
 * tables, the two flags that choose between them, and the learner's coins and prizes. NuvaroV2
 * picks the first or second generation's tables, and TrucoActivado puts the reduced ones in place
 * of either. The table theories get a manager with the right flags from Cargado and read its
 * cells; the flag tests make the assignments themselves, and their order matters.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Framework.Sound;

namespace Nuvaro.App.Tests.Gestor;

public sealed class AjustesTests
{
    /// <summary>
    /// Names a table by the flags that select it; Cargado turns the value into those flags.
    /// </summary>
    public enum Tabla { Primera, Segunda, Reducida }

    // A sample of every table's corners and odd cells: (right answers or repetitions, coins or reduced, energy).
    [Theory]
    [InlineData(Tabla.Primera, 1, 1, 5, 3, 9)]
    [InlineData(Tabla.Primera, 2, 4, 15, 4, 9)]
    [InlineData(Tabla.Primera, 3, 4, 10, 2, 9)]
    [InlineData(Tabla.Primera, 7, 5, 3, 5, 9)]
    [InlineData(Tabla.Segunda, 1, 2, 12, 3, 9)]
    [InlineData(Tabla.Segunda, 4, 5, 18, 5, 9)]
    [InlineData(Tabla.Segunda, 7, 1, 6, 4, 9)]
    [InlineData(Tabla.Reducida, 1, 3, 2, 3, 6)]
    [InlineData(Tabla.Reducida, 6, 5, 2, 3, 6)]
    public void Practice_rows_read_the_generations_cells(Tabla tabla, int mision, int juego, int jugadas, int monedas, int energia)
    {
        using var juegoGestor = Cargado(tabla);
        // The comparison is by value, on the three numbers at once: for Segunda, mission 1, game 2
        // the cell must hold 12 rounds, 3 coins and 9 energy.
        Assert.Equal(new JuegoSettings(jugadas, monedas, energia), juegoGestor.Gestor.JuegosSettings[(Misiones)mision][(Juegos)juego]);
    }

    [Theory]
    [InlineData(Tabla.Primera, 1, 1, 3, 3)]
    [InlineData(Tabla.Primera, 4, 3, 20, 15)]
    [InlineData(Tabla.Primera, 7, 4, 5, 4)]
    [InlineData(Tabla.Primera, 7, 5, 10, 10)]
    [InlineData(Tabla.Segunda, 1, 4, 2, 1)]
    [InlineData(Tabla.Segunda, 7, 4, 7, 5)]
    [InlineData(Tabla.Segunda, 7, 3, 17, 13)]
    [InlineData(Tabla.Reducida, 3, 3, 3, 2)]
    [InlineData(Tabla.Reducida, 5, 4, 3, 2)]
    [InlineData(Tabla.Reducida, 7, 1, 8, 4)]
    public void Recharge_rows_read_repetitions_and_the_reduced_count(Tabla tabla, int mision, int etapa, int repeticiones, int reducido)
    {
        using var juegoGestor = Cargado(tabla);
        // The second key here is the stage, not the game: Primera, mission 4, stage 3 gives 20
        // repetitions and a reduced count of 15.
        Assert.Equal(new JuegoRecargaSettings(repeticiones, reducido), juegoGestor.Gestor.JuegosRecargaSettings[(Misiones)mision][(Etapas)etapa]);
    }

    [Theory]
    [InlineData(Tabla.Primera, 3, 9)]
    [InlineData(Tabla.Segunda, 3, 9)]
    [InlineData(Tabla.Reducida, 2, 6)]
    public void Every_mission_has_a_row_in_every_table(Tabla tabla, int monedasFinal, int energiaFinal)
    {
        using var juegoGestor = Cargado(tabla);
        var gestor = juegoGestor.Gestor;
        foreach (var m in Enumerable.Range(1, 7).Select(m => (Misiones)m))
        {
            // Keys are sorted first, so the table's own order does not matter; the comparison then
            // demands exactly 1 to 5, and a missing or an extra game fails.
            Assert.Equal(Enumerable.Range(1, 5).Select(j => (Juegos)j), gestor.JuegosSettings[m].Keys.Order());
            Assert.Equal(Enumerable.Range(1, 5).Select(e => (Etapas)e), gestor.JuegosRecargaSettings[m].Keys.Order());
            Assert.Equal(new JuegoFinalSettings(monedasFinal, energiaFinal), gestor.JuegosFinalesSettings[m]);
        }

        // The loop would not notice an eighth mission, so the count is checked as well.
        Assert.Equal(7, gestor.JuegosSettings.Count);
    }

    [Fact]
    public void The_generation_flag_switches_tables_and_sound_names_together_and_logs_each_read()
    {
        using var juego = new JuegoGestor();
        var gestor = juego.Gestor;
        var sonidos = juego.Game.Single<LoadSoundsManager>();
        // Kept to show that the switch hands out another table object, not the same one.
        var primera = gestor.JuegosSettings;

        gestor.NuvaroV2 = true;
        Assert.True(sonidos.NuvaroV2);
        Assert.NotSame(primera, gestor.JuegosSettings);
        Assert.Equal(12, gestor.JuegosSettings[Misiones.Mision1][Juegos.Juego2].CantidadDeJugadas);
        // Reading the property writes the "Se extrae" line expected in the log below.
        Assert.True(gestor.NuvaroV2);

        gestor.NuvaroV2 = false;
        Assert.False(sonidos.NuvaroV2);
        Assert.Equal(10, gestor.JuegosSettings[Misiones.Mision1][Juegos.Juego2].CantidadDeJugadas);
        // The whole list is compared in order, so one more read of gestor.NuvaroV2 in this test
        // would break it. Looking up JuegosSettings adds no such line.
        Assert.Equal(["Se establece NuvaroV2 True", "Se extrae NuvaroV2 True", "Se establece NuvaroV2 False"],
            juego.Lineas.Where(l => l.Contains("NuvaroV2", StringComparison.Ordinal)));
    }

    [Fact]
    public void Demo_mode_opens_the_map_and_shortens_the_games_and_turning_it_off_restores_the_normal_rules()
    {
        using var juego = new JuegoGestor();
        var gestor = juego.Gestor;
        // Set before the demo flag, so that the 18 rounds at the end come from the second
        // generation's table and show that this choice outlived the demo.
        gestor.NuvaroV2 = true;

        gestor.TrucoActivado = true;
        // With the newest game moved to mission 7, stage 5, the final position asked for below
        // counts as current instead of locked.
        Assert.Equal((7, 5, 1, true), (juego.Alumno.MisionActual, juego.Alumno.EtapaActual, juego.Alumno.JuegoActual, juego.Alumno.EsPrimeraVezJuego));
        Assert.Equal((100, 0), (gestor.EnergiaInicialAlumno, gestor.EnergiaMinimaParaJugar));
        Assert.Equal(BotonMenuMisionesEstado.Resaltado, gestor.EsPosibleIrMisionEtapaJuego(Misiones.Mision7, Etapas.Etapa5, Juegos.Ninguno));
        Assert.Equal(2, gestor.JuegosSettings[Misiones.Mision3][Juegos.Juego1].CantidadDeJugadas);

        // The next account must not inherit the demo: off gives 5, 10 and the generation's own tables.
        gestor.TrucoActivado = false;
        Assert.False(gestor.TrucoActivado);
        Assert.Equal((5, 10), (gestor.EnergiaInicialAlumno, gestor.EnergiaMinimaParaJugar));
        Assert.Equal(18, gestor.JuegosSettings[Misiones.Mision3][Juegos.Juego1].CantidadDeJugadas);
    }

    [Fact]
    public void A_demo_student_signing_in_keeps_the_shortened_tables_because_the_demo_flag_comes_after_the_generation()
    {
        using var juego = new JuegoGestor();
        juego.Gestor.NuvaroV2 = true;
        juego.Gestor.TrucoActivado = true;
        Assert.Equal(new JuegoRecargaSettings(1, 1), juego.Gestor.JuegosRecargaSettings[Misiones.Mision1][Etapas.Etapa1]);
    }

    [Fact]
    public void Coins_are_spent_without_a_balance_check_and_the_prize_lists_are_the_learners_own()
    {
        using var juego = new JuegoGestor();
        var gestor = juego.Gestor;
        juego.Alumno.Monedas = 20;
        // The limit is inclusive: 20 coins are enough for 20 but not for 21. Spending ignores it
        // and returns the new balance, 20 - 30 = -10, so the check is left to the caller.
        Assert.True(gestor.AlumnoHasEnoughCoins(20));
        Assert.False(gestor.AlumnoHasEnoughCoins(21));
        Assert.Equal(-10, gestor.AlumnoUseCoins(30));
        Assert.Equal(-10, gestor.AlumnoGetMonedas());
        Assert.Equal("-1", gestor.AlumnoGetAvatarID());

        // Adding through the returned object must reach the learner's own stored list, so it
        // cannot be a copy; the other generation's list stays empty.
        gestor.AlumnoListaPremiosN2().Comprados.Add("N2A_3");
        Assert.Equal(["N2A_3"], juego.Alumno.PremiosCompradosN2!);
        Assert.Empty(gestor.AlumnoListaPremios().Comprados);
    }

    /// <summary>
    /// Returns a running game that the caller must dispose. Primera needs no flag because the first
    /// generation is the default; Reducida keeps that default and sets only the demo flag.
    /// </summary>
    static JuegoGestor Cargado(Tabla tabla)
    {
        var juego = new JuegoGestor();
        if (tabla == Tabla.Segunda)
            juego.Gestor.NuvaroV2 = true;
        if (tabla == Tabla.Reducida)
            juego.Gestor.TrucoActivado = true;
        return juego;
    }
}
