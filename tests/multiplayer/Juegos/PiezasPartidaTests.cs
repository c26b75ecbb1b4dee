/*
 * Tries the clock, the hearts, the pile and the award one at a time, with no room or network
 * around them. Each test mounts a piece with Mostrar.Pieza, finds its component in the world and
 * drives it by direct calls. The piece's own initialising call has to come first, and game time
 * must then be run before reading a result that a timer or an animation brings about.
 */
using Nuvaro.Multiplayer.Cartas;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Multiplayer.Tests.Cartas;

public sealed class PiezasPartidaTests
{
    [Theory, InlineData(false), InlineData(true)]
    public void The_timer_puts_the_medals_at_the_share_of_the_bar_left_and_fades_each_once_its_limit_has_passed(bool nuvaroV2)
    {
        var tema = Theme.For(nuvaroV2);
        using var juego = Mostrar.Pieza(nuvaroV2 ? N2TimerMultiplayer.Crear(tema) : TimerMultiplayer.Crear(tema));
        var reloj = juego.World.GetInChildren<RelojPartida>()!;
        var terminado = false;
        reloj.OnFinish += () => terminado = true;

        // A match of 600 s with gold up to 300, silver up to 400 and bronze up to 500.
        reloj.InitializedTimers(600, 300, 400, 500);
        // Each medal stands where the bar will end when its limit comes. At 400 s a third of the
        // time is left, which puts silver at 200 on a bar 600 wide; gold gets 300 and bronze 100.
        Assert.Equal([300f, 200f, 100f], new[] { reloj.UbicacionMedallaOro, reloj.UbicacionMedallaPlata, reloj.UbicacionMedallaBronce }.Select(u => u.Position.X));

        // The clock starts counting about a second after it is set, so 303 s of game time leave it
        // just short of 302.
        juego.Run(1 + 302);
        Assert.InRange(reloj.TiempoJuegoActual, 300.01f, 302);
        // The slice is the share left: 1 - 302/600 is about 0.497, just under the half where gold
        // stands.
        Assert.InRange(reloj.SliceTiempoJuego, 0.49f, 0.5f);
        Assert.InRange(reloj.MedallaOro.Alpha, 0, 0.05f);
        Assert.Equal(1f, reloj.MedallaPlata.Alpha);

        // Stopping the clock by hand also raises OnFinish, within the 0.6 s run next, although
        // nearly half the match is left.
        reloj.DetenerTiempo();
        juego.Run(0.6);
        Assert.True(terminado);
        Assert.Equal(1f, reloj.MedallaBronce.Alpha);
    }

    [Fact]
    public void The_second_generation_clock_puts_out_one_segment_per_twelfth_of_the_match()
    {
        using var juego = Mostrar.Pieza(N2TimerMultiplayer.Crear(Theme.Espacio));
        var reloj = juego.World.GetInChildren<N2TimerMultiplayer>()!;
        reloj.InitializedTimers(12, 3, 6, 9);
        // With a match of 12 s a segment lasts one second. After the lead-in second, 4.1 s put out
        // four segments and leave the fifth lit.
        juego.Run(1 + 4.1);
        Assert.Equal([false, false, false, false, true], reloj.RelojImages.Take(5).Select(s => s.Active));
    }

    [Fact]
    public void A_heart_lost_past_the_last_hides_nothing_and_no_life_comes_back()
    {
        using var juego = Mostrar.Pieza(MPPanelVidas.Crear());
        var vidas = juego.World.GetInChildren<MPPanelVidas>()!;
        vidas.Inicializar(2);
        vidas.QuitarVida();
        Assert.True(vidas.HayVidasDisponibles);
        vidas.QuitarVida();
        // The third loss comes with no heart left. It must neither fail nor hide another child, so
        // the count below stays at 2.
        vidas.QuitarVida();
        Assert.False(vidas.HayVidasDisponibles);
        Assert.Equal(2, vidas.Node.Children.Count(c => !c.Active));
    }

    [Fact]
    public void The_pile_is_empty_only_when_its_last_card_has_flown()
    {
        using var juego = Mostrar.Pieza(MPPanelPilaCartillas.Crear(Theme.Tesoro));
        var pila = juego.World.GetInChildren<MPPanelPilaCartillas>()!;
        pila.Inicializar(usaParlante: false, numCartillas: 2);
        Assert.Equal(2, pila.Cartillas.Count);

        // A card counts as gone when its flight ends, not when it is drawn. The second card is
        // still in the air after 0.6 s, so HayCartas holds, and has landed by 0.75 s.
        pila.ExtraerCartilla(0, 200);
        juego.Run(0.75);
        pila.ExtraerCartilla(0, 200);
        juego.Run(0.6);
        Assert.True(pila.HayCartas);
        juego.Run(0.15);
        Assert.False(pila.HayCartas);
        // Flown cards stay in the list with their nodes switched off, so Cartillas.Count does not
        // tell how many are left.
        Assert.All(pila.Cartillas, c => Assert.False(c.Node.Active));
    }

    [Theory]
    [InlineData(299.9f, MPPremiacion.Oro)]
    [InlineData(300f, MPPremiacion.Plata)]
    [InlineData(419f, MPPremiacion.Bronce)]
    [InlineData(500f, MPPremiacion.Feliz)]
    public void Every_player_gets_the_medal_of_the_time_and_the_limits_are_strict(float tiempo, string medalla)
    {
        using var juego = Mostrar.Pieza(MPPremiacion.Crear(Theme.Tesoro, "Media/ZK/Menu/Avatares/AV_"));
        var premiacion = juego.World.GetInChildren<MPPremiacion>()!;
        // The first three numbers are the limits of gold, silver and bronze, and a time equal to a
        // limit already falls to the next medal: 299.9 is gold, 300 silver, 419 bronze and 500
        // Feliz.
        premiacion.InicializarPremiacion(300, 400, 500, 600);
        premiacion.MostrarPremiacion(tiempo, [("3", "Ana"), ("7", "Beto")]);
        juego.Step(3);

        Assert.Equal(["Ana", "Beto"], premiacion.listaJugadores.Select(j => j.NombreJugador.Text));
        Assert.All(premiacion.listaJugadores, j => Assert.Equal(medalla, j.MedallaActual));
        Assert.All(premiacion.listaJugadores, j => Assert.True(j.Medalla.Node.ActiveInHierarchy && j.Medalla.Image is not null, medalla));
        Assert.All(premiacion.listaJugadores, j => Assert.False(j.PuntajeFinal.Node.Parent!.Active));
        Assert.False(premiacion.BotonSalir.Active);
        // The button appears only after the delay given here, so 0.6 s are run to get past its 0.5
        // s.
        premiacion.MostarBotonSalir(0.5f);
        juego.Run(0.6);
        Assert.True(premiacion.BotonSalir.Active);
    }
}
