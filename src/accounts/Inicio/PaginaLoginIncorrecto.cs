using Nuvaro.Accounts.Paginas;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Inicio;

/// <summary>The two edition-mismatch pages, alike but for their names: a message and an OK that signs out.</summary>
internal static class PaginaLoginIncorrecto
{
    public static Node Crear(string nombre)
    {
        var fondoN1 = Theme.Tesoro.Backdrop(Content.Misiones.Ninguno, Place.Menu);
        var fondoN2 = Theme.Espacio.Backdrop(Content.Misiones.Ninguno, Place.Menu);
        var texto = new Label { FontSize = 30, Color = Formulario.Tinta, AutoFit = true, MinFontSize = 18 };
        var ok = Formulario.Boton("BotonOk", "Ok", Palette.Green, 300, 90);
        var tarjeta = Formulario.Tarjeta("Tarjeta", new(760, 430),
            new Node("TextMensaje") { Size = new(700, 230), Components = { texto } },
            ok);
        tarjeta.Position = new(0, -20);
        // The page shows one generation's backdrop whatever the account's, and its title takes that backdrop's colours.
        var titulo = Formulario.Titulo(Theme.Tesoro, "Versión incorrecta");
        return Formulario.Pagina(
            nombre,
            new PanelZKZMLoginIncorrecto { FondoN1 = fondoN1, FondoN2 = fondoN2, Titulo = titulo.Require<Label>(), BotonOk = ok.Require<Button>(), TextMensaje = texto },
            fondoN1,
            fondoN2,
            titulo,
            tarjeta);
    }
}
