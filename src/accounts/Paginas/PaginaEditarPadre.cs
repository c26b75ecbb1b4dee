/*
 * Builds the page where a parent sees the name and e-mail, changes the name, resets the password
 * or goes on to delete the account. Its two inner pages, the data and the name form, stand in one
 * paged view from PaginasDatosHijo.Paginado. The controller receives that view's PaginasInternas
 * with the labels, buttons and input, while the delete button carries its own navigation action.
 */
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Paginas;

/// <summary>The parent's data page: the name and e-mail with their buttons, then the name form.</summary>
public static class PaginaEditarPadre
{
    public static Node Crear(Theme tema)
    {
        // Both labels start without text and go to the controller as well as into the tree.
        var nombre = new Label { FontSize = 40, Color = Formulario.Tinta, AutoFit = true, MinFontSize = 24 };
        var email = new Label { FontSize = 30, Color = Formulario.Tinta, AutoFit = true, MinFontSize = 18 };
        // This button and the next get no action here; their Button components go to the
        // controller instead.
        var editar = Formulario.Boton("BotonEditarNombre", "Editar nombre", Palette.Amber);
        var reset = Formulario.Boton("BotonResetContrasena", "Restablecer contraseña", Palette.Blue);
        var datos = PaginasDatosHijo.Pagina("PaginaDatos", "Tus datos de padre", new Node("Pila")
        {
            Size = new(600, 460),
            Components = { new Row(gap: 18) { Vertical = true } },
            Children =
            {
                new Node("TextNombrePadre") { Size = new(600, 60), Components = { nombre } },
                new Node("TextEmailPadre") { Size = new(600, 44), Components = { email } },
                editar,
                reset,
                Formulario.Boton("BotonEliminarCuenta", "Eliminar cuenta", Palette.Red, accion: Formulario.IrA(NombresPaginas.PageConfirmDelete)),
            },
        });
        var edicion = PaginasDatosHijo.Pagina("PaginaNombre", "Editar nombre", new Node("Pila")
        {
            Size = new(560, 220),
            Components = { new Row(gap: 30) { Vertical = true } },
            Children =
            {
                Formulario.Campo("InputNombrePadre", "Tu nombre", out var campo),
                Formulario.BotonEnvio("BotonGuardar", "Guardar", Palette.Green, out var guardar, out var click),
            },
        });
        // The argument order is the order of the inner pages, data first and name form second;
        // swapping them would change what each index in paginas shows.
        var scroll = PaginasDatosHijo.Paginado(out var paginas, datos, edicion);
        scroll.Position = new(0, 20);
        // Placed beside the paged view and not inside an inner page, so that one button serves
        // both of them.
        var atras = tema.BackButton();
        return Formulario.Pagina(
            NombresPaginas.PagePanelPadreEditarPadre,
            new PanelPadreEditarPadreControlador
            {
                ScrollPaginas = paginas,
                TextNombrePadre = nombre,
                TextEmailPadre = email,
                BotonEditarNombre = editar.Require<Button>(),
                BotonResetContrasena = reset.Require<Button>(),
                BotonAtrasPage = atras.Require<Button>(),
                InputNombrePadre = campo,
                BotonGuardar = guardar,
                BotonGuardarClick = click,
            },
            scroll,
            atras);
    }
}
