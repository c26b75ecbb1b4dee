/*
 * Assembles the page for editing a child. It builds only the last inner page, the summary with the
 * save button, and leaves the name, year and month pages, the back button and the message line to
 * PaginasDatosHijo.PaginaCompleta.
 */
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Paginas;

/// <summary>The child edit page: the child's three inner pages, then the summary and the save button.</summary>
public static class PaginaEditarKid
{
    public static Node Crear(Theme tema)
    {
        var resumen = new Label { FontSize = 34, Color = Formulario.Tinta, AutoFit = true, MinFontSize = 22 };
        var final = PaginasDatosHijo.Pagina("PaginaResumen", "Datos de tu hijo", new Node("Pila")
        {
            Size = new(700, 400),
            Components = { new Row(gap: 30) { Vertical = true } },
            Children =
            {
                new Node("TextDatosFinales") { Size = new(700, 220), Components = { resumen } },
                Formulario.BotonEnvio("BotonGuardar", "Guardar", Palette.Green, out var guardar, out var click),
            },
        });
        // PaginaCompleta calls this lambda before it returns, once the shared controls exist; the
        // summary label and the save button are captured from the tree built above.
        return PaginasDatosHijo.PaginaCompleta(tema, NombresPaginas.PagePanelPadreEditarKid, final, (datos, atras, mensaje) => new PanelPadreEditarKidControlador
        {
            Datos = datos,
            BotonAtrasPage = atras,
            TextMensaje = mensaje,
            TextDatosFinales = resumen,
            BotonGuardar = guardar,
            BotonGuardarClick = click,
        });
    }
}
