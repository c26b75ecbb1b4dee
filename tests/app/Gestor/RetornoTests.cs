/*
 * Checks what GestorJuego does when the player comes back to the app, and when a teacher changes
 * the student's mission. The absence tests go through Ausencia, which feeds focus events to the
 * game and lets virtual time pass between them. They then read Reinicios on the fake cloud and the
 * scene and page now shown. The last theory calls CambioMisionStudentPorMaestro directly and
 * checks where the child ends up.
 */
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Hosting;

namespace Nuvaro.App.Tests.Gestor;

public sealed class RetornoTests
{
    /// <summary>
    /// The two rows sit one second either side of 600 s: 599 leaves the child on the mission menu,
    /// while 601 reopens the session and goes to the main menu.
    /// </summary>
    [Theory]
    [InlineData(599, 0, "MenuZKM1:PageMenuMision1")]
    [InlineData(601, 1, "MenuZK:PageMainMenu")]
    public void Coming_back_reopens_the_session_only_after_more_than_ten_minutes_away(double segundos, int reinicios, string destino)
    {
        using var juego = new JuegoGestor();
        juego.Ir("MenuZKM1", null);

        Ausencia(juego, segundos, minimizada: true);

        Assert.Equal(reinicios, juego.Nube.Reinicios);
        Assert.Equal(destino, juego.Actual);
    }

    [Fact]
    public void Both_handlers_fire_on_a_return_but_the_session_reopens_once_and_a_second_short_absence_does_nothing()
    {
        using var juego = new JuegoGestor();
        // Minimising makes the return report both an end of pause and a regained focus, hence the
        // two log lines below; Reinicios must still be 1.
        Ausencia(juego, 700, minimizada: true);
        Assert.Equal(1, juego.Nube.Reinicios);
        Assert.Contains("Pausado True", juego.Lineas);
        Assert.Contains("En Foco: True", juego.Lineas);
        // The start of the absence has to be cleared on return, or a later event could measure
        // from the old moment and count 700 s again.
        Assert.Null(juego.Gestor.timeAppPausedStart);

        Ausencia(juego, 30, minimizada: false);
        Assert.Equal(1, juego.Nube.Reinicios);
    }

    /// <summary>
    /// A parent's account goes to the main menu only if a learner record exists, otherwise to the
    /// parent page. A failed query leads to the message page even with a record, and NuvaroV2 picks
    /// the N2 menu.
    /// </summary>
    [Theory]
    [InlineData(UsuarioAuthStates.AutenticadoAlumnoPadre, true, EstadoConsultaFirebase.Exito, false, "MenuZK:PageMainMenu")]
    [InlineData(UsuarioAuthStates.AutenticadoAlumnoPadre, false, EstadoConsultaFirebase.Exito, false, "Auth:PageInicioPadre")]
    [InlineData(UsuarioAuthStates.AutenticadoAlumnoEstudiante, true, EstadoConsultaFirebase.ErrorEnConsulta, false, "Auth:PageMensajeLogin")]
    [InlineData(UsuarioAuthStates.AutenticadoAlumnoEstudiante, true, EstadoConsultaFirebase.Exito, true, "N2MenuZK:PageMainMenu")]
    public void A_reopened_session_routes_as_the_start_up_does(UsuarioAuthStates estado, bool conAlumno, EstadoConsultaFirebase resultado, bool n2, string destino)
    {
        using var juego = new JuegoGestor();
        juego.Gestor.NuvaroV2 = n2;
        juego.Nube.EstadoUsuarioAuth = estado;
        juego.Nube.ResultadoReinicio = resultado;
        // The property is read only for its effect: it creates the learner record that the routing
        // looks for.
        if (conAlumno)
            _ = juego.Alumno;

        Ausencia(juego, 601, minimizada: false);

        Assert.Equal(destino, juego.Actual);
    }

    [Fact]
    public void Nobody_signed_in_or_no_cloud_means_no_reopening()
    {
        using var juego = new JuegoGestor();
        // SoloAutenticado does not count as signed in here, so even 601 s away must not reopen the
        // session.
        juego.Nube.EstadoUsuarioAuth = UsuarioAuthStates.SoloAutenticado;
        Ausencia(juego, 601, minimizada: true);
        Assert.Equal(0, juego.Nube.Reinicios);
        Assert.Contains("No autenticado... saliendo de Reinicio", juego.Lineas);

        using var sinNube = new JuegoGestor(usarFirebase: false);
        Ausencia(sinNube, 601, minimizada: true);
        Assert.Equal(0, sinNube.Nube.Reinicios);
        Assert.Equal("Logo:PageLogo", sinNube.Actual);
    }

    // Only a change made outside the app moves a child; the confirmation of its own save moves nobody.
    [Theory]
    [InlineData("M3Juego2", null, true, 0, "MenuZK:PageMainMenu")]
    [InlineData("M3Juego2", null, false, 0, "M3Juego2:PageJuego")]
    [InlineData("M1JuegoFinal", "PageVideoFinal", false, 0, "M1JuegoFinal:PageVideoFinal")]
    [InlineData("MenuZKM2", null, true, 3, "MenuZK:PageMenuSelecMision")]
    [InlineData("M7E4Juego1", null, true, 0, "MenuZK:PageMainMenu")]
    [InlineData("MenuZK", "PageMenuSelecMision", true, 0, "MenuZK:PageMainMenu")]
    [InlineData("MenuZK", "PageMenuAvatar", true, 0, "MenuZK:PageMenuAvatar")]
    [InlineData("N2M3Juego2", null, true, 0, "N2M3Juego2:PageJuego")]
    [InlineData("N2MenuZKM2", null, true, 0, "N2MenuZKM2:PageMenuMision2")]
    public void A_teachers_change_takes_a_child_out_of_a_first_generation_mission(string escena, string? pagina, bool externo, int predefinida, string destino)
    {
        using var juego = new JuegoGestor();
        // With 0 the child is sent to the main page; a preset mission, such as 3 in the MenuZKM2
        // row, sends her to the mission selection instead.
        juego.Nube.Student = new() { MisionPredefinida = predefinida };
        juego.Ir(escena, null);
        // The scene opens on its default page first; a row that names a page then moves to it
        // inside the scene already loaded.
        if (pagina is not null)
            juego.Ir(null, pagina);
        // The event must be raised once in each row, including those where the child stays where
        // she is, since open pages rely on it to refresh.
        var avisos = 0;
        juego.Gestor.EventoCambioMisionStudentPorMaestro += () => avisos++;

        juego.Gestor.CambioMisionStudentPorMaestro(externo);
        juego.Asentar();

        Assert.Equal(destino, juego.Actual);
        Assert.Equal(1, avisos);
        Assert.Contains("Actual escena " + escena, juego.Lineas);
    }

    // Goes away through the window's real focus events, waits on the virtual clock and comes back.
    static void Ausencia(JuegoGestor juego, double segundos, bool minimizada)
    {
        // The order matters: losing focus starts the absence, Run makes it last, and regaining
        // focus ends it. Only then does Asentar let the resulting navigation finish, so callers
        // can read the destination at once.
        juego.Game.Feed(new FocusInput(Focused: false, Minimised: minimizada));
        juego.Juego.Run(segundos);
        juego.Game.Feed(new FocusInput(Focused: true, Minimised: false));
        juego.Asentar();
    }
}
