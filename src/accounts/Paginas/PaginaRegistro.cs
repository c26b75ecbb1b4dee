/*
 * Assembles the family registration page. It builds only the last inner page, with the parent's
 * name, e-mail, password, policy box and register button; PaginasDatosHijo.PaginaCompleta puts the
 * child's pages before it and adds the back button and message line. Both groups of controls meet
 * in PanelRegistroControlador.
 */
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Paginas;

/// <summary>The family registration page: the child's three inner pages, then the parent's.</summary>
public static class PaginaRegistro
{
    public static Node Crear(Theme tema)
    {
        // The builder only places the box; the controller receives it as CkeckPoliticas.
        var politicas = new Toggle { Color = Formulario.Tinta };
        var padre = PaginasDatosHijo.Pagina("PaginaPadre", "Tus datos", new Node("Pila")
        {
            Size = new(620, 470),
            Components = { new Row(gap: 4) { Vertical = true } },
            Children =
            {
                Formulario.Campo("InputNombrePadre", "Tu nombre", out var nombre, ancho: 620),
                Formulario.Campo("InputEmailPadre", "Correo electrónico", out var email, ancho: 620),
                Formulario.Campo("InputPassword", "Contraseña", out var password, contrasena: true, ancho: 620),
                new Node("Politicas")
                {
                    Size = new(620, 50),
                    Children =
                    {
                        new Node("CkeckPoliticas") { Anchor = Anchor.Left, Position = new(22, 0), Size = new(44, 44), Components = { politicas } },
                        Formulario.Texto("Texto", "Acepto la política de privacidad", 24, 540, 44, desplazamiento: new(50, 0), alineado: TextAlign.Start),
                    },
                },
                Formulario.BotonEnvio("BotonRegistrarse", "Registrarse", Palette.Green, out var registrarse, out var click, 620),
            },
        });
        // PaginaCompleta calls this lambda once the child's controls exist; the parent's controls
        // are captured from the out variables above.
        return PaginasDatosHijo.PaginaCompleta(tema, NombresPaginas.PageRegistro, padre, (datos, atras, mensaje) => new PanelRegistroControlador
        {
            Datos = datos,
            BotonAtrasPage = atras,
            TextMensaje = mensaje,
            InputNombrePadre = nombre,
            InputEmailPadre = email,
            InputPassword = password,
            CkeckPoliticas = politicas,
            BotonRegistrarse = registrarse,
            BotonRegistrarseClick = click,
        });
    }
}
