using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Playtest;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>A session the server ends while a game is up, on the real cloud client.</summary>
public sealed class SesionTerminadaTests
{
    const string Correo = "ana@escuela.test";

    /// <summary>
    /// The school sets a new password while the child plays: her session ends on the server. The
    /// game's exit no longer leaves her on a mission map that saves nowhere: she lands on the
    /// sign-in page, and what she earned goes out once she signs in with the new password.
    /// </summary>
    [Fact]
    public void A_game_left_after_the_server_ended_its_session_lands_on_sign_in_and_keeps_its_coins()
    {
        using var nube = new NubeDePrueba();
        using var partida = new Partida(false, 5, crearNube: nube.Crear, inicio: NombresEscena.Logo);
        var alta = new Alta(partida, nube);
        alta.Estudiante("Ana", Correo, nuvaroV2: false);
        partida.Abrir("M1Juego1");
        var juego = partida.Juego.World.GetInChildren<JuegoEscena>()!;
        var jugador = new Jugador(partida.Juego, new Random(5));
        var limite = partida.Game.Clock.Time + 300;
        while (partida.Alumno.Monedas == 0 && partida.Game.Clock.Time < limite)
            jugador.Paso();
        var monedas = partida.Alumno.Monedas;
        Assert.True(monedas > 0, "no round was won");

        nube.Comandos.SetPassword(Correo, "clave-nueva-1");
        partida.Juego.Tap(juego.BSalirdelJuego!.Node);
        partida.Juego.RunUntil(() => Modal().EstaMostrado, 5, "the exit's question");
        partida.Juego.Tap(Modal().BAceptar!.Node);
        Esperar(partida, () => partida.Actual == NombresEscena.Auth + ":" + NombresEscena.PageLogin, "the sign-in page");

        Assert.False(partida.Gestor.AgenteTutor.EstaCreadoAlumno, "a learner record is held with nobody signed in");
        alta.Entrar(Correo, "clave-nueva-1");
        Esperar(partida, () => nube.Cliente!.GuardadosEnCurso.IsCompleted && nube.AlumnoGuardado()?.Monedas == monedas, "her coins stored");

        ModalCuadroDialogo Modal() => partida.Juego.World.Find(DialogosJuego.ModalSalir.Nombre)!.Require<ModalCuadroDialogo>();
    }

    // The back end answers on its own threads: each frame leaves it a moment.
    static void Esperar(Partida partida, Func<bool> condicion, string que)
    {
        for (var i = 0; i < 3000 && !condicion(); i++)
        {
            partida.Juego.Step();
            Thread.Sleep(2);
        }

        Assert.True(condicion(), "Still waiting for " + que + "; now on " + partida.Actual);
    }
}
