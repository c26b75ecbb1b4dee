/*
 * Checks how the logo scene decides where the child goes at start-up, and how it handles sign-in
 * links. JuegoApp loads the logo in its constructor, so the cloud's first state is set through the
 * antes callback, before the scene starts. The tests then change the fake cloud's state while
 * virtual time runs and read the scene and page shown. The link tests feed DeepLinkInput events
 * and look at the tokens and sign-outs the fake cloud recorded.
 */
using Nuvaro.App.Gestor;
using Nuvaro.App.Inicio;
using Nuvaro.App.Tests.Menus;
using Nuvaro.Engine.Hosting;
using Nuvaro.Testing;

namespace Nuvaro.App.Tests.Inicio;

public sealed class LogoTests
{
    /// <summary>
    /// The loading bar's value, from which a test sees whether start-up is still waiting for the
    /// sign-in.
    /// </summary>
    static float Barra(JuegoApp juego) => juego.Nodo("CargandoSlider").Get<BarraCarga>()!.Value;

    [Theory]
    [InlineData(UsuarioAuthStates.AutenticadoAlumnoEstudiante, false, false, "MenuZK:PageMainMenu")]
    [InlineData(UsuarioAuthStates.AutenticadoAlumnoEstudiante, true, false, "N2MenuZK:PageMainMenu")]
    [InlineData(UsuarioAuthStates.AutenticadoAlumnoPadre, false, true, "MenuZK:PageMainMenu")]
    [InlineData(UsuarioAuthStates.AutenticadoAlumnoPadre, false, false, "Auth:PageInicioPadre")]
    [InlineData(UsuarioAuthStates.NoAutenticado, false, false, "Auth:PageInicioEstudiante")]
    public void After_the_logo_the_child_is_routed_by_the_settled_sign_in(UsuarioAuthStates estado, bool n2, bool conAlumno, string destino)
    {
        using var juego = new JuegoApp(antes: j =>
        {
            // The state is unsettled when the logo loads, so the routing has to come from the
            // later change and not from a value already there.
            j.Nube.EstadoUsuarioAuth = UsuarioAuthStates.EstadoInicial;
            j.Nube.RoleUsuarioAuth = estado == UsuarioAuthStates.AutenticadoAlumnoPadre ? UserRole.Parent : UserRole.Student;
        });
        Assert.Equal(1, juego.Nube.Inicios);
        juego.Juego.Run(3);
        // SoloAutenticado is an intermediate state: five more seconds in it must leave the logo up
        // with the bar held at 0.2.
        juego.Nube.EstadoUsuarioAuth = UsuarioAuthStates.SoloAutenticado;
        juego.Gestor.NuvaroV2 = n2;
        // Reading Alumno creates the learner record, which is what separates the two parent rows:
        // with it the main menu, without it the parent page.
        if (conAlumno)
            _ = juego.Alumno;
        juego.Juego.Run(5);
        Assert.Equal("Logo:PageLogo", juego.Actual);
        Assert.Equal(0.2f, Barra(juego));

        // Once the state is a settled one, a single second is enough for the logo to leave.
        juego.Nube.EstadoUsuarioAuth = estado;
        juego.Juego.Run(1);
        Assert.Equal(destino, juego.Actual);
    }

    [Fact]
    public void A_sign_in_that_never_settles_sends_the_child_to_sign_in_after_thirty_seconds()
    {
        using var juego = new JuegoApp(antes: j => j.Nube.EstadoUsuarioAuth = UsuarioAuthStates.SoloAutenticado);
        // The logo plays for 1.5 s, and the screen gives the back end 4 s more before it starts counting.
        juego.Juego.Run(5.5 + LogoControlador.EsperaMaximaAutenticacion - 0.5);
        Assert.Equal("Logo:PageLogo", juego.Actual);
        // The first run stopped half a second short of the limit; this one passes it by half a
        // second, so the limit is pinned from both sides.
        juego.Juego.Run(1);
        Assert.Equal("Auth:PageInicioEstudiante", juego.Actual);
        Assert.Contains(juego.Game.Log.Recent, l => l.Level == Engine.Running.LogLevel.Error && l.Text.Contains("SoloAutenticado", StringComparison.Ordinal));
        // The load still under way is let go, so that it neither refuses her sign-in there nor takes the session over later.
        Assert.Equal(1, juego.Nube.CierresDeSesion);
    }

    [Fact]
    public void Without_the_cloud_the_menu_loads_right_after_the_logo()
    {
        using var juego = new JuegoApp(conNube: false);
        // At 1.2 s the logo's 1.5 s are not over; by 2.2 s the menu is up, with none of the
        // waiting a cloud start has.
        juego.Juego.Run(1.2);
        Assert.Equal("Logo:PageLogo", juego.Actual);
        juego.Juego.Run(1);
        Assert.Equal("MenuZK:PageMainMenu", juego.Actual);
        Assert.DoesNotContain(juego.Game.Log.Recent, l => l.Level == Engine.Running.LogLevel.Error);
    }

    [Fact]
    public void A_link_with_a_token_signs_the_remembered_student_out_and_the_new_one_in()
    {
        using var juego = new JuegoApp();
        juego.HastaMenu();
        // Plays the server's part: accepting the token settles the state and puts a new student in
        // place, as the routing afterwards expects.
        juego.Nube.AlAutenticarToken = _ =>
        {
            juego.Nube.EstadoUsuarioAuth = UsuarioAuthStates.AutenticadoAlumnoEstudiante;
            juego.Nube.Student = new NubeFalsa.Estudiante { Name = "Tomás" };
            return EstadoConsultaFirebase.Exito;
        };
        // The start-up scene hears links only while it is loaded: back on the logo, as after a restart.
        juego.Navegador.IrEscenaPagina(NombresEscena.Logo, null);
        juego.Juego.Step(3);
        // The escaped %2B must reach the cloud as a plus sign, so the recorded token is abc+1.
        juego.Game.Feed(new DeepLinkInput("nuvaro://login?token=abc%2B1"));
        juego.Juego.Run(2);
        // The remembered student is signed out first. After two seconds that has happened but the
        // token has not yet been sent; two more seconds complete the sign-in.
        Assert.Equal(1, juego.Nube.CierresDeSesion);
        Assert.Empty(juego.Nube.Tokens);
        juego.Juego.Run(2);
        Assert.Equal(["abc+1"], juego.Nube.Tokens);
        Assert.Equal("MenuZK:PageMainMenu", juego.Actual);
        // The token is a credential, so no part of it may show up in the log.
        Assert.DoesNotContain(juego.Lineas, l => l.Contains("abc", StringComparison.Ordinal));
    }

    [Fact]
    public void A_refused_token_leaves_the_child_where_it_was_and_a_second_link_meanwhile_is_ignored()
    {
        using var juego = new JuegoApp(antes: j => j.Nube.EstadoUsuarioAuth = UsuarioAuthStates.NoAutenticado);
        juego.Game.Feed(new DeepLinkInput("nuvaro://login?token=uno"));
        juego.Juego.Run(0.3);
        // Arrives 0.3 s after the first link, while that one is still being handled, so it is
        // dropped with a log line and not queued.
        juego.Game.Feed(new DeepLinkInput("nuvaro://login?token=dos"));
        juego.Juego.Run(2);
        Assert.Equal(["uno"], juego.Nube.Tokens);
        Assert.Contains("InstanceLinkActivated Ya se esta autenticando por DeepLink", juego.Lineas);
        Assert.Equal("Logo:PageLogo", juego.Actual);

        // The refusal has to release the guard against overlapping links; otherwise this third
        // link would be ignored too and the child could not try again.
        juego.Game.Feed(new DeepLinkInput("nuvaro://login?token=tres"));
        juego.Juego.Run(3);
        Assert.Equal(["uno", "tres"], juego.Nube.Tokens);
    }
}
