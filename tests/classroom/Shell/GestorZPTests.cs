/*
 * Checks how GestorZP counts time of use and hands it to the service every 180 seconds. The Aula
 * helper mounts the manager beside a media bar and registers a fake service that records the
 * deliveries. Tests let minutes of virtual time pass, with or without touches, playback or focus,
 * and then read the count, the deliveries and the log. The run lengths add up from the start of
 * the game, and that total decides how many deliveries are due.
 */
using System.Numerics;
using Nuvaro.Classroom.Barra;
using Nuvaro.Classroom.Shell;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Tests.Shell;

public class GestorZPTests
{
    static (HeadlessGame Juego, GestorZP Gestor, ServicioAulaFalso Servicio, BarraMultimedia Barra) Aula()
    {
        var servicio = new ServicioAulaFalso();
        var barra = BarraMultimediaVista.Crear(Theme.Tesoro);
        var juego = Mesa.Con(new Node("GestorZP") { new GestorZP() }, barra);
        // Registered after the scene is up, which is in time because the first delivery comes at
        // 180 s.
        juego.Game.Services.Set<IServicioAula>(servicio);
        return (juego, GestorZP.Instance(juego.Game), servicio, barra.Get<BarraMultimedia>()!);
    }

    static int Veces(HeadlessGame juego, string linea) => Mesa.Lineas(juego).Count(l => l == linea);

    [Fact]
    public void Two_minutes_without_input_stop_the_count_and_a_touch_restarts_it()
    {
        var (juego, gestor, servicio, _) = Aula();
        using var _j = juego;
        // One second beyond the two-minute limit, so the count has just stopped.
        juego.Run(121);
        Assert.False(gestor.enInteraccion);
        var contado = gestor.tiempoTranscurrido;
        juego.Run(30);
        Assert.Equal(contado, gestor.tiempoTranscurrido);

        juego.Tap(new Vector2(300, 100));
        // The second touch comes when the user is already active again, so the return is logged
        // once and not per touch.
        juego.Tap(new Vector2(310, 100));
        juego.Step();
        Assert.True(gestor.enInteraccion);
        Assert.Equal(1, Veces(juego, "El usuario comenzó a interactuar después de un periodo de inactividad."));

        // Brings the total to 181 s. The touch came at about 151 s, so some 29 s are added to the
        // earlier count by the delivery at 180 s.
        juego.Run(30);
        // The hand-over at 180 s carries the two minutes before the pause and the time since the touch.
        var entrega = Assert.Single(servicio.Entregas);
        Assert.Equal("", entrega.Uid);
        Assert.InRange(entrega.Segundos, contado + 28, contado + 30);
    }

    [Fact]
    public void Media_in_full_playback_keeps_the_count_running()
    {
        var (juego, gestor, servicio, barra) = Aula();
        using var _j = juego;
        // The manager watches the media assigned here; playing the bar is what stands in for
        // touches.
        gestor.IBMultimediaReproduccionActual = barra;
        barra.PlayMultimedia();
        juego.Run(600);
        Assert.True(gestor.enInteraccion);
        // In 600 s deliveries fall at 180, 360 and 540. Each holds about 180 s, so the count
        // starts afresh after a delivery.
        Assert.Equal(3, servicio.Entregas.Count);
        Assert.All(servicio.Entregas, e => Assert.InRange(e.Segundos, 179.5f, 180.5f));
    }

    [Fact]
    public void Without_the_focus_input_is_not_seen_and_an_empty_hand_over_calls_nothing()
    {
        var (juego, gestor, servicio, _) = Aula();
        using var _j = juego;
        juego.Game.Feed(new FocusInput(false, false));
        juego.Run(121);
        juego.Tap(new Vector2(300, 100));
        juego.Step();
        Assert.False(gestor.enInteraccion);

        // The total is now 361 s, with deliveries due at 180 and 360. The first carries the two
        // minutes counted before the pause; the second has nothing to carry and is just logged.
        juego.Run(60 + 180);
        Assert.Single(servicio.Entregas);
        Assert.Contains("No hay tiempo para guardar", Mesa.Lineas(juego));
        Assert.Contains("La aplicación está en segundo plano.", Mesa.Lineas(juego));
    }

    [Fact]
    public void A_failed_hand_over_is_logged_and_its_seconds_are_not_carried_into_the_next()
    {
        var (juego, _, servicio, barra) = Aula();
        using var _j = juego;
        GestorZP.Instance(juego.Game).IBMultimediaReproduccionActual = barra;
        barra.PlayMultimedia();
        // The fake still records a delivery that fails, hence two entries. The second holds about
        // 180 s and not 360, so the failed seconds are dropped rather than sent again.
        servicio.FallarEntregas = true;
        juego.Run(181);
        servicio.FallarEntregas = false;
        juego.Run(180);
        Assert.Equal(2, servicio.Entregas.Count);
        Assert.InRange(servicio.Entregas[1].Segundos, 179.5f, 180.5f);
        Assert.Contains(juego.Game.Log.Recent, l => l.Level == Engine.Running.LogLevel.Error && l.Text.StartsWith("No se guardó el tiempo de uso", StringComparison.Ordinal));
    }
}
