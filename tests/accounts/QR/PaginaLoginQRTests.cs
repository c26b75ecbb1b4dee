/*
 * Shows cards to a fake camera on the card sign-in page and checks what the page, the cloud client
 * and the log make of them. A test enrols its students in the school, builds a JuegoQR with the
 * cameras it needs and taps "BotonLoginQR"; AbrirConCamara does the last two for one working
 * camera. The game moves only while frames are run, so a tap or a new picture needs Esperar or Run
 * before its outcome can be checked. Cartilla makes a code card that is known to read, and
 * FrameSays checks the notice left in the camera's frame.
 */
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.Accounts.QR;
using Nuvaro.Accounts.Tests.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Hosting;
using Nuvaro.School;

namespace Nuvaro.Accounts.Tests.QR;

public sealed class PaginaLoginQRTests : IAsyncLifetime
{
    const string PageLoginQR = NombresEscena.PageLoginQR;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so accounts and codes made in
    /// one test are not there in the next.
    /// </summary>
    readonly Escuela escuela = new();
    /// <summary>
    /// The test keeps this reference after handing the camera to the game: setting Delante changes
    /// what the reader sees, and IsRunning tells whether the page left it on.
    /// </summary>
    readonly CamaraFalsa camara = new("USB", frontal: true);

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    /// <summary>
    /// Runs after the test method has returned, so the game, held there by a using, is closed
    /// before the school it talks to.
    /// </summary>
    public ValueTask DisposeAsync() => escuela.DisposeAsync();

    /// <summary>Opens the card page from the sign-in page, as a child does, and waits for the camera.</summary>
    JuegoQR AbrirConCamara()
    {
        var juego = new JuegoQR(escuela, camara);
        juego.Tocar("BotonLoginQR");
        // Reading alone is not enough: the page must also have taken "BotonActivar" away, or a
        // test could go on while the button still covers a page that is only starting.
        juego.Auth.Esperar(() => juego.Lector.IsReading && !juego.Nodo("BotonActivar").Active, "the camera");
        return juego;
    }

    /// <summary>
    /// Issues the code of the student's card and gives it with a picture of the card. That picture
    /// is sharper and squarer than a camera's, and for one or two codes in a thousand the reader
    /// finds no code in it (their printed cards, held up as a child holds them, read): such a code
    /// is issued again, as the card of a test must read.
    /// </summary>
    static (string Codigo, CameraFrame Foto) Cartilla(TeacherCommands comandos, string email)
    {
        // At two unreadable codes in a thousand, ten in a row would come about once in 10^27 runs,
        // so reaching the throw below points to a broken reader or picture and not to bad luck.
        for (var vez = 0; vez < 10; vez++)
        {
            var codigo = comandos.IssueStudentCode(email);
            var foto = FotosDeCartillas.Con(codigo);
            // Compares with the issued code instead of checking for any result, so a misread card
            // is passed over just like an unread one.
            if (LectorQR.Decodificar(foto) == codigo)
            {
                return (codigo, foto);
            }
        }

        throw new InvalidOperationException("The reader reads none of the codes issued to " + email + ".");
    }

    /// <summary>
    /// Once the message line has gone, the frame of a camera left off is not blank: it says why
    /// with a drawing and two lines.
    /// </summary>
    static Engine.Scene.Node FrameSays(JuegoQR juego, string titulo, string texto)
    {
        // The message line shows the same event for a while, so it has to go first; only then do
        // the checks prove that the frame explains itself alone.
        juego.Auth.Juego.Run(5);
        Assert.False(juego.Auth.Mensaje(PageLoginQR).Mostrado);
        var aviso = juego.Nodo("AvisoCamara");
        Assert.True(aviso.ActiveInHierarchy);
        // The frame has three notices, for a camera starting, a camera missing or silent, and a
        // camera left off; only the last may show here.
        Assert.False(juego.Nodo("Encendiendo").Active);
        Assert.False(juego.Nodo("SinCamara").Active);
        Assert.NotNull(aviso.Find("Dibujo")!.Require<Engine.Controls.Picture>().Image);
        Assert.Equal(
            [titulo, texto],
            [aviso.Find("Titulo")!.Require<Engine.Controls.Label>().Text, aviso.Find("Texto")!.Require<Engine.Controls.Label>().Text]);
        // Handed back so that the caller can check that the notice goes once the camera is on
        // again.
        return aviso;
    }

    /// <summary>
    /// Follows a code card from picture to menu. The student is enrolled first because the code is
    /// issued for an existing e-mail, and the card is held up only once the camera is reading.
    /// </summary>
    [Fact]
    public void A_student_code_card_signs_in_and_opens_the_main_menu()
    {
        escuela.Alumno("ana@school.test");
        var (codigo, cartilla) = Cartilla(escuela.Comandos, "ana@school.test");
        using var juego = AbrirConCamara();
        Assert.Equal(1, juego.Nodo("VistaLector").Alpha);

        camara.Delante = cartilla;
        juego.Auth.Esperar(() => juego.Auth.Actual == "MenuZK:PageMainMenu", "the main menu");

        Assert.Equal(UsuarioAuthStates.AutenticadoAlumnoEstudiante, juego.Nube.UsuarioAuthActual.Estado);
        // Signing in by code leaves the student's home code with the client, and the camera must
        // be off by the time the menu shows.
        Assert.True(juego.Nube.TieneStudentHomeCode);
        Assert.False(camara.IsRunning);
        // The code alone is enough to sign in, so it may not be written to the log.
        Assert.DoesNotContain(juego.Auth.Lineas, l => l.Contains(codigo, StringComparison.Ordinal));
    }

    /// <summary>
    /// Uses two cameras so that the switch button takes part: it must show while a camera runs, go
    /// when the refused card stops it, and return with the camera.
    /// </summary>
    [Fact]
    public void An_email_card_with_blanks_around_it_signs_in_and_a_wrong_password_leaves_the_camera_off_with_its_button()
    {
        escuela.Alumno("ana@school.test");
        using var juego = new JuegoQR(escuela, camara, new CamaraFalsa("Trasera", frontal: false));
        juego.Tocar("BotonLoginQR");
        // The button fades in, so the wait is for full opacity and not just for its being there.
        juego.Auth.Esperar(() => juego.Lector.IsReading && juego.Nodo("BotonCambiarCamara").Alpha >= 1, "the switch button");

        // Well formed, with an address and a password of nine characters, so it gets past the
        // page's own check and is refused by the sign-in itself.
        camara.Delante = FotosDeCartillas.Con("ana@school.test otraclave");
        juego.Auth.Esperar(() => juego.Auth.Mensaje(PageLoginQR).Texto.Length > 0, "the message");
        Assert.Equal("Email y/o contraseña incorrecta.", juego.Auth.Mensaje(PageLoginQR).Texto);
        juego.Auth.Juego.Run(2);
        Assert.False(camara.IsRunning);
        Assert.True(juego.Nodo("BotonActivar").Active);
        // No camera runs to switch from until "Activar cámara" starts one.
        Assert.False(juego.Nodo("BotonCambiarCamara").Active);
        var aviso = FrameSays(juego, "Email y/o contraseña incorrecta.", "Compruebe que sea su tarjeta y toque «Activar\u00A0cámara» para mostrarla de nuevo.");

        // Blanks around the card's text are dropped, while the single blank between address and
        // password separates the two; a double one there makes the card invalid, as the next test
        // shows.
        camara.Delante = FotosDeCartillas.Con("  ana@school.test " + Escuela.Clave + "  ");
        juego.Tocar("BotonActivar");
        juego.Auth.Esperar(() => juego.Lector.IsReading && juego.Nodo("BotonCambiarCamara").Alpha >= 1, "the camera again with its switch button");
        Assert.False(aviso.Active);
        juego.Auth.Esperar(() => juego.Auth.Actual == "MenuZK:PageMainMenu", "the main menu");
        Assert.DoesNotContain(juego.Auth.Lineas, l => l.Contains(Escuela.Clave, StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases are a double blank between the parts, a first part that is no address, a password
    /// of five characters, three words, and a single word that was never issued as a code. They
    /// share one message.
    /// </summary>
    [Theory]
    [InlineData("ana@school.test  secreto1")]
    [InlineData("ana secreto1")]
    [InlineData("ana@school.test 12345")]
    [InlineData("uno dos tres")]
    [InlineData("CODIGO-FALSO")]
    public void What_is_not_a_valid_card_says_so_and_scanning_resumes(string texto)
    {
        escuela.Alumno("ana@school.test");
        using var juego = AbrirConCamara();

        camara.Delante = FotosDeCartillas.Con(texto);
        juego.Auth.Esperar(() => juego.Auth.Mensaje(PageLoginQR).Texto.Length > 0, "the message");

        Assert.Equal("Ingrese un código QR válido.", juego.Auth.Mensaje(PageLoginQR).Texto);
        // An invalid card does not leave the camera off as a wrong password does: reading starts
        // again without a tap on "BotonActivar".
        juego.Auth.Esperar(() => juego.Lector.IsReading, "the camera again");
        Assert.Equal(UsuarioAuthStates.NoAutenticado, juego.Nube.UsuarioAuthActual.Estado);
    }

    /// <summary>
    /// Six is the shortest password a card may carry: "12345" is turned away as an invalid card
    /// above, while "123456" gets through. Nobody is enrolled here, so the wrong-password message
    /// and the log line show that the client was asked.
    /// </summary>
    [Fact]
    public void A_password_of_exactly_six_characters_goes_to_the_cloud_client()
    {
        using var juego = AbrirConCamara();

        camara.Delante = FotosDeCartillas.Con("nadie@school.test 123456");
        juego.Auth.Esperar(() => juego.Auth.Mensaje(PageLoginQR).Texto.Length > 0, "the message");

        Assert.Equal("Email y/o contraseña incorrecta.", juego.Auth.Mensaje(PageLoginQR).Texto);
        Assert.Contains("Autenticando Email: nadie@school.test", juego.Auth.Lineas);
    }

    /// <summary>
    /// Guards against a page that listens to the reader once more at each opening. It is opened
    /// four times here, so such a page could start four sign-ins from one card.
    /// </summary>
    [Fact]
    public void Leaving_turns_the_camera_off_and_after_coming_back_several_times_one_card_signs_in_once()
    {
        escuela.Alumno("ana@school.test");
        using var juego = AbrirConCamara();
        for (var i = 0; i < 3; i++)
        {
            juego.Abrir(NombresEscena.PageLogin);
            // Checked with no further wait: the camera must already be off when the sign-in page
            // is fully shown.
            Assert.False(camara.IsRunning);
            juego.Tocar("BotonLoginQR");
            juego.Auth.Esperar(() => juego.Lector.IsReading, "the camera");
        }

        camara.Delante = FotosDeCartillas.Con("ana@school.test " + Escuela.Clave);
        juego.Auth.Esperar(() => juego.Auth.Actual == "MenuZK:PageMainMenu", "the main menu");

        // One line for one attempt; the check below also rules out a second attempt that was
        // started and then turned away as a repeat.
        Assert.Single(juego.Auth.Lineas, l => l.StartsWith("Autenticando Email:", StringComparison.Ordinal));
        Assert.DoesNotContain("Se esta repitiendo login", juego.Auth.Lineas);
    }

    [Fact]
    public async Task Without_a_connection_a_code_card_says_so_and_the_camera_waits_for_its_button()
    {
        // A school with its own server, which can be stopped. Being declared before the game, it
        // is disposed after it.
        await using var lejos = new Escuela(conServidor: true);
        lejos.Alumno("ana@school.test");
        var (_, cartilla) = Cartilla(lejos.Comandos, "ana@school.test");
        // The code has to be issued while the server still answers; the game is built afterwards,
        // so its client starts without a connection.
        lejos.Detener();
        using var juego = new JuegoQR(lejos, camara, new CamaraFalsa("Trasera", frontal: false));
        juego.Tocar("BotonLoginQR");
        juego.Auth.Esperar(() => juego.Lector.IsReading && juego.Nodo("BotonCambiarCamara").Alpha >= 1, "the switch button");

        camara.Delante = cartilla;
        // A failed connection takes longer to come back than a refusal. Esperar sleeps 2 ms a
        // frame, so 6000 frames allow at least 12 seconds instead of the usual 3.
        juego.Auth.Esperar(() => juego.Auth.Mensaje(PageLoginQR).Texto.Length > 0, "the message", cuadros: 6000);

        Assert.Equal("Compruebe su conexion a internet, o intentelo mas tarde.", juego.Auth.Mensaje(PageLoginQR).Texto);
        Assert.False(camara.IsRunning);
        Assert.True(juego.Nodo("BotonActivar").Active);
        Assert.False(juego.Nodo("BotonCambiarCamara").Active);
        // The button must not be left marked as busy by the failed attempt, since it is the way to
        // try again.
        Assert.False(juego.Nodo(PageLoginQR).Get<Nuvaro.Accounts.QR.PanelLoginQRControlador>()!.EnEjecucionBotonActivar);
        FrameSays(juego, "No se pudo entrar.", "Compruebe su conexión a internet y toque «Activar\u00A0cámara» para intentarlo de nuevo.");
    }

    /// <summary>
    /// The refusal is in force before the page opens, so the camera never gets to show a picture
    /// until it is lifted.
    /// </summary>
    [Fact]
    public void A_refused_camera_says_where_to_allow_it_and_once_allowed_its_button_shows_it()
    {
        var rechazada = new CamaraFalsa("USB", frontal: true) { Rechazada = true };
        using var juego = new JuegoQR(escuela, rechazada);
        juego.Tocar("BotonLoginQR");
        juego.Auth.Esperar(() => juego.Auth.Mensaje(PageLoginQR).Texto.Length > 0, "the message");

        Assert.Equal("No se acepto el uso de la cámara, vaya a Configuración de este Dispositivo para activarlo.", juego.Auth.Mensaje(PageLoginQR).Texto);
        Assert.True(juego.Nodo("BotonActivar").Active);
        // A refused camera exists, so the card for a missing one must stay hidden.
        Assert.False(juego.Nodo("SinCamara").Active);

        // The message line goes after a few seconds; the frame still says that the camera is off and how to allow it.
        var apagada = FrameSays(juego, "La cámara está apagada.", "Permita su uso en la Configuración de este dispositivo y toque «Activar\u00A0cámara».");

        // The grown-up allows the camera in the system's settings, and the child taps the button.
        rechazada.Rechazada = false;
        // The page stays open throughout: one tap must be enough to ask for the camera again and
        // clear both the notice and the message.
        juego.Tocar("BotonActivar");
        juego.Auth.Juego.Run(2);

        Assert.True(rechazada.IsRunning);
        Assert.Equal(1, juego.Nodo("VistaLector").Alpha);
        Assert.False(juego.Nodo("BotonActivar").Active);
        Assert.False(apagada.Active);
        Assert.Equal("", juego.Auth.Mensaje(PageLoginQR).Texto);
    }

    /// <summary>
    /// Here the refusal comes while the camera is running, and it must end in the same notice as a
    /// refusal at the start.
    /// </summary>
    [Fact]
    public void A_camera_refused_once_its_picture_shows_leaves_the_frame_saying_so_and_its_button()
    {
        using var juego = AbrirConCamara();

        camara.Rechazada = true;
        juego.Auth.Esperar(() => juego.Nodo("BotonActivar").Active, "the button");

        Assert.False(juego.Nodo("VistaPrevia").ActiveInHierarchy);
        FrameSays(juego, "La cámara está apagada.", "Permita su uso en la Configuración de este dispositivo y toque «Activar\u00A0cámara».");
    }

    [Fact]
    public void Switching_to_a_camera_that_sends_no_picture_is_told_in_the_frame()
    {
        // With nothing in Delante the camera opens but sends no frames.
        var trasera = new CamaraFalsa("Trasera", frontal: false) { Delante = null };
        using var juego = new JuegoQR(escuela, camara, trasera);
        juego.Tocar("BotonLoginQR");
        juego.Auth.Esperar(() => juego.Lector.IsReading && !juego.Nodo("BotonActivar").Active && juego.Nodo("BotonCambiarCamara").Alpha >= 1, "the switch button");

        juego.Tocar("BotonCambiarCamara");
        juego.Auth.Esperar(() => juego.Nodo("SinCamara").ActiveInHierarchy, "the silent camera's card", cuadros: 600);

        Assert.Equal("La cámara está encendida pero no envía imagen. Compruebe que esté bien conectada.", juego.Nodo("SinCamara").Find("Texto")!.Require<Engine.Controls.Label>().Text);
        // The silent camera is turned off, and with none running the switch button goes too,
        // although there are two cameras; "BotonActivar" is the way on.
        Assert.False(trasera.IsRunning);
        Assert.True(juego.Nodo("BotonActivar").Active);
        Assert.False(juego.Nodo("BotonCambiarCamara").Active);
    }

    /// <summary>
    /// The first case gives the game no camera at all, the second one that fails to open. Both use
    /// the same card with a different text, and leave the e-mail form within reach.
    /// </summary>
    [Theory]
    [InlineData(false, "No se encontró ninguna cámara en este dispositivo.")]
    [InlineData(true, "No se pudo abrir la cámara. Compruebe que otro programa no la esté usando.")]
    public void Without_a_camera_that_opens_the_page_says_so_and_the_email_form_is_one_tap_away(bool ocupada, string texto)
    {
        using var juego = ocupada ? new JuegoQR(escuela, new CamaraFalsa("USB", frontal: true) { Abre = false }) : new JuegoQR(escuela);
        juego.Tocar("BotonLoginQR");
        juego.Auth.Esperar(() => juego.Nodo("SinCamara").ActiveInHierarchy, "the no-camera card");

        Assert.Equal(texto, juego.Nodo("SinCamara").Find("Texto")!.Require<Engine.Controls.Label>().Text);
        Assert.True(juego.Nodo("BotonActivar").Active);
        juego.Tocar("BotonIngresarEmail");
        juego.Auth.Esperar(() => juego.Auth.Actual == "Auth:PageLogin", "the e-mail page");
    }

    [Fact]
    public void A_camera_that_opens_but_sends_no_picture_is_told_after_a_few_seconds_and_the_child_can_go_back()
    {
        var muda = new CamaraFalsa("USB", frontal: true) { Delante = null };
        using var juego = new JuegoQR(escuela, muda);
        juego.Tocar("BotonLoginQR");
        // IsReading says that the camera is on, not that a picture has arrived, so it holds for a
        // silent camera as well.
        juego.Auth.Esperar(() => juego.Lector.IsReading, "the camera");
        // Still within the time a slow camera is given: the frame must say that it is starting and
        // not yet that it has failed.
        juego.Auth.Juego.Run(3);
        Assert.False(juego.Nodo("SinCamara").Active);
        Assert.True(juego.Nodo("Encendiendo").ActiveInHierarchy);

        juego.Auth.Esperar(() => juego.Nodo("SinCamara").ActiveInHierarchy, "the silent camera's card", cuadros: 600);
        Assert.Equal("La cámara está encendida pero no envía imagen. Compruebe que esté bien conectada.", juego.Nodo("SinCamara").Find("Texto")!.Require<Engine.Controls.Label>().Text);
        Assert.False(muda.IsRunning);
        Assert.True(juego.Nodo("BotonActivar").Active);
        Assert.False(juego.Nodo("Encendiendo").Active);

        juego.Tocar(AuthControlador.NombreBotonAtras);
        juego.Auth.Esperar(() => juego.Auth.Actual == "Auth:PageLogin", "the page before");
    }
}
