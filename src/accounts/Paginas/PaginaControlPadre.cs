/*
 * Builds the parental gate as one card and hands its question label, answer box, button and
 * message line to PanelControlPadreContralador, which runs the page.
 */
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Paginas;

/// <summary>The parental gate page: a question for grown-ups, its answer box and the enter button.</summary>
public static class PaginaControlPadre
{
    public static Node Crear()
    {
        // Created without text and apart from its node, so that the controller can be given the
        // same label that is on the card.
        var operacion = new Label { FontSize = 72, Color = Formulario.Tinta };
        // The enter button has no local of its own: it is looked up below by its node name, so the
        // two "BotonRespuesta" strings must stay the same.
        var tarjeta = Formulario.Tarjeta("Tarjeta", new(640, 560),
            Formulario.Texto("Titulo", "Zona de padres", 44, alto: 60),
            Formulario.Texto("Instruccion", "Resuelve para entrar a la zona de padres", 26),
            new Node("TextOperacion") { Size = new(560, 110), Components = { operacion } },
            Formulario.Campo("InputRespuesta", "Respuesta", out var respuesta),
            Formulario.LineaMensaje(out var mensaje),
            Formulario.Boton("BotonRespuesta", "Entrar", Palette.Green));
        return Formulario.Pagina(
            NombresPaginas.PageControlPadre,
            new PanelControlPadreContralador
            {
                TextOperacion = operacion,
                InputRespuesta = respuesta,
                BotonRespuesta = tarjeta.Find("BotonRespuesta")!.Require<Button>(),
                TextMensaje = mensaje,
            },
            tarjeta).FueraDelHistorial();
    }
}
