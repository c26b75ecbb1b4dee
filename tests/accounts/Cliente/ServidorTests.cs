using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>The same client against the school server on loopback, and with the server gone.</summary>
public sealed class ServidorTests() : ConEscuela(conServidor: true)
{
    [Fact]
    public void A_teachers_assignment_and_test_request_reach_the_game_through_the_server()
    {
        escuela.Alumno("ana@school.test");
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");

        escuela.Comandos.Assign("ana@school.test", 5, 2);
        escuela.Comandos.RequestTest("ana@school.test");

        juego.Esperar(() => juego.Nube.StudentActual!.CreationDateExam > Timestamp.Epoch, "the test request");
        Assert.Equal((5, 2), (juego.Nube.StudentActual!.Alumno!.MisionActual, juego.Nube.StudentActual.Alumno.EtapaActual));
    }

    [Fact]
    public void With_no_server_a_sign_in_says_there_is_no_connection()
    {
        using var juego = new JuegoNube(escuela, envolver: _ => escuela.ClienteSinServidor(escuela.NuevoPerfil()));

        Assert.Equal(EstadoConsultaFirebase.ErrorConexionInternet, juego.Correr(n => n.AutenticarUsuarioEmailAsync("ana@school.test", Escuela.Clave)));
        Assert.Equal(EstadoConsultaFirebase.ErrorConexionInternet, juego.Correr(n => n.AutenticarEstudianteTokenAsync("CODIGO")));
        Assert.Equal(UsuarioAuthStates.NoAutenticado, juego.Estado);
    }

    [Fact]
    public void A_game_goes_on_while_the_server_is_away_and_the_next_save_stores_everything()
    {
        var uid = escuela.Alumno("ana@school.test");
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");
        var alumno = juego.Nube.StudentActual!.Alumno!;

        escuela.Detener();
        alumno.Monedas = 12;
        Assert.False(juego.Correr(n => n.GuardarDatosUsuario()));
        alumno.Monedas = 20;
        Assert.Equal(EstadoConsultaFirebase.ErrorEnConsulta, juego.Correr(n => n.ReiniciarSesion()));
        escuela.Arrancar();

        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(20L, ((DocumentData)escuela.Leer("Students/" + uid)!["Alumno"]!)["Monedas"]);
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.ReiniciarSesion()));
        Assert.Same(alumno, juego.Gestor.AgenteTutor.Alumno);
    }

    sealed class Reloj : TimeProvider
    {
        public DateTimeOffset Ahora { get; set; } = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => Ahora;
    }

    /// <summary>
    /// A session copied from a shared computer ends with the school day: the next morning's return
    /// check finds it ended, the game is signed out, and the child signs in again.
    /// </summary>
    [Fact]
    public async Task A_session_left_overnight_has_ended_by_the_next_return_and_a_new_sign_in_opens_another()
    {
        var reloj = new Reloj();
        await using var diaEscolar = new Escuela(conServidor: true, reloj: reloj, sesiones: Backend.Auth.SessionLimits.School);
        diaEscolar.Alumno("ana@school.test");
        using var juego = new JuegoNube(diaEscolar);
        juego.EntrarAlumno("ana@school.test");
        reloj.Ahora += TimeSpan.FromHours(5);
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.ReiniciarSesion()));

        reloj.Ahora += TimeSpan.FromHours(13);
        Assert.NotEqual(EstadoConsultaFirebase.Exito, juego.Correr(n => n.ReiniciarSesion()));
        juego.Esperar(() => juego.Estado == UsuarioAuthStates.NoAutenticado, "the sign-out");
        Assert.Contains(juego.Lineas, l => l.Contains("session has ended", StringComparison.Ordinal));

        juego.EntrarAlumno("ana@school.test");
        Assert.Equal(UsuarioAuthStates.AutenticadoAlumnoEstudiante, juego.Estado);
    }

    [Fact]
    public void A_kept_session_with_the_server_away_ends_unauthenticated_and_loads_once_it_is_back()
    {
        escuela.Alumno("ana@school.test");
        var perfil = escuela.NuevoPerfil();
        using (var primero = new JuegoNube(escuela, perfil))
            primero.EntrarAlumno("ana@school.test");
        escuela.Detener();

        using var juego = new JuegoNube(escuela, perfil);
        juego.EnCuadro(n => n.Iniciar());
        juego.Esperar(() => juego.Estado == UsuarioAuthStates.NoAutenticado, "the failed load");

        escuela.Arrancar();
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.AutenticarUsuarioEmailAsync("ana@school.test", Escuela.Clave)));
    }
}
