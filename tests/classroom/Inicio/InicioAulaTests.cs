/*
 * Follows the classroom app from launch to the menu, the choice page or the no-access page,
 * depending on the deep link, the variant and the service's answer. Abrir starts the real scene
 * catalogue with a fake service, which records the tokens it is asked about and can hold back or
 * replace its answers. Tests then run the virtual clock and compare the scene and page reached.
 * Timings add up across successive runs within a test, so changing one run shifts the checks after
 * it.
 */
using Nuvaro.Classroom.Inicio;
using Nuvaro.Classroom.Shell;
using Nuvaro.Classroom.Tests.Shell;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.Classroom.Tests.Inicio;

public class InicioAulaTests
{
    const string Portal = "https://portal.test", Colegio = "https://colegio.test/login";

    sealed record Aula(HeadlessGame Juego, ServicioAulaFalso Servicio) : IDisposable
    {
        /// <summary>
        /// Joins scene and page, because the page alone wouldn't show that the app has left the
        /// start scene. With no current page the text ends in the slash.
        /// </summary>
        public string? Pagina => Juego.Game.CurrentScene + "/" + ScenePageController.Instance(Juego.Game).EscenaPaginaActual?.Pagina;

        public void Dispose() => Juego.Dispose();
    }

    static Aula Abrir(TipoZP variante, string? enlace, Action<ServicioAulaFalso>? preparar = null)
    {
        // The fake is prepared before the game exists, so a held or replaced answer is already in
        // force when the token is checked.
        var servicio = new ServicioAulaFalso();
        preparar?.Invoke(servicio);
        // The callback runs before the scene is loaded. Services and link must be in place by
        // then, as the start scene works from them. A null link feeds nothing, like a launch from
        // the icon.
        var juego = Mesa.Iniciar(EscenasAula.Registrar(new SceneCatalog()), NombresAula.Inicio, g =>
        {
            g.Services.Set<IServicioAula>(servicio);
            g.Services.Set(new AjustesAula(Portal, Colegio, variante));
            if (enlace is not null)
                g.Feed(new DeepLinkInput(enlace));
        });
        return new Aula(juego, servicio);
    }

    /// <summary>
    /// The token must not reach the log. The test tokens are distinctive words, so searching the
    /// kept lines for them is enough.
    /// </summary>
    static void SinToken(Aula aula) =>
        Assert.DoesNotContain(aula.Juego.Game.Log.Recent, l => l.Text.Contains("bueno", StringComparison.Ordinal) || l.Text.Contains("malo", StringComparison.Ordinal));

    [Theory]
    [InlineData(TipoZP.ZR, NombresAula.PageMenu)]
    [InlineData(TipoZP.ZM, NombresAula.PageMenuV2)]
    public void A_good_link_opens_the_variants_menu_even_when_the_server_takes_two_seconds(TipoZP variante, string menu)
    {
        // Stands for a slow server: the query stays open until SetResult is called.
        var retener = new TaskCompletionSource();
        using var aula = Abrir(variante, "nuvaro://aula?token=bueno", s => s.Retener = retener);
        aula.Juego.Run(2.2);
        // The app has moved to the menu scene without an answer and waits there on its initial
        // page, rather than refusing access.
        Assert.Equal(NombresAula.Menu + "/" + NombresAula.PageInicio, aula.Pagina);
        retener.SetResult();
        aula.Juego.Run(1.5);

        Assert.Equal(NombresAula.Menu + "/" + menu, aula.Pagina);
        // One entry shows that changing scene during the wait didn't send the query again.
        Assert.Equal(["bueno"], aula.Servicio.Consultas);
        Assert.True(GestorZP.Instance(aula.Juego.Game).AccesoPermitido);
        Assert.Contains(aula.Juego.Game.Log.Recent, l => l.Text == "Acceso permitido: True");
        SinToken(aula);
        Vistas.Guardar(aula.Juego, "menu-" + variante);
    }

    [Fact]
    public void The_menu_comes_after_a_loading_bar_that_waits_for_the_check_one_and_a_half_seconds_at_the_most()
    {
        var retener = new TaskCompletionSource();
        using var lenta = Abrir(TipoZP.ZR, "nuvaro://aula?token=bueno", s => s.Retener = retener);
        var barra = lenta.Juego.World.Find("CargandoSlider")!;
        Assert.False(barra.Active);
        // Half a second of routing plus at most 1.5 s of waiting makes 2.0 s. At 1.2 s the bar is
        // therefore part-way, and at 2.2 s the menu scene must be up even though the answer is
        // still held.
        lenta.Juego.Run(1.2);
        Assert.Equal(NombresAula.Inicio, lenta.Juego.Game.CurrentScene);
        Assert.True(barra.Active);
        Assert.InRange(barra.Require<Engine.Controls.Slider>().Value, 0.4f, 0.9f);
        Vistas.Guardar(lenta.Juego, "carga");
        lenta.Juego.Run(1);
        Assert.Equal(NombresAula.Menu + "/" + NombresAula.PageInicio, lenta.Pagina);
        retener.SetResult();
        lenta.Juego.Run(1);
        Assert.Equal(NombresAula.Menu + "/" + NombresAula.PageMenu, lenta.Pagina);

        // An answer already in comes straight after the half-second routing.
        using var rapida = Abrir(TipoZP.ZR, "nuvaro://aula?token=bueno");
        // Just 0.2 s more than the routing, far below the 1.5 s limit, so it is the answer that
        // ends the wait and not the timeout.
        rapida.Juego.Run(0.7);
        Assert.Equal(NombresAula.Menu, rapida.Juego.Game.CurrentScene);
    }

    /// <summary>
    /// Covers a refused token, a link without a token and no link at all; they end on the same
    /// page.
    /// </summary>
    [Theory]
    [InlineData(TipoZP.ZR, "nuvaro://aula?token=malo")]
    [InlineData(TipoZP.ZM, "nuvaro://aula?token=malo")]
    [InlineData(TipoZP.ZM, "nuvaro://aula")]
    [InlineData(TipoZP.ZR, null)]
    public void No_link_or_a_refused_one_shows_no_access_and_quits_twelve_seconds_later(TipoZP variante, string? enlace)
    {
        using var aula = Abrir(variante, enlace);
        aula.Juego.Run(1.5);
        Assert.Equal(NombresAula.Menu + "/" + NombresAula.PageNoAccess, aula.Pagina);
        Vistas.Guardar(aula.Juego, "sin-acceso");
        // This is 12.5 s after opening and the app must still run, so the twelve seconds count
        // from the no-access page and not from the launch. One second later they are over.
        aula.Juego.Run(11);
        Assert.False(aula.Juego.Game.QuitRequested);
        aula.Juego.Run(1);
        Assert.True(aula.Juego.Game.QuitRequested);
        SinToken(aula);
    }

    [Fact]
    public void A_refusal_and_a_failed_request_are_both_reported()
    {
        using var refused = Abrir(TipoZP.ZR, "nuvaro://aula?token=malo");
        var avisos = new List<bool>();
        // Subscribes after opening and then asks again directly, so the list holds the report of
        // this one call.
        ZPAuthentication.Instance(refused.Juego.Game).FinConsultaFirebase += (acceso, _) => avisos.Add(acceso);
        ZPAuthentication.Instance(refused.Juego.Game).MetodoGetTokenZP("malo");
        refused.Juego.Step(2);
        Assert.Equal([false], avisos);
        Assert.True(GestorZP.Instance(refused.Juego.Game).TerminoConsulta);

        // A null response plays the failed request. It ends like a refusal for the user, but
        // leaves a warning in the log.
        using var falla = Abrir(TipoZP.ZR, "nuvaro://aula?token=bueno", s => s.Responder = _ => null);
        falla.Juego.Run(1.5);
        Assert.Equal(NombresAula.Menu + "/" + NombresAula.PageNoAccess, falla.Pagina);
        Assert.Contains(falla.Juego.Game.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Falló la consulta", StringComparison.Ordinal));
    }

    [Fact]
    public void The_choice_page_stays_until_the_teacher_picks()
    {
        using var aula = Abrir(TipoZP.Ambos, "nuvaro://aula?token=bueno");
        // Five seconds is well past the routing and the longest wait, so nothing but a tap can
        // move this page on.
        aula.Juego.Run(5);
        Assert.Equal(NombresAula.Inicio + "/" + NombresAula.PageSeleccion, aula.Pagina);
        Vistas.Guardar(aula.Juego, "seleccion");
        aula.Juego.Tap(aula.Juego.World.Find("BotonZM")!);
        aula.Juego.Run(1.5);
        Assert.Equal(NombresAula.Menu + "/" + NombresAula.PageMenuV2, aula.Pagina);
    }

    [Fact]
    public void The_portal_buttons_open_their_pages_and_quit_three_seconds_after_the_last_press()
    {
        using var aula = Abrir(TipoZP.ZR, null);
        aula.Juego.Run(1.5);
        aula.Juego.Tap(aula.Juego.World.Find("BotonIrClaseNuvaro")!);
        aula.Juego.Run(2);
        aula.Juego.Tap(aula.Juego.World.Find("BotonIrClever")!);
        // By now 4.5 s have passed since the first press and 2.5 s since the second. Still running
        // means that the second press restarted the three seconds; the next 0.6 s complete them.
        // The page's own twelve-second quit is still far off.
        aula.Juego.Run(2.5);
        Assert.False(aula.Juego.Game.QuitRequested);
        aula.Juego.Run(0.6);
        Assert.True(aula.Juego.Game.QuitRequested);
        Assert.Equal([Portal + "/login", Colegio], aula.Juego.Platform.OpenedUrls);
    }
}
