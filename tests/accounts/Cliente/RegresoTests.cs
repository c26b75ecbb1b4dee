using Nuvaro.App;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>Coming back to the game after a long absence, with the real cloud client and the game's scenes.</summary>
public sealed class RegresoTests : IAsyncLifetime
{
    readonly Escuela escuela = new();

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public ValueTask DisposeAsync() => escuela.DisposeAsync();

    // Ana comes back after the school removed her, and taps the tutor button while her session
    // reopens: the refusal comes just as that button's scene loads. The message page follows the
    // load instead of being refused by it, says what happened and waits for her to read it.
    [Fact]
    public void A_reopening_refused_while_a_tapped_scene_loads_still_shows_its_message_and_waits()
    {
        var uid = escuela.Alumno("ana@school.test");
        BackendConFallas? red = null;
        using var juego = new JuegoNube(escuela, envolver: c => red = new BackendConFallas(c), escenas: EscenasCuentas.Registrar(EscenasApp.Registrar(new SceneCatalog())));
        juego.EntrarAlumno("ana@school.test");
        juego.Ir(NombresEscena.MenuZK, NombresEscena.PageMainMenu);
        juego.Juego.Run(2);

        var lectura = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var leida = red!.RetenerLecturas("Students/" + uid, lectura.Task);
        juego.Game.Feed(new FocusInput(Focused: false, Minimised: true));
        juego.Juego.Run(GestorJuego.tiempoInactividad + 1);
        escuela.Servicio.Documents.Commit(Caller.Commands, CommitRequest.Of(new DocumentWrite(WriteKind.Delete, "Students/" + uid, null)));
        juego.Game.Feed(new FocusInput(Focused: true, Minimised: false));
        juego.Esperar(leida, "the reopening's read");

        // The tutor button bounces, then asks for its scene, which loads on the next frame.
        juego.Juego.Tap(juego.Game.World.Find("BotonTutor")!);
        juego.Juego.RunUntil(() => juego.Game.IsLoadingScene, 5, "the tutor button's scene");
        // The refusal reaches the game before that frame.
        using var llegada = new ManualResetEventSlim();
        juego.Game.IdleFor(TimeSpan.Zero);
        juego.Game.Waker = llegada.Set;
        lectura.SetResult();
        Assert.True(llegada.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken), "the reopening's answer never came");
        juego.Juego.Step();
        juego.Juego.Run(5);

        Assert.Equal("Auth:" + NombresEscena.PageMensajeLogin, juego.Actual);
        Assert.Equal(UsuarioAuthStates.NoAutenticado, juego.Estado);
        var mensaje = juego.Game.World.Find(NombresEscena.PageMensajeLogin)!.Descendants().Select(n => n.Get<Label>()).First(l => l?.Text.Length > 20)!;
        Assert.StartsWith("Se encontró un problema", mensaje.Text, StringComparison.Ordinal);
    }
}
