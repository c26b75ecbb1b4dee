using Nuvaro.Accounts.QR;
using Nuvaro.Accounts.Staff;
using Nuvaro.Accounts.Tests.Cliente;
using Nuvaro.Accounts.Tests.Staff;
using Nuvaro.App.Gestor;
using Nuvaro.School;

namespace Nuvaro.Accounts.Tests.QR;

/// <summary>
/// The cards as they are printed (the school's student-code picture and the staff tool's e-mail
/// card), held up to the camera as a child holds them, sign their student in over the school server.
/// </summary>
public sealed class CartillasImpresasTests : IAsyncLifetime
{
    const string Email = "ana@school.test";
    readonly Escuela escuela = new(conServidor: true);

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public ValueTask DisposeAsync() => escuela.DisposeAsync();

    // Cameras of 640x480, 1280x720 and 1920x1080; then the card's part of the picture's width,
    // its offset from the centre, its turn in degrees, how far it leans back, the blur in pixels,
    // the light and whether the camera mirrors its pictures. The e-mail card's code is small on the card and holds more,
    // so a turned, blurred e-mail card is the hardest to read; the smallest codes, the student
    // codes', have no alignment mark to follow a card leaning back.
    [Theory]
    [InlineData("codigo", 640, 480, 0.45f, -60, 40, 12, 0, 1, 0.55f, false)]
    [InlineData("codigo", 640, 480, 0.35f, 110, -70, -18, 0, 1.5f, 0.4f, true)]
    [InlineData("codigo", 1920, 1080, 0.45f, 190, -20, 10, 0, 6, 0.4f, true)]
    [InlineData("email", 640, 480, 0.6f, 50, -30, -10, 0, 1, 0.55f, false)]
    [InlineData("email", 640, 480, 0.7f, -20, 20, 20, 0, 2, 0.4f, true)]
    [InlineData("email", 1280, 720, 0.5f, -200, 60, 15, 0, 3, 0.3f, false)]
    [InlineData("email", 1920, 1080, 0.45f, 220, -80, -15, 0, 3, 0.25f, true)]
    [InlineData("codigo", 1280, 720, 0.35f, 120, 40, 8, 0.1f, 2, 0.4f, false)]
    [InlineData("email", 1280, 720, 0.55f, -80, -40, -12, 0.1f, 2, 0.35f, true)]
    public void A_printed_card_held_up_to_the_camera_signs_its_student_in(string cartilla, int ancho, int alto, float parte, float dx, float dy, float grados, float inclinacion, float desenfoque, float luz, bool espejo)
    {
        escuela.Alumno(Email);
        var png = cartilla == "codigo" ? QrPicture.Card(escuela.Comandos.IssueStudentCode(Email), "Lucía Pérez") : CartillaDeEmail(Email, Escuela.Clave);
        var camara = new CamaraFalsa("USB", frontal: true);
        using var juego = new JuegoQR(escuela, camara);
        juego.Tocar("BotonLoginQR");
        juego.Auth.Esperar(() => juego.Lector.IsReading, "the camera");

        camara.Delante = FotosDeCartillas.Sostenida(png, new Toma(ancho, alto, parte, dx, dy, grados, inclinacion, desenfoque, luz, espejo));
        juego.Auth.Esperar(() => juego.Auth.Actual == "MenuZK:PageMainMenu" || juego.Auth.Mensaje(NombresEscena.PageLoginQR).Texto.Length > 0, "the main menu", cuadros: 3000);

        Assert.Equal("MenuZK:PageMainMenu", juego.Auth.Actual);
        Assert.Equal(UsuarioAuthStates.AutenticadoAlumnoEstudiante, juego.Nube.UsuarioAuthActual.Estado);
        Assert.False(camara.IsRunning);
    }

    // Two of some three hundred student codes, held as in the turned, leaning 1280x720 row above: one
    // of the grids tried for each has a format the decoder accepts and no blocks where its version
    // puts them, and the decoder threw there, which stopped the reader on the sign-in page.
    [Theory]
    [InlineData("VSZTYCJ8S46V4TX7")]
    [InlineData("E8PY43AAWF6GR2HL")]
    public void A_grid_the_decoder_trips_on_does_not_stop_the_card_being_read(string codigo)
    {
        var foto = FotosDeCartillas.Sostenida(QrPicture.Card(codigo, "Lucía Pérez"), new Toma(1280, 720, 0.35f, 120, 40, 8, 0.1f, 2, 0.4f, false));

        Assert.Equal(codigo, LectorQR.Decodificar(foto));
    }

    /// <summary>The e-mail card as the staff tool saves it for printing.</summary>
    static byte[] CartillaDeEmail(string email, string clave)
    {
        using var herramienta = new HerramientaDePrueba(EscenasPersonal.Cartillas);
        herramienta.Juego.Tap(herramienta.Nodo("ListaStudents"));
        herramienta.Juego.Type("Ana|Pérez|" + email + "|" + clave);
        herramienta.Pulsar("BotonGenerar");
        herramienta.Pulsar("BotonGuardar");
        return File.ReadAllBytes(Path.Combine(herramienta.Juego.Game.Host.ProfileDirectory, "cartillas", "cartilla-01.png"));
    }
}
