/*
 * Walks the registration page of a headless game from the sign-in page and the parents' gate to
 * the new account, checking the pages, the stored family and the look of the button. AbrirRegistro
 * passes the gate, then HastaLosDatosDelPadre goes through the inner pages for name, year and
 * month up to the parent's data, where the privacy box decides whether the button works. The order
 * matters, because taps and typing reach only nodes that are shown at that moment. The school back
 * end is shared by the games of one test, which is how an address comes to be already in use.
 */
using Nuvaro.Accounts.Paginas;
using Nuvaro.Accounts.Tests.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using SkiaSharp;

namespace Nuvaro.Accounts.Tests.Paginas;

/// <summary>A parent registers through the gate and names the first child, as a new user does.</summary>
public sealed class RegistroTests : IAsyncLifetime
{
    const string Registro = NombresPaginas.PageRegistro;
    readonly Escuela escuela = new();

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public ValueTask DisposeAsync() => escuela.DisposeAsync();

    /// <summary>
    /// Gets through the gate by looking up the answer to the sum the panel is now asking, so it
    /// works whichever sum comes up. The caller owns the returned game and must dispose it.
    /// </summary>
    static JuegoAuth AbrirRegistro(Escuela escuela)
    {
        var juego = new JuegoAuth(escuela).Abrir();
        juego.Tocar(NombresEscena.PageLogin, "BotonRegistrate");
        juego.EsperarPagina(NombresPaginas.PageControlPadre);
        var puerta = juego.Pagina(NombresPaginas.PageControlPadre).Get<PanelControlPadreContralador>()!;
        juego.Escribir(NombresPaginas.PageControlPadre, "InputRespuesta", puerta.dicOperacionesMatematicas[puerta.operacionActual]);
        juego.Tocar(NombresPaginas.PageControlPadre, "BotonRespuesta");
        return juego.EsperarPagina(Registro);
    }

    /// <summary>
    /// Expects the name page in view. Only the name needs BotonContinuar; tapping a year or a month
    /// moves on by itself. The year is given as a node name, such as "AnyoFinal", and the month as
    /// the number that ends its node's name.
    /// </summary>
    static void HastaLosDatosDelPadre(JuegoAuth juego, string nombre, string anyo, int mes)
    {
        juego.Escribir(Registro, "InputNombreHijo", nombre);
        juego.Tocar(Registro, "BotonContinuar");
        juego.Tocar(Registro, anyo);
        juego.Tocar(Registro, "Mes" + mes);
    }

    static Node BotonRegistrarse(JuegoAuth juego) => juego.En(Registro, "BotonRegistrarse");

    [Fact]
    public void A_parent_registers_names_a_child_and_plays_within_a_minute()
    {
        using var juego = AbrirRegistro(escuela);

        // Three spaces count as no name. The page stays where it is, so the helper below can clear
        // the field and type a proper one.
        juego.Escribir(Registro, "InputNombreHijo", "   ");
        juego.Tocar(Registro, "BotonContinuar");
        Assert.Equal("Ingrese un nombre válido.", juego.Mensaje(Registro).Texto);

        // The device's year is 2026: the first year button is the year before last, the open one seven earlier.
        Assert.Equal(("2024", "2018", "2017"), (juego.Texto(Registro, "Anyo0"), juego.Texto(Registro, "Anyo6"), juego.Texto(Registro, "AnyoFinal")));
        HastaLosDatosDelPadre(juego, " Sofía ", "AnyoFinal", 8);
        Assert.False(juego.Mensaje(Registro).Mostrado);

        Assert.False(BotonRegistrarse(juego).Interactable);
        // Ticked, cleared and ticked again: the button must follow the box both ways, and the
        // third tap leaves it on for the registration below.
        juego.Tocar(Registro, "CkeckPoliticas");
        Assert.True(BotonRegistrarse(juego).Interactable);
        juego.Tocar(Registro, "CkeckPoliticas");
        Assert.False(BotonRegistrarse(juego).Interactable);
        juego.Tocar(Registro, "CkeckPoliticas");

        juego.Escribir(Registro, "InputNombrePadre", " Marta ");
        juego.Escribir(Registro, "InputEmailPadre", " marta@casa.test ");
        juego.Escribir(Registro, "InputPassword", "123456");
        juego.Tocar(Registro, "BotonRegistrarse");

        // More frames than the usual 600, as the account and the child are created on the back end
        // first.
        juego.EsperarPagina(NombresPaginas.PageCreadoExito, cuadros: 1500);
        var nube = juego.Nube!;
        // The names and the address were typed with spaces round them and must be stored without;
        // AnyoFinal and Mes8 come back as 2017 and 8.
        Assert.Equal(("Marta", "marta@casa.test"), (nube.ParentActual!.ParentName, nube.ParentActual.Email));
        Assert.Equal(("Sofía", 2017, 8), (nube.KidActual!.Nickname, nube.KidActual.BirthYear, nube.KidActual.BirthMonth));
        juego.Tocar(NombresPaginas.PageCreadoExito, "BotonJugar");
        juego.EsperarPagina(NombresEscena.PageMainMenu);
        Assert.Equal("MenuZK:PageMainMenu", juego.Actual);
        // This is the clock of the game that AbrirRegistro started, so the gate and the waiting
        // frames count towards the minute too.
        Assert.True(juego.Juego.Game.Clock.UnscaledTime < 60);
    }

    [Fact]
    public void An_e_mail_in_use_is_told_on_the_last_inner_page_which_stays_usable_and_a_new_visit_starts_empty()
    {
        // The first game only puts the address in use and is disposed before the second opens.
        // Each takes a new profile from the school, so what they share is the back end's accounts.
        using (var primero = new JuegoAuth(escuela))
        {
            primero.Abrir();
            Assert.Equal(EstadoConsultaFirebase.Exito, primero.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Marta", "marta@casa.test", "secreto1", "Sofía", 2021, 3)));
        }
        using var juego = AbrirRegistro(escuela);
        HastaLosDatosDelPadre(juego, "Leo", "Anyo1", 0);
        juego.Tocar(Registro, "CkeckPoliticas");
        juego.Escribir(Registro, "InputEmailPadre", "marta@casa.test");
        juego.Escribir(Registro, "InputPassword", "otraclave");
        juego.Tocar(Registro, "BotonRegistrarse");

        juego.Esperar(() => juego.Mensaje(Registro).Mostrado, "the message");
        Assert.Equal("El correo electronico ya esta siendo usado por otro usuario", juego.Mensaje(Registro).Texto);
        juego.Esperar(() => BotonRegistrarse(juego).Interactable, "the button to be free");
        Assert.Equal("Auth:" + Registro, juego.Actual);

        // One step back for each inner page: from the parent's data to the month, the year and the
        // name, and the fourth leaves for the sign-in page.
        juego.Tocar(Registro, "BotonAtras");
        juego.Tocar(Registro, "BotonAtras");
        juego.Tocar(Registro, "BotonAtras");
        juego.Tocar(Registro, "BotonAtras");
        juego.EsperarPagina(NombresEscena.PageLogin);
        juego.Tocar(NombresEscena.PageLogin, "BotonRegistrate");
        juego.EsperarPagina(NombresPaginas.PageControlPadre);
        // The sum is read again on this visit, as the earlier answer need not fit it. Return then
        // sends the answer, where AbrirRegistro taps the button.
        var puerta = juego.Pagina(NombresPaginas.PageControlPadre).Get<PanelControlPadreContralador>()!;
        juego.Escribir(NombresPaginas.PageControlPadre, "InputRespuesta", puerta.dicOperacionesMatematicas[puerta.operacionActual]);
        juego.Juego.Key("Return");
        juego.EsperarPagina(Registro);
        // "Leo" was typed here on the first visit, so an empty field shows that the form was
        // cleared.
        Assert.Equal("", juego.En(Registro, "InputNombreHijo").Descendants().Select(n => n.Get<TextField>()).First(c => c is not null)!.Text);
        Assert.True(juego.En(Registro, "BotonContinuar").ActiveInHierarchy && juego.En(Registro, "PaginaNombre").Interactable);
    }

    [Fact]
    public void Typing_on_arrival_lands_in_the_field_of_the_inner_page_in_view()
    {
        using var juego = AbrirRegistro(escuela);
        static string Campo(JuegoAuth juego, string nombre) =>
            juego.En(Registro, nombre).Descendants().Select(n => n.Get<TextField>()).First(c => c is not null)!.Text;

        // No field is tapped before typing, so the text lands only if the page focuses the field
        // itself, on arrival and again after the month is chosen.
        juego.Juego.Type("Lucía");
        juego.Juego.Key("Return");
        juego.Tocar(Registro, "Anyo4");
        juego.Tocar(Registro, "Mes5");
        juego.Juego.Type("María Pérez");

        Assert.Equal(("Lucía", "María Pérez"), (Campo(juego, "InputNombreHijo"), Campo(juego, "InputNombrePadre")));
    }

    [Fact]
    public void The_register_button_looks_dead_and_does_nothing_until_the_privacy_box_is_ticked()
    {
        using var juego = AbrirRegistro(escuela);
        HastaLosDatosDelPadre(juego, "Leo", "Anyo1", 0);
        // All the fields are filled in validly, which leaves the unticked box as the one thing
        // holding the button back.
        juego.Escribir(Registro, "InputNombrePadre", "Marta");
        juego.Escribir(Registro, "InputEmailPadre", "marta@casa.test");
        juego.Escribir(Registro, "InputPassword", "123456");
        juego.Juego.Run(1);

        // The button's face beside its label, on the picture the parent sees.
        SKColor Cara()
        {
            var boton = BotonRegistrarse(juego);
            var centro = CanvasSpace.FromWorldPoint(boton.WorldCentre);
            using var foto = juego.Juego.Screenshot();
            // Samples 45 pixels in from the left edge at mid height: a button 300 wide centred at
            // x 400 is read at 400 - 150 + 45 = 295.
            return foto.GetPixel((int)(centro.X - boton.Size.X / 2 + 45), (int)centro.Y);
        }
        // Adds up the red, green and blue differences, from 0 for equal colours to 765 for black
        // against white; alpha is left out.
        static int Distancia(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

        var apagado = Cara();
        // En asks only that the node is shown, not that it is interactable, so the tap really is
        // made on the dead button.
        juego.Tocar(Registro, "BotonRegistrarse");
        juego.Juego.Run(2);
        Assert.Null(juego.Nube!.ParentActual);
        Assert.False(juego.Mensaje(Registro).Mostrado);

        juego.Tocar(Registro, "CkeckPoliticas");
        juego.Juego.Run(0.2);
        var vivo = Cara();
        var color = BotonRegistrarse(juego).Get<Panel>()!.Color;
        // Under 12 allows less than 4 a channel on average, while over 150 asks for more than 50,
        // so a slightly dimmed button would not pass as dead.
        Assert.True(Distancia(vivo, color) < 12, $"the live button is {vivo}");
        Assert.True(Distancia(apagado, color) > 150, $"the dead button is {apagado}, as bright as a live one");
    }
}
