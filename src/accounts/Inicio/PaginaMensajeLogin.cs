/*
 * Builds the page's nodes and wires them into PanelMensajeLoginControlador, which fills the text
 * and connects the taps on each showing. The label therefore starts with no text, and the sign-out
 * happens in the controller, not here.
 */
using Nuvaro.Accounts.Paginas;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Inicio;

/// <summary>The sign-in message page: why the session ended, and OK back to the sign-in page.</summary>
public static class PaginaMensajeLogin
{
    public static Node Crear(Theme tema)
    {
        var texto = new Label { FontSize = 30, Color = Formulario.Tinta, AutoFit = true, MinFontSize = 18 };
        // One call yields the node for the card and, through the out variables, its waiting state
        // and its button, which the controller takes separately.
        var ok = Formulario.BotonEnvio("BotonOk", "Ok", Palette.Green, out var loop, out var click, 300);
        // The controller turns this node off whenever it writes the message, leaving OK and back
        // as the ways out.
        var cancelar = Formulario.Boton("BotonCancel", "Cancelar", Palette.Red, 300);
        // The page's own back button: the controller hides the scene's shared one and switches
        // this on at showing and off at hiding.
        var atras = tema.BackButton();
        var tarjeta = Formulario.Tarjeta("Tarjeta", new(760, 430),
            new Node("TextMensaje") { Size = new(700, 230), Components = { texto } },
            ok,
            cancelar);
        tarjeta.Position = new(0, -20);
        return Formulario.Pagina(
            NombresEscena.PageMensajeLogin,
            new PanelMensajeLoginControlador
            {
                TextMensaje = texto,
                BotonOk = click,
                BotonOkLoop = loop,
                BotonCancel = cancelar,
                BotonAtras = atras,
            },
            tarjeta,
            atras);
    }
}
