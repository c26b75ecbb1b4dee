using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Paginas;

/// <summary>
/// Shown after a registration: the new family account is signed in with its first child, so
/// its one button opens the main menu.
/// </summary>
public static class PaginaCreadoExito
{
    public static Node Crear() => Formulario.Pagina(
        NombresPaginas.PageCreadoExito,
        null,
        Formulario.Tarjeta("Tarjeta", new(640, 420),
            Formulario.Texto("Titulo", "¡Cuenta creada!", 48, alto: 80),
            Formulario.Texto("Texto", "Tu cuenta familiar está lista. Ya puede jugar tu hijo.", 30, alto: 130),
            Formulario.Boton("BotonJugar", "Jugar", Palette.Green, 400, 110,
                new BotonMenu { MismaEscena = false, IrEscenaNueva = NombresEscena.MenuZK, IrPagina = NombresEscena.PageMainMenu, UsaAnimacion = false }))).FueraDelHistorial();
}
