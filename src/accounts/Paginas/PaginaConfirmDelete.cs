/*
 * Builds the account deletion page: a card with the warning, a message line and two buttons, run
 * by a PanelConfirmDeleteControlador. The out parameters of the Formulario helpers deliver the
 * controls while the card is being built, so the card has to be made before the controller is
 * filled.
 */
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Paginas;

/// <summary>The deletion page: what will be erased, the red delete button and a way back.</summary>
public static class PaginaConfirmDelete
{
    public static Node Crear()
    {
        // Both buttons are 260 wide, so with the row's gap of 40 they take 560 of its 620.
        var cancelar = Formulario.Boton("BotonCancel", "Cancelar", Palette.DeepBlue, 260);
        var tarjeta = Formulario.Tarjeta("Tarjeta", new(700, 480),
            Formulario.Texto("Titulo", "Eliminar cuenta", 44, 620, 70),
            Formulario.Texto("Texto", "¿Seguro que quieres eliminar tu cuenta? Se borrarán tus datos y los de tus hijos.", 30, 620, 130),
            Formulario.LineaMensaje(out var mensaje, 620),
            new Node("Botones")
            {
                Size = new(620, 80),
                Components = { new Row(gap: 40) },
                Children = { cancelar, Formulario.BotonEnvio("BotonDelete", "Eliminar", Palette.Red, out var eliminar, out var click, 260) },
            });
        return Formulario.Pagina(
            NombresPaginas.PageConfirmDelete,
            new PanelConfirmDeleteControlador
            {
                BotonDelete = eliminar,
                BotonDeleteClick = click,
                BotonCancel = cancelar.Require<Button>(),
                TextMensaje = mensaje,
            },
            tarjeta).FueraDelHistorial();
    }
}
