/*
 * Checks the password reset page, the student's start page and the pages that end a session, with
 * the client signed in directly where a test needs a session. A test enrols its accounts in the
 * school, builds a JuegoQR, signs in through Entrar or a call run by Correr, and opens the page by
 * tapping to it or with Abrir. The outcome is read from the page's texts, the current scene and
 * page, and the client's state. One test uses JuegoNube instead, since it needs the program's own
 * menus.
 */
using Nuvaro.Accounts.Paginas;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.Accounts.Tests.Cliente;
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Rules;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;
using SkiaSharp;

namespace Nuvaro.Accounts.Tests.QR;

/// <summary>The password reset page, the student's start page and the pages that end a session.</summary>
public sealed class PaginasInicioTests : IAsyncLifetime
{
    /// <summary>
    /// Made anew for each test case, so its accounts and its outbox start without anything from
    /// another test; the checks for a single outbox file rely on this.
    /// </summary>
    readonly Escuela escuela = new();

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public ValueTask DisposeAsync() => escuela.DisposeAsync();

    /// <summary>
    /// Signs in through the cloud client and not through the form, leaving the page where it is.
    /// The account must have the school's usual password, and a result other than the expected one
    /// stops the test here.
    /// </summary>
    static void Entrar(JuegoQR juego, string email, EstadoConsultaFirebase esperado = EstadoConsultaFirebase.Exito)
    {
        Assert.Equal(esperado, juego.Auth.Correr(n => n.AutenticarUsuarioEmailAsync(email, Escuela.Clave)));
    }

    /// <summary>
    /// Goes through the whole reset with no school server: refused addresses, a refused code, two
    /// refused passwords, then the change. What the page can judge itself is checked right after
    /// the tap; what the back end answers is waited for.
    /// </summary>
    [Fact]
    public void The_reset_page_checks_the_address_first_and_at_home_finishes_with_the_code_from_its_file()
    {
        escuela.Alumno("ana@school.test");
        using var juego = new JuegoQR(escuela);
        var (mensaje, campo) = AbrirRecuperacion(juego);

        juego.Auth.Juego.Tap(campo.Node);
        juego.Auth.Juego.Type("ana@");
        juego.Tocar("BotonRecuperar");
        // "ana@" has no domain, so the page refuses it at once, in red and without asking the back
        // end.
        Assert.Equal(("Ingrese un Email válido.", new SKColor(0xFF, 0, 0)), (mensaje.Texto, mensaje.Color));

        campo.Text = "nadie@school.test";
        juego.Tocar("BotonRecuperar");
        juego.Auth.Esperar(() => mensaje.Texto.StartsWith("Correo", StringComparison.Ordinal), "the refusal");
        // At home an unknown address is told as such, in black. A school's server gives no such
        // hint, as the next test shows.
        Assert.Equal(("Correo Electrónico no registrado, intente con uno diferente.", new SKColor(0, 0, 0)), (mensaje.Texto, mensaje.Color));

        // The blanks around the address must be dropped, or the account would not be found.
        campo.Text = "  ana@school.test ";
        juego.Tocar("BotonRecuperar");
        juego.Auth.Esperar(() => juego.Nodo("TarjetaCodigo").ActiveInHierarchy, "the code card");
        Assert.DoesNotContain("Se envió", mensaje.Texto, StringComparison.Ordinal);
        // Exactly one file: neither the incomplete nor the unknown address may have produced a
        // message.
        var archivo = Assert.Single(Directory.GetFiles(escuela.Servicio.Options.Outbox));
        Assert.Equal(archivo, juego.Nodo("TextArchivo").Get<Label>()!.Text);
        // The code is the last word of the message: the line end is trimmed first, then the text
        // is split at blanks and the final piece taken.
        var codigo = File.ReadAllText(archivo).TrimEnd().Split(' ')[^1];
        var pagina = NombresPaginas.PageOlvidoContrasena;
        // The code card has a message line of its own, apart from the one used for the address.
        var mensajeCodigo = juego.Nodo("TarjetaCodigo").GetInChildren<TextMensajeTemporal>()!;

        // A code with one character too many, sent with a good password, so that only the code can
        // be the reason for the refusal.
        juego.Auth.Escribir(pagina, "InputCodigo", codigo + "x");
        juego.Auth.Escribir(pagina, "InputPassword", "nueva1");
        juego.Tocar("BotonCambiar");
        juego.Auth.Esperar(() => mensajeCodigo.Texto.StartsWith("El código", StringComparison.Ordinal), "the refused code");
        juego.Auth.Escribir(pagina, "InputCodigo", codigo);
        // "corta" has five characters and is refused by the page at once; "nueva1", with six, is
        // accepted further down.
        juego.Auth.Escribir(pagina, "InputPassword", "corta");
        juego.Tocar("BotonCambiar");
        Assert.Equal(("Ingrese una contraseña de mas de 6 caracteres.", new SKColor(0xFF, 0, 0)), (mensajeCodigo.Texto, mensajeCodigo.Color));

        // A student's password may hold no blank: the back end says so, and the code stays good.
        juego.Auth.Escribir(pagina, "InputPassword", "con blanco");
        juego.Tocar("BotonCambiar");
        // Ten characters pass the page's length check, so this refusal has to come from the back
        // end and is waited for.
        juego.Auth.Esperar(() => mensajeCodigo.Texto == "La contraseña no puede tener espacios.", "the refused blank");
        Assert.Equal(new SKColor(0xFF, 0, 0), mensajeCodigo.Color);

        // The code is not typed again: the same one must still work after the refused passwords.
        juego.Auth.Escribir(pagina, "InputPassword", "nueva1");
        juego.Tocar("BotonCambiar");
        juego.Auth.Esperar(() => mensajeCodigo.Texto.StartsWith("La contraseña", StringComparison.Ordinal), "the change");
        juego.Auth.Esperar(() => juego.Auth.Actual == "Auth:PageLogin", "the sign-in page");
        // Signing in with the new password proves that the account was changed and not only that
        // the page moved on.
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Auth.Correr(n => n.AutenticarUsuarioEmailAsync("ana@school.test", "nueva1")));
        // Both the code and the password open the account, so neither may appear in the log.
        Assert.DoesNotContain(juego.Auth.Lineas, l => l.Contains(codigo, StringComparison.Ordinal) || l.Contains("nueva1", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only a mailed message is told as sent; one the school's server keeps is the school's to hand
    /// out. The school's server answers an address it does not know as one it knows, so the page
    /// tells both alike.
    /// </summary>
    [Theory]
    [InlineData(true, "ana@school.test", "Se envió con éxito un email para recuperación a ana@school.test.")]
    [InlineData(false, "ana@school.test", "El servidor de la escuela no envía emails: pide a tu escuela el enlace para cambiar la contraseña.")]
    [InlineData(false, "nadie@school.test", "El servidor de la escuela no envía emails: pide a tu escuela el enlace para cambiar la contraseña.")]
    public async Task The_reset_page_says_sent_only_when_mailed(bool conCorreo, string email, string esperado)
    {
        // A school with a server, where the reset is not finished on the page as it is at home.
        await using var servidor = new Escuela(conServidor: true);
        servidor.Alumno("ana@school.test");
        // The wrapper stands between client and server and sets whether mail is available, so both
        // answers can be had from the same server.
        using var juego = new JuegoQR(servidor, real => new BackendConFallas(real) { ConCorreo = conCorreo });
        var (mensaje, campo) = AbrirRecuperacion(juego);

        campo.Text = email;
        juego.Tocar("BotonRecuperar");
        juego.Auth.Esperar(() => mensaje.Texto.Length > 0, "the answer");
        Assert.Equal((esperado, new SKColor(0, 0, 0)), (mensaje.Texto, mensaje.Color));
        // The card for typing a code belongs to the reset at home, and the button must not be left
        // waiting after the answer.
        Assert.False(juego.Nodo("TarjetaCodigo").ActiveInHierarchy);
        Assert.False(juego.Nodo("BotonRecuperar").Get<BotonLoopCargando>()!.EnEsperaBotonIngresar);
        // Only a mailed message is expected to lead back to sign-in; in the other cases the text
        // on the page is what the family has to act on.
        if (conCorreo)
            juego.Auth.Esperar(() => juego.Auth.Actual == "Auth:PageLogin", "the sign-in page");
    }

    /// <summary>
    /// The counterpart of the student's refused "con blanco": for a parent's account the back end
    /// takes a password with blanks.
    /// </summary>
    [Fact]
    public void A_family_may_reset_its_password_to_one_with_blanks()
    {
        escuela.Servicio.Accounts.Create("papa@family.test", Escuela.Clave, Roles.Parent);
        using var juego = new JuegoQR(escuela);
        var (_, campo) = AbrirRecuperacion(juego);
        campo.Text = "papa@family.test";
        juego.Tocar("BotonRecuperar");
        juego.Auth.Esperar(() => juego.Nodo("TarjetaCodigo").ActiveInHierarchy, "the code card");
        var codigo = File.ReadAllText(Assert.Single(Directory.GetFiles(escuela.Servicio.Options.Outbox))).TrimEnd().Split(' ')[^1];

        var pagina = NombresPaginas.PageOlvidoContrasena;
        juego.Auth.Escribir(pagina, "InputCodigo", codigo);
        juego.Auth.Escribir(pagina, "InputPassword", "mi clave larga");
        juego.Tocar("BotonCambiar");
        juego.Auth.Esperar(() => juego.Auth.Actual == "Auth:PageLogin", "the sign-in page");
        // Asks the account store itself, so the check does not depend on the sign-in page or the
        // client.
        Assert.NotNull(escuela.Servicio.Accounts.SignIn("papa@family.test", "mi clave larga"));
    }

    /// <summary>
    /// Must be called from the sign-in page. Gives the line that answers about the address and the
    /// field the address goes in, both looked up once the page is fully shown.
    /// </summary>
    static (TextMensajeTemporal Mensaje, TextField Campo) AbrirRecuperacion(JuegoQR juego)
    {
        juego.Tocar("BotonOlvido");
        juego.Auth.Esperar(() => juego.Pagina(NombresPaginas.PageOlvidoContrasena).IsOn, "the reset page");
        return (juego.Auth.Mensaje(NombresPaginas.PageOlvidoContrasena), juego.Nodo(NombresPaginas.PageOlvidoContrasena).GetInChildren<TextField>()!);
    }

    /// <summary>
    /// The student's NuvaroV2 flag picks the avatar's folder and the menu: with "true" the card
    /// shows the Nuvaro2 picture and leads to "N2MenuZK:PageMainMenu", with "false" to
    /// "MenuZK:PageMainMenu".
    /// </summary>
    [Theory]
    [InlineData(false, "Media/ZK/Menu/Avatares/AV_-1", "MenuZK")]
    [InlineData(true, "Media/Nuvaro2/Avatares/AV_-1", "N2MenuZK")]
    public void The_student_start_shows_the_students_card_of_its_generation(bool v2, string avatar, string menu)
    {
        escuela.Alumno("ana@school.test");
        // Set before signing in, so that the client gets the flag with the student.
        escuela.Comandos.SetStudentFlag("ana@school.test", "NuvaroV2", v2 ? "true" : "false");
        using var juego = new JuegoQR(escuela);
        Entrar(juego, "ana@school.test");
        var gestor = GestorJuego.Instance(juego.Auth.Game);
        // Set by hand so that a change can be seen: the first opening after sign-in must clear it,
        // while coming back to the page later must leave it as it is.
        gestor.ReproducioVozBienvenido = true;

        juego.Abrir(NombresEscena.PageInicioEstudiante);
        var tarjeta = juego.Nodo("BotonKidItemEstudiante");
        Assert.Equal(avatar, tarjeta.GetInChildren<KeyedPicture>()!.Key);
        Assert.Equal("Lucía", tarjeta.Find("Texto")!.Require<Label>().Text);
        Assert.False(gestor.ReproducioVozBienvenido);

        gestor.ReproducioVozBienvenido = true;
        juego.Abrir(NombresEscena.PageLogin);
        juego.Abrir(NombresEscena.PageInicioEstudiante);
        Assert.True(gestor.ReproducioVozBienvenido);

        // The card's play sign starts the game as the card does.
        juego.Auth.Juego.Tap(tarjeta.Find(Nuvaro.Accounts.Inicio.PaginaInicioEstudiante.NombreJugar)!.WorldCentre);
        juego.Auth.Esperar(() => juego.Auth.Actual == menu + ":PageMainMenu", "the menu");
    }

    /// <summary>
    /// The state is checked as well as the page, since landing on sign-in with the session still
    /// open would look the same.
    /// </summary>
    [Fact]
    public void Signing_out_from_the_student_start_returns_to_sign_in()
    {
        escuela.Alumno("ana@school.test");
        using var juego = new JuegoQR(escuela);
        Entrar(juego, "ana@school.test");
        juego.Abrir(NombresEscena.PageInicioEstudiante);

        juego.Tocar("BotonCerrarSesion");
        juego.Auth.Esperar(() => juego.Auth.Actual == "Auth:PageLogin", "the sign-in page");
        Assert.Equal(UsuarioAuthStates.NoAutenticado, juego.Nube.UsuarioAuthActual.Estado);
    }

    // A child taps her card just before, or just after, the sign-out: the game's own menus and
    // start page, as the program has them. She lands on the sign-in page, not on a main menu of
    // nobody's, and no learner record is made for nobody, which whoever signs in next would play on.
    [Theory]
    [InlineData(0.05), InlineData(0.15)]
    [InlineData(-0.05), InlineData(-0.15)]
    public void A_card_tapped_as_the_student_signs_out_opens_no_menu_and_she_lands_on_sign_in(double tarjetaDespues)
    {
        escuela.Alumno("ana@school.test");
        // The program's own scenes are registered here, because the empty menus of the other tests
        // would make no learner record.
        using var juego = new JuegoNube(escuela, escenas: EscenasCuentas.Registrar(App.EscenasApp.Registrar(new Engine.Running.SceneCatalog())));
        juego.EntrarAlumno("ana@school.test");
        juego.Ir(NombresEscena.Auth, NombresEscena.PageInicioEstudiante);
        juego.Juego.Run(2);
        Assert.Equal("Auth:PageInicioEstudiante", juego.Actual);
        // Both nodes are looked up before the first tap, while the page is certainly there, so
        // that the second tap needs no search on a page that may be leaving.
        var tarjeta = juego.Game.World.Find("BotonKidItemEstudiante")!;
        var salir = juego.Game.World.Find("BotonCerrarSesion")!;

        // The sign gives the order and the size the gap: 0.15 taps sign-out and the card 0.15
        // later, while -0.15 taps the card and then sign-out.
        juego.Juego.Tap(tarjetaDespues > 0 ? salir : tarjeta);
        juego.Juego.Run(Math.Abs(tarjetaDespues));
        juego.Juego.Tap(tarjetaDespues > 0 ? tarjeta : salir);
        // Leaves time for both taps to play out, so that a menu opened late would be caught too.
        juego.Juego.Run(6);

        Assert.Equal(("Auth:PageLogin", UsuarioAuthStates.NoAutenticado), (juego.Actual, juego.Estado));
        Assert.False(juego.Gestor.AgenteTutor.EstaCreadoAlumno, "a learner record was made with nobody signed in");
    }

    /// <summary>
    /// The page is opened directly, with a student signed in. The general back button must be
    /// hidden, which leaves OK, and with it the sign-out, as the way on.
    /// </summary>
    [Fact]
    public void The_edition_mismatch_tells_which_edition_to_install_and_OK_signs_out()
    {
        escuela.Alumno("ana@school.test");
        using var juego = new JuegoQR(escuela);
        Entrar(juego, "ana@school.test");

        juego.Abrir(NombresPaginas.PageZKLoginIncorrecto);
        var pagina = juego.Nodo(NombresPaginas.PageZKLoginIncorrecto);
        Assert.EndsWith("descarga Nuvaro ZM desde Play Store para continuar.", pagina.Find("TextMensaje")!.Require<Label>().Text, StringComparison.Ordinal);
        Assert.False(juego.Nodo("BotonAtrasGeneral").Active);

        // Searched for under this page, because the message page has a "BotonOk" too.
        juego.Auth.Juego.Tap(pagina.Find("BotonOk")!);
        juego.Auth.Esperar(() => juego.Auth.Actual == "Auth:PageLogin", "the sign-in page");
        Assert.Null(juego.Nube.StudentActual);
    }

    /// <summary>
    /// The account must be entered by code, since that gives this device a home code. The second
    /// device's sign-in replaces it, so restarting the session here finds that the code kept no
    /// longer matches.
    /// </summary>
    [Fact]
    public void A_student_whose_account_opened_elsewhere_is_told_so_and_signed_out_before_pressing_anything()
    {
        escuela.Alumno("ana@school.test");
        var codigo = escuela.Comandos.IssueStudentCode("ana@school.test");
        using var juego = new JuegoQR(escuela);
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Auth.Correr(n => n.AutenticarEstudianteTokenAsync(codigo)));
        // The same card used on another device gives the account a new home code.
        using (var otro = new Cliente.JuegoNube(escuela))
            Assert.Equal(EstadoConsultaFirebase.Exito, otro.Correr(n => n.AutenticarEstudianteTokenAsync(codigo)));

        Assert.Equal(EstadoConsultaFirebase.ErrorStudentHomeCode, juego.Auth.Correr(n => n.ReiniciarSesion()));
        // The test opens no page itself: the failed restart must bring the game to the message
        // page.
        juego.Auth.Esperar(() => juego.Auth.Actual == "Auth:PageMensajeLogin" && juego.Pagina(NombresEscena.PageMensajeLogin).IsOn, "the message page");

        var texto = juego.Nodo(NombresEscena.PageMensajeLogin).Find("TextMensaje")!.Require<Label>().Text;
        Assert.StartsWith("Tu cuenta se abrió en otro dispositivo", texto, StringComparison.Ordinal);
        // Waited for before OK is tapped, to show that the session ends without the student doing
        // anything.
        juego.Auth.Esperar(() => juego.Nube.UsuarioAuthActual.Estado == UsuarioAuthStates.NoAutenticado, "the sign-out");
        Assert.False(juego.Nube.TieneStudentHomeCode);
        juego.Tocar("BotonOk");
        juego.Auth.Esperar(() => juego.Auth.Actual == "Auth:PageLogin", "the sign-in page");
    }

    /// <summary>
    /// Creating the family account also signs it in, so no separate sign-in is needed. The page is
    /// then opened with no home-code error behind it, which is why it shows its general text.
    /// </summary>
    [Fact]
    public void A_family_account_sent_to_the_message_page_gets_the_general_message_is_signed_out_and_OK_leads_to_sign_in()
    {
        using var juego = new JuegoQR(escuela);
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Auth.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Pablo", "papa@family.test", Escuela.Clave, "Sofía", 2020, 3)));
        Assert.Equal(UsuarioAuthStates.AutenticadoAlumnoPadre, juego.Nube.UsuarioAuthActual.Estado);

        juego.Abrir(NombresEscena.PageMensajeLogin);

        var pagina = juego.Nodo(NombresEscena.PageMensajeLogin);
        Assert.Equal("Se encontró un problema, compruebe su conexión a internet, o inténtelo más tarde", pagina.Find("TextMensaje")!.Require<Label>().Text);
        Assert.False(pagina.Find("BotonCancel")!.Active);
        juego.Auth.Esperar(() => juego.Nube.UsuarioAuthActual.Estado == UsuarioAuthStates.NoAutenticado, "the sign-out");
        juego.Tocar("BotonOk");
        juego.Auth.Esperar(() => juego.Auth.Actual == "Auth:PageLogin", "the sign-in page");
    }

    /// <summary>
    /// The language is switched on the sign-in page before the others open. With no camera given,
    /// the card page also has to show its no-camera text.
    /// </summary>
    [Fact]
    public void Every_page_here_shows_its_texts_in_English_once_the_toggle_is_on()
    {
        using var juego = new JuegoQR(escuela);
        juego.Tocar("ToggleIdioma");
        juego.Tocar("BotonLoginQR");
        juego.Auth.Esperar(() => juego.Nodo("SinCamara").ActiveInHierarchy, "the no-camera card");

        // Each page is really shown, because a missing translation is found only through the log
        // line checked at the end.
        foreach (var pagina in (string[])[NombresPaginas.PageOlvidoContrasena, NombresEscena.PageInicioEstudiante, NombresPaginas.PageZKLoginIncorrecto, NombresEscena.PageMensajeLogin])
            juego.Abrir(pagina);

        Assert.Equal("No camera was found on this device.", juego.Nodo("SinCamara").Find("Texto")!.Require<Label>().Text);
        Assert.DoesNotContain(juego.Auth.Lineas, l => l.Contains("has no en text", StringComparison.Ordinal));
    }
}
