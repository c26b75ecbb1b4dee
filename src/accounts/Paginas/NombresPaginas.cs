/*
 * Holds the string keys that tie a page to the buttons leading to it: a page builder passes one to
 * Formulario.Pagina and a link passes the same one to Formulario.IrA, so both sides must use the
 * same constant.
 */
namespace Nuvaro.Accounts.Paginas;

/// <summary>The page names of the sign-in scene that only its own pages lead to.</summary>
public static class NombresPaginas
{
    public const string PageRegistro = "PageRegistro";
    public const string PageControlPadre = "PageControlPadre";
    public const string PageCreadoExito = "PageCreadoExito";
    public const string PagePanelPadre = "PagePanelPadre";
    public const string PagePanelPadreEditarKid = "PagePanelPadreEditarKid";
    public const string PagePanelPadreEditarPadre = "PagePanelPadreEditarPadre";
    public const string PageConfirmDelete = "PageConfirmDelete";
    public const string PageOlvidoContrasena = "PageOlvidoContrasena";
    public const string PageZKLoginIncorrecto = "PageZKLoginIncorrecto";
    public const string PageZMLoginIncorrecto = "PageZMLoginIncorrecto";
}
