/*
 * Checks the listener that the client keeps on the signed-in student's document. A test signs in
 * through `EntrarAlumno`, which waits for the first snapshot, and then subscribes, so its handler
 * hears later changes. A change is made in the school's store or by the app's own save, and frames
 * run until the handler fires and the learner, the room or the current page can be checked.
 */
using Nuvaro.App.Gestor;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>What a teacher changes in the student's document reaches the running game.</summary>
public sealed class ListenerTests : ConEscuela
{
    /// <summary>
    /// The learner starts at mission 2, stage 3, game 3. Assigning mission 4, stage 5 gives stage 5
    /// and game 1. A stored stage 0 is raised to 1, and the game number stays 3.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 1)]
    [InlineData(0, 1, 3)]
    public void An_assignment_moves_the_learner_in_memory_and_takes_the_child_out_of_the_map(int etapa, int etapaEsperada, int juegoEsperado)
    {
        escuela.Alumno("ana@school.test");
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");
        var alumno = juego.Nube.StudentActual!.Alumno!;
        alumno.SetJuegoActual(2, 3, 3);
        alumno.Monedas = 40;
        var avisos = 0;
        juego.Nube.EventosListenerDocumentoStudent += () => avisos++;
        juego.Ir(NombresEscena.MenuZK, NombresEscena.PageMenuSelecMision);

        // The teacher's tools check the stage; a stored 0 can still come from older back offices.
        escuela.Escribir("Students/" + juego.Nube.StudentActual.UserUID, new() { ["MisionPredefinida"] = 4L, ["EtapaPredefinida"] = (long)etapa });
        juego.Esperar(() => avisos > 0, "the snapshot");

        // The same object with its 40 coins shows that the learner is moved in place; a reload
        // would lose coins not yet saved.
        Assert.Same(alumno, juego.Nube.StudentActual.Alumno);
        Assert.Equal((4, etapaEsperada, juegoEsperado, 40), (alumno.MisionActual, alumno.EtapaActual, alumno.JuegoActual, alumno.Monedas));
        Assert.Equal((-1, -1), (juego.Nube.StudentActual.MisionPredefinida, juego.Nube.StudentActual.EtapaPredefinida));
        juego.Esperar(() => juego.Actual == "MenuZK:PageMainMenu", "the main menu");
    }

    [Fact]
    public void A_menu_subscribed_before_a_restart_still_hears_the_room_being_opened()
    {
        var uid = escuela.Alumno("ana@school.test");
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");
        var salas = new List<string?>();
        // The handler is added once, before the restart, and never again: the subscription has to
        // outlive the listener's renewal.
        juego.Nube.EventosListenerDocumentoStudent += () => salas.Add(juego.Nube.StudentActual!.IdRoom);

        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.ReiniciarSesion()));
        escuela.Comandos.OpenRoom("sala-1", 2, 1, 1, [uid]);
        juego.Esperar(() => salas.Contains("sala-1"), "the room");
    }

    [Fact]
    public void The_confirmation_of_the_apps_own_save_moves_nobody()
    {
        escuela.Alumno("ana@school.test", escuela.Clase());
        escuela.Comandos.RequestTest("ana@school.test");
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");
        var avisos = 0;
        juego.Nube.EventosListenerDocumentoStudent += () => avisos++;
        juego.Ir(NombresEscena.MenuZK, NombresEscena.PageMenuSelecMision);

        Assert.True(juego.Correr(n => n.GuardarEvaluacion(new Tutor.Evaluacion())));
        // The confirmation comes back on the back end's own thread, after the save has finished.
        juego.Esperar(() => avisos > 0, "the save's confirmation");
        // Ten more frames give a wrong change of page time to happen before the page is checked.
        juego.Juego.Step(10);
        Assert.Equal("MenuZK:PageMenuSelecMision", juego.Actual);
    }
}
