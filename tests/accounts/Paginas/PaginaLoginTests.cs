/*
 * Plays the sign-in page of a headless game through typed text, taps and the Return key, then
 * checks the message shown, the page reached and the log. The tests build a JuegoAuth on this
 * class's school back end, or on none to make the account call fail, and wait with Esperar or
 * EsperarPagina where the answer comes from the back end's threads. Each game is disposed before
 * the school, and its Dispose also fails the test on logged errors that ErrorEsperado does not
 * cover.
 */
using Nuvaro.Accounts.Tests.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Storage;

namespace Nuvaro.Accounts.Tests.Paginas;

/// <summary>The e-mail sign-in page, typed into and tapped, against a real back end.</summary>
public sealed class PaginaLoginTests : IAsyncLifetime
{
    const string Login = NombresEscena.PageLogin;
    /// <summary>
    /// xUnit builds a new instance for each test and each data row, so each run gets a school of
    /// its own.
    /// </summary>
    readonly Escuela escuela = new();

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public ValueTask DisposeAsync() => escuela.DisposeAsync();

    /// <summary>
    /// The rows also fix the order and the limits of the checks: "ana@" with an empty password
    /// draws the e-mail message, not the password one. Five characters draw the length message,
    /// while six get past it to the credentials one. The spaces round the third row's address are
    /// not held against it.
    /// </summary>
    [Theory]
    [InlineData("", "secreto1", "Ingrese un Email válido.")]
    [InlineData("ana@", "", "Ingrese un Email válido.")]
    [InlineData("  ana@school.test ", "12345", "Ingrese una contraseña de mas de 6 caracteres.")]
    [InlineData("ana@school.test", "123456", "Email y/o contraseña incorrecta.")]
    [InlineData("nadie@school.test", Escuela.Clave, "Email y/o contraseña incorrecta.")]
    public void A_refused_sign_in_says_why_in_red_keeps_the_form_and_frees_the_button(string email, string clave, string mensaje)
    {
        escuela.Alumno("ana@school.test");
        using var juego = new JuegoAuth(escuela).Abrir();

        juego.Escribir(Login, "InputEmail", email);
        juego.Escribir(Login, "InputPassword", clave);
        juego.Tocar(Login, "BotonIngresar");
        juego.Esperar(() => juego.Mensaje(Login).Mostrado, "the message");

        Assert.Equal(mensaje, juego.Mensaje(Login).Texto);
        Assert.Equal(SkiaSharp.SKColors.Red, juego.Mensaje(Login).Color);
        Assert.Equal("Auth:" + Login, juego.Actual);
        // Waited for separately, since a message on show does not promise that the button is free
        // yet.
        juego.Esperar(() => juego.En(Login, "BotonIngresar").Interactable, "the button to be free");
        Assert.Equal(clave.Length, juego.En(Login, "InputPassword").Descendants().Select(n => n.Get<Engine.Controls.TextField>()).First(c => c is not null)!.Text.Length);
    }

    [Fact]
    public void A_student_signs_in_by_keyboard_alone_and_reaches_the_main_menu_with_no_password_in_the_log()
    {
        escuela.Alumno("ana@school.test");
        using var juego = new JuegoAuth(escuela).Abrir();

        juego.Escribir(Login, "InputEmail", "  ana@school.test");
        // Return moves the focus on to the password field, so the password is typed with no tap;
        // the second Return submits the form.
        juego.Juego.Key("Return");
        juego.Juego.Type(Escuela.Clave);
        juego.Juego.Key("Return");

        juego.EsperarPagina(NombresEscena.PageMainMenu);
        Assert.Equal("MenuZK:PageMainMenu", juego.Actual);
        Assert.DoesNotContain(juego.Lineas, l => l.Contains(Escuela.Clave, StringComparison.Ordinal));
    }

    [Fact]
    public void A_family_signing_in_again_chooses_its_child_and_one_with_a_child_kept_on_the_device_goes_straight_to_the_menu()
    {
        using var juego = new JuegoAuth(escuela).Abrir();
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Marta", "marta@casa.test", Escuela.Clave, "Sofía", 2021, 3)));
        // Signed out here so that the form below does the signing in.
        juego.Nube!.CerrarSesion();

        juego.Escribir(Login, "InputEmail", "marta@casa.test");
        juego.Escribir(Login, "InputPassword", Escuela.Clave);
        juego.Tocar(Login, "BotonIngresar");
        juego.EsperarPagina(NombresEscena.PageInicioPadre);
        Assert.False(juego.Gestor.AgenteTutor.EstaCreadoAlumno);

        juego.Juego.Tap(juego.En(NombresEscena.PageInicioPadre, "ContenedorBotonKidItem").Children[0]);
        juego.EsperarPagina(NombresEscena.PageMainMenu);
        // A second game on the first one's profile directory plays the same device started again.
        // The child tapped above was kept there, so this sign-in passes over PageInicioPadre.
        using var otraVez = new JuegoAuth(escuela, juego.Juego.Game.Host.ProfileDirectory).Abrir();
        otraVez.Escribir(Login, "InputEmail", "marta@casa.test");
        otraVez.Escribir(Login, "InputPassword", Escuela.Clave);
        otraVez.Tocar(Login, "BotonIngresar");
        otraVez.EsperarPagina(NombresEscena.PageMainMenu);
        Assert.Equal("Sofía", otraVez.Nube!.KidActual!.Nickname);
    }

    [Fact]
    public void The_toggle_turns_every_label_to_English_at_once_and_the_choice_holds_on_the_next_page()
    {
        using var juego = new JuegoAuth(escuela).Abrir();
        Assert.Equal("Ingresar", juego.Texto(Login, "BotonIngresar"));

        juego.Tocar(Login, "ToggleIdioma");
        // Read straight after the tap with no wait, so the labels must change within the tap's own
        // frames.
        Assert.Equal("Sign in", juego.Texto(Login, "BotonIngresar"));
        Assert.Equal(Localization.English, Textos.TextosCuentas.Localizacion(juego.Game).Locale);

        juego.Tocar(Login, "BotonRegistrate");
        juego.EsperarPagina("PageControlPadre");
        Assert.Equal("Parents' area", juego.Texto("PageControlPadre", "Titulo"));
    }

    [Fact]
    public void An_account_call_that_throws_shows_the_connection_message_and_frees_the_button()
    {
        // With no school, JuegoAuth registers no GestorFirebase, so the failure does not wait on
        // back-end threads and the asserts after the tap need no Esperar.
        using var juego = new JuegoAuth(null).Abrir();

        juego.Escribir(Login, "InputEmail", "ana@school.test");
        juego.Escribir(Login, "InputPassword", Escuela.Clave);
        juego.Tocar(Login, "BotonIngresar");

        Assert.Equal("Compruebe su conexion a internet, o intentelo mas tarde.", juego.Mensaje(Login).Texto);
        Assert.True(juego.En(Login, "BotonIngresar").Interactable);
        Assert.Contains(juego.Lineas, l => l.StartsWith("[PanelLoginControlador]", StringComparison.Ordinal));
        // Must be set before the game is disposed at the end of the method, or Dispose fails the
        // test on this provoked error.
        juego.ErrorEsperado = "[PanelLoginControlador]";
    }
}
