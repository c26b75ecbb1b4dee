using Nuvaro.App.Gestor;
using Nuvaro.Backend;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.School;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>
/// The snapshots that follow the app's own writes to the student's document: they move neither the
/// child nor the learner, while a teacher's change made after them still does. The child has gone
/// on to stage 3 since a teacher's assignment of mission 3, stage 2 was applied at sign-in.
/// </summary>
public abstract class EscriturasPropias(bool conServidor) : ConEscuela(conServidor)
{
    private protected string uid = "";

    public override ValueTask InitializeAsync()
    {
        uid = escuela.Alumno("ana@school.test", escuela.Clase());
        escuela.Comandos.Assign("ana@school.test", 3, 2);
        escuela.Comandos.RequestTest("ana@school.test");
        return ValueTask.CompletedTask;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_placement_result_that_writes_the_assignment_back_is_confirmed_without_moving_anybody(bool seAgrega)
    {
        // A result the classroom cannot take now waits to be sent again with the next save.
        var fallas = (BackendConFallas?)null;
        using var juego = Entrar(out var avisos, seAgrega ? null : c => fallas = new BackendConFallas(c) { Falla = (op, _) => op == "transaction" });

        Assert.Equal(seAgrega, juego.Correr(n => n.GuardarEvaluacion(new Tutor.Evaluacion())));
        fallas?.Falla = (_, _) => false;

        // The write's confirmation comes back on the back end's thread, so a loaded machine may see it some frames later.
        if (seAgrega)
            juego.Esperar(() => avisos() > 0, "the write's confirmation");
        else
            Assert.Equal(Timestamp.Epoch, juego.Nube.StudentActual!.CreationDateExam);
        QuietoYGuardado(juego);
        Assert.Equal(Timestamp.Epoch, escuela.Leer("Students/" + uid)!["CreationDateExam"]);
        Assert.Single((List<object?>)escuela.Entrada("clase-1", uid)["Evaluaciones"]!);
    }

    public static TheoryData<string> CambiosDelMaestro => ["the same assignment again", "a test request", "a test request from another process"];

    [Theory]
    [MemberData(nameof(CambiosDelMaestro))]
    public void A_teachers_change_after_the_apps_write_back_still_reaches_the_child(string cambio)
    {
        using var juego = Entrar(out var avisos);
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(0L, escuela.Leer("Students/" + uid)!["MisionPredefinida"]);
        var antes = avisos();

        if (cambio == "the same assignment again")
            escuela.Comandos.Assign("ana@school.test", 3, 2);
        else if (cambio == "a test request")
            escuela.Comandos.RequestTest("ana@school.test");
        else
            new TeacherCommands(new BackendService(new BackendOptions { DataFile = escuela.Servicio.Options.DataFile })).RequestTest("ana@school.test");
        juego.Esperar(() => avisos() > antes, "the teacher's change");

        juego.Esperar(() => juego.Actual == "MenuZK:PageMainMenu", "the main menu");
        var esperada = cambio == "the same assignment again" ? 2 : 3;
        Assert.Equal((3, esperada), (juego.Nube.StudentActual!.Alumno!.MisionActual, juego.Nube.StudentActual.Alumno.EtapaActual));
    }

    /// <summary>Signs the student in, moves the learner on to stage 3 and opens the mission map.</summary>
    private protected JuegoNube Entrar(out Func<int> avisos, Func<IBackendClient, IBackendClient>? envolver = null)
    {
        var juego = new JuegoNube(escuela, envolver: envolver);
        juego.EntrarAlumno("ana@school.test");
        var alumno = juego.Nube.StudentActual!.Alumno!;
        Assert.Equal((3, 2), (alumno.MisionActual, alumno.EtapaActual));
        alumno.EtapaActual = 3;
        var cuenta = 0;
        juego.Nube.EventosListenerDocumentoStudent += () => cuenta++;
        juego.Ir(NombresEscena.MenuZK, NombresEscena.PageMenuSelecMision);
        avisos = () => cuenta;
        return juego;
    }

    /// <summary>The child stayed on the map with the learner at stage 3, and the next save stores both that and the cleared assignment.</summary>
    private protected void QuietoYGuardado(JuegoNube juego)
    {
        juego.Juego.Step(10);
        Assert.Equal("MenuZK:PageMenuSelecMision", juego.Actual);
        var alumno = juego.Nube.StudentActual!.Alumno!;
        Assert.Equal((3, 3), (alumno.MisionActual, alumno.EtapaActual));

        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        var documento = escuela.Leer("Students/" + uid)!;
        Assert.Equal((0L, 0L), (documento["MisionPredefinida"], documento["EtapaPredefinida"]));
        Assert.Equal(3L, ((DocumentData)documento["Alumno"]!)["EtapaActual"]);
    }
}

/// <summary>The app's own writes on the embedded back end.</summary>
public sealed class EscriturasPropiasEmbebidoTests() : EscriturasPropias(conServidor: false);

/// <summary>
/// The app's own writes through the school server, also those that fail while it is away: once it
/// is back, the save kept meanwhile goes out by itself and its confirmation moves nobody.
/// </summary>
public sealed class EscriturasPropiasServidorTests() : EscriturasPropias(conServidor: true)
{
    public static TheoryData<string> GuardadosFallidos => ["the learner", "the placement result"];

    [Theory]
    [MemberData(nameof(GuardadosFallidos))]
    public void A_save_that_failed_while_the_server_was_away_moves_nobody_once_it_is_back_and_is_sent_again(string guardado)
    {
        using var juego = Entrar(out var avisos);
        escuela.Detener();

        Assert.False(guardado == "the learner"
            ? juego.Correr(n => n.GuardarDatosUsuario())
            : juego.Correr(n => n.GuardarEvaluacion(new Tutor.Evaluacion())));
        var antes = avisos();
        escuela.Arrancar();
        juego.Esperar(() => juego.Nube.HayProgresoPendiente is false, "the failed save sent again");
        // The result's write holds the server's time, so its confirmation comes back to the listener.
        var resultado = guardado == "the placement result";
        if (resultado)
            juego.Esperar(() => avisos() > antes, "the listener catching up");

        QuietoYGuardado(juego);
        // A result is never lost by putting the request back: it was kept and stored once.
        Assert.Equal(resultado, juego.Nube.StudentActual!.CreationDateExam == Timestamp.Epoch);
        Assert.Equal(resultado ? 1 : 0, (escuela.Entrada("clase-1", uid).GetValueOrDefault("Evaluaciones") as List<object?>)?.Count ?? 0);
    }
}
