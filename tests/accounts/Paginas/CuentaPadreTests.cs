/*
 * Checks the parent's data page and the account deletion against a running school server,
 * comparing what the page shows with what the server stores. Familia creates a family through the
 * client and walks to the data page, where both tests begin. One renames the parent and asks for a
 * password reset; the other deletes the account, first with the server stopped and then with it
 * back.
 */
using Nuvaro.Accounts.Paginas;
using Nuvaro.Accounts.Tests.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.Accounts.Tests.Paginas;

/// <summary>The parent's own data and the deletion of the family account.</summary>
public sealed class CuentaPadreTests : IAsyncLifetime
{
    const string Datos = NombresPaginas.PagePanelPadreEditarPadre;
    const string Borrar = NombresPaginas.PageConfirmDelete;
    readonly Escuela escuela = new(conServidor: true);

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public ValueTask DisposeAsync() => escuela.DisposeAsync();

    static JuegoAuth Familia(Escuela escuela)
    {
        var juego = new JuegoAuth(escuela).Abrir();
        Assert.Equal(EstadoConsultaFirebase.Exito, juego.Correr(n => n.CrearUsuarioFamiliaEmailPasswordAsync("Marta", "marta@casa.test", Escuela.Clave, "Sofía", 2021, 3)));
        ScenePageController.Instance(juego.Game).IrEscenaPagina(null, NombresPaginas.PagePanelPadre);
        juego.EsperarPagina(NombresPaginas.PagePanelPadre);
        juego.Tocar(NombresPaginas.PagePanelPadre, "BotonDatosPadre");
        return juego.EsperarPagina(Datos);
    }

    /// <summary>
    /// Looks the dialog up afresh at each call and expects it to be open, so a test waits first
    /// where the dialog comes only after a save.
    /// </summary>
    static Node Dialogo(JuegoAuth juego, string pagina) => juego.Pagina(pagina).Find("Modal")!;

    [Fact]
    public void A_new_name_is_stored_and_shown_and_the_reset_mail_goes_once_after_a_cancel()
    {
        using var juego = Familia(escuela);
        Assert.Equal(("Marta", "marta@casa.test"), (juego.Texto(Datos, "TextNombrePadre"), juego.Texto(Datos, "TextEmailPadre")));

        juego.Tocar(Datos, "BotonEditarNombre");
        juego.Escribir(Datos, "InputNombrePadre", "Marta Ruiz");
        juego.Tocar(Datos, "BotonGuardar");
        juego.Esperar(() => juego.Pagina(Datos).Find("Modal") is not null, "the dialog");
        Assert.Equal("Nombre actualizado con éxito", Dialogo(juego, Datos).Find("Text")!.Require<Label>().Text);
        Assert.Equal("Marta Ruiz", juego.Texto(Datos, "TextNombrePadre"));
        Assert.Equal("Marta Ruiz", escuela.Leer("Parents/" + juego.Nube!.ParentActual!.UserUID)!["ParentName"]);
        juego.Juego.Tap(Dialogo(juego, Datos).Find("Ok")!);
        // The page beneath must take taps again once the dialog closes, or the reset button tapped
        // next would not respond.
        Assert.True(juego.En(Datos, "PaginaDatos").Interactable);

        juego.Tocar(Datos, "BotonResetContrasena");
        juego.Juego.Tap(Dialogo(juego, Datos).Find("No, enviar")!);
        juego.Tocar(Datos, "BotonResetContrasena");
        juego.Juego.Tap(Dialogo(juego, Datos).Find("Sí, enviar")!);
        juego.Esperar(() => juego.Lineas.Any(l => l.StartsWith("Email enviado: ", StringComparison.Ordinal)), "the reset mail");
        // Compares the whole list of matching lines, so a mail sent by the cancelled dialog would
        // show up as a second entry.
        Assert.Equal(["Email enviado: True"], juego.Lineas.Where(l => l.StartsWith("Email enviado: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failed_deletion_keeps_the_parent_on_the_page_with_a_message_and_a_later_one_leaves_nothing()
    {
        using var juego = Familia(escuela);
        // Kept now because ParentActual is null once the account is gone, while the paths checked
        // at the end still need the id.
        var uid = juego.Nube!.ParentActual!.UserUID!;
        juego.Tocar(Datos, "BotonEliminarCuenta");
        juego.EsperarPagina(Borrar);

        escuela.Detener();
        juego.Tocar(Borrar, "BotonDelete");
        juego.Esperar(() => juego.Mensaje(Borrar).Mostrado, "the message", cuadros: 6000);
        Assert.Equal("No se pudo eliminar la cuenta, inténtelo más tarde.", juego.Mensaje(Borrar).Texto);
        // The button has to be usable again after the failure, as the second attempt taps it on
        // this same page.
        Assert.True(juego.En(Borrar, "BotonDelete").Interactable);
        Assert.Equal("Auth:" + Borrar, juego.Actual);

        escuela.Arrancar();
        juego.Tocar(Borrar, "BotonDelete");
        juego.EsperarPagina(NombresEscena.PageLogin, cuadros: 6000);
        Assert.Null(escuela.Leer("Parents/" + uid));
        // The children and the logs are listed separately, since a missing parent document would
        // not by itself show that the records beneath it went too.
        Assert.Empty(escuela.Listar("Parents/" + uid + "/Kids"));
        Assert.Empty(escuela.Listar("Parents/" + uid + "/Logs"));
        Assert.Null(juego.Nube.ParentActual);
    }
}
