using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;
using Nuvaro.Tutor;
using Timestamp = Nuvaro.Backend.Documents.Timestamp;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>
/// Everything the game itself writes, against the school program's own server process, as a school
/// runs it: the server's rules let all of it through.
/// </summary>
public sealed class ProcesoServidorTests : IAsyncLifetime
{
    readonly Escuela escuela = new(enProceso: true);

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public ValueTask DisposeAsync() => escuela.DisposeAsync();

    [Fact]
    public void A_students_sign_in_saves_results_assignment_and_room_and_a_familys_writes_all_pass()
    {
        var clase = escuela.Clase();
        var ana = escuela.Alumno("ana@school.test", clase);
        var leo = escuela.Alumno("leo@school.test", clase);
        using var juego = new JuegoNube(escuela);
        juego.EntrarAlumno("ana@school.test");
        Assert.Equal("Desktop", escuela.Entrada(clase, ana)["LastLoginPlatform"]);
        var alumno = juego.Nube.StudentActual!.Alumno!;

        // The teacher's assignment reaches the running game and is cleared by its next save, with the day's use time.
        escuela.Comandos.Assign("ana@school.test", 3, 2);
        juego.Esperar(() => alumno.MisionActual == 3, "the assignment");
        alumno.LastDayTimeUse = 120;
        alumno.Monedas = 35;
        Assert.True(juego.Correr(n => n.GuardarDatosUsuario()));
        Assert.Equal(0L, escuela.Leer("Students/" + ana)!["MisionPredefinida"]);
        Assert.Equal(120d, ((DocumentData)escuela.Entrada(clase, ana)["MonthlyTimeUse"]!)["20260302"]);

        // A placement test asked for while the game runs, and its result.
        escuela.Comandos.RequestTest("ana@school.test");
        juego.Esperar(() => juego.Nube.StudentActual!.CreationDateExam > Timestamp.Epoch, "the test request");
        var resultado = new Evaluacion();
        resultado.Inicializar();
        resultado.AgregarEstadistica(0, true);
        resultado.AgregarEstadistica(0, false);
        Assert.True(juego.Correr(n => n.GuardarEvaluacion(resultado)));
        Assert.Single((List<object?>)escuela.Entrada(clase, ana)["Evaluaciones"]!);

        // The room's host claim and its release.
        escuela.Comandos.OpenRoom("sala-1", 2, 1, 1, ["ana@school.test", "leo@school.test"]);
        var sala = juego.Correr(n => n.ConsultarMPRoom("sala-1"))!;
        Assert.NotNull(juego.Correr(n => n.GuardarMultiplayerGameIPServer(sala, ana, "192.0.2.7", isLogin: true)));
        Assert.Equal("192.0.2.7", escuela.Leer("MultiplayerGame/sala-1")!["IPServerClient"]);
        Assert.NotNull(juego.Correr(n => n.GuardarMultiplayerGameIPServer(sala, ana, "", isLogin: false)));
        Assert.Equal("", escuela.Leer("MultiplayerGame/sala-1")!["IPServerClient"]);
        Assert.False(escuela.Entrada(clase, leo).ContainsKey("LastLoginPlatform"));

        // A family signs up, adds a child, picks an avatar and saves.
        using var familia = new JuegoNube(escuela);
        Assert.Equal(
            EstadoConsultaFirebase.Exito,
            familia.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Papá", "papa@home.test", Escuela.Clave, "Leo", 2020, 4)));
        var padre = familia.Nube.ParentActual!.UserUID!;
        Assert.True(familia.Correr(n => n.CrearNuevoKid("Ema", 2019, 8)));
        familia.Nube.KidActual!.Alumno!.AvatarID = "4";
        Assert.True(familia.Correr(n => n.GuardarAvatar()));
        Assert.Equal("4", ((DocumentData)escuela.Leer("Parents/" + padre + "/Kids/0")!["Alumno"]!)["AvatarID"]);
    }
}
